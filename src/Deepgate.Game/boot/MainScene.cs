using System.Numerics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content;
using Deepgate.Game.Guide;
using Deepgate.Game.Hud;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;
using Deepgate.Game.PlatformServices.Ads;
using Deepgate.Game.PlatformServices.Age;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Boot;

/// <summary>The main scene: menu and battles share it; the menu and battle layers are shown and hidden.</summary>
public static class MainScene
{
    public const string Name = "Main";

    public static void Build()
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        // Shows about 8.3 × 18 cells on a portrait screen, which is what the follow clamps (4.16 and 9.5 from the
        // bounds) are made for.
        camera.OrthographicSize = 9f;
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
        SDKManager.Ensure();
        new SceneObject("AgeCheckManager").AddComponent<AgeCheckManager>();
        AdVideoManager.Ensure();
        EscapeKey.Attach();
        FocusKeys.Attach();
    }
}
