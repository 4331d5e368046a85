using System.Numerics;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.PlatformServices.Age;

namespace Deepgate.Game.Content.Age;

/// <summary>
/// The two cards of the age check: the year-of-birth question of the desktop check, and the notice that
/// stops a minor. Both sit over a backdrop that closes nothing and have one button.
/// </summary>
public static class AgeCheckTemplates
{
    public const string ShimingPath = "Prefabs/UI/ShimingPanel";

    public static void Register()
    {
        Resources.Register(ShimingPath, Shiming);
        Resources.Register(AgeDialogTemplate.Path, AgeDialogTemplate.Build);
        Resources.Register(AgeConfirmTemplate.Path, AgeConfirmTemplate.Build);
    }

    public static SceneObject Shiming()
    {
        var root = PopupTemplates.Root("ShimingPanel");
        var panel = root.AddComponent<ShimingPanel>();
        var (shadow, bg, enter) = Card(root, "防沉迷提示", MenuSprites.IconLock, "退出游戏");
        panel.shadow = shadow;
        panel.bg = bg;
        panel.enterBtn = enter;
        MenuUi.Text("text", bg.Transform, "根据未成年人防沉迷规定,\n你暂时无法进入游戏。\n请合理安排游戏时间。", 42, MenuPalette.Parchment,
            MenuUi.Top, new Vector2(0, -290), new Vector2(820, 240));
        return root;
    }

    /// <summary>
    /// The card both use: a title plaque, an icon under it and a gold button at the bottom; what lies between
    /// is the caller's.
    /// </summary>
    internal static (Button Shadow, SceneObject Body, Button Enter) Card(SceneObject root, string title, string icon, string caption)
    {
        var shadow = MenuUi.Backdrop(root.Transform, 0.8f);
        shadow.Interactable = false;
        var bg = PopupTemplates.Body(root, new Vector2(960, 820));
        MenuUi.Plaque(bg.Transform, "titlePlaque", title, MenuUi.Top, new Vector2(0, 44), new Vector2(600, 136), 60);
        MenuUi.Icon("icon", bg.Transform, icon, MenuUi.Top, new Vector2(0, -120), 7f);
        var enter = MenuUi.Btn("enterBtn", bg.Transform, MenuSprites.GoldButton, MenuUi.Bottom, new Vector2(0, 70), new Vector2(420, 140));
        MenuUi.Text("caption", enter.Transform, caption, 58, Palette.Text, MenuUi.Center, new Vector2(0, 4), new Vector2(380, 110));
        return (shadow, bg, enter);
    }
}
