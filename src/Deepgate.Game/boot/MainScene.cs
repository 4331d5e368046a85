using System.Numerics;
using Deepgate.Engine;
using Deepgate.Game.Content;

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

        var canvasObj = new SceneObject("Canvas", null, ui: true);
        canvasObj.AddComponent<Canvas>();

        // Wider than the screen so the menu can slide it between tabs.
        var bg = SceneObject.CreateUI("bg", canvasObj.Transform);
        var image = bg.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>(ContentRegistry.MenuBackground);
        image.RaycastTarget = false;
        ((RectTransform)bg.Transform).SizeDelta = new Vector2(MenuBackgroundArt.W * 10, MenuBackgroundArt.H * 10);
        float h = Screen.Height / 2532f;
        bg.Transform.LocalScale = new Vector3(h, h, 1f);
    }
}
