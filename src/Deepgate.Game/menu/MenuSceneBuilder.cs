namespace Deepgate.Game.Menu;

/// <summary>Builds the menu layer of the main scene and the <see cref="UIManager"/> wired to it.</summary>
public static class MenuSceneBuilder
{
    public static UIManager Build(SceneObject canvas)
    {
        // Wider than the screen so the menu can slide it between tabs.
        var bg = SceneObject.CreateUI("bg", canvas.Transform);
        var image = bg.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>(ContentRegistry.MenuBackground);
        image.RaycastTarget = false;
        ((RectTransform)bg.Transform).SizeDelta = new Vector2(MenuBackgroundArt.W * 10, MenuBackgroundArt.H * 10);
        float h = Screen.Height / 2532f;
        bg.Transform.LocalScale = new Vector3(h, h, 1f);

        var ui = canvas.AddComponent<UIManager>();
        ui.canvas = canvas;
        ui.bgUI = bg;
        return ui;
    }
}
