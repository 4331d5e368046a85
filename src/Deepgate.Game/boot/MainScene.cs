namespace Deepgate.Game.Boot;

/// <summary>The main scene: menu and battles share it; the menu and battle layers are shown and hidden.</summary>
public static class MainScene
{
    public const string Name = "Main";

    public static void Build()
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = 7f;
        camera.BackgroundColor = Palette.Night;
        cam.Transform.Position = new Vector3(0, 0, -10);

        var canvasObj = new SceneObject("Canvas", null, ui: true);
        canvasObj.AddComponent<Canvas>();

        // Order matters for drawing: later children of the canvas are drawn on top.
        var ui = MenuSceneBuilder.Build(canvasObj);
        BattleLayerBuilder.Build(canvasObj, ui);
        DungeonSceneBuilder.Build();
        MovementSceneBuilder.Build(canvasObj, cam);
        new SceneObject("EffectManager").AddComponent<EffectManager>();
        new SceneObject("GuideManager").AddComponent<GuideManager>();
    }
}
