using System.Numerics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Content.Menu;

/// <summary>The notice popup: a framed card with a title plaque, a few lines of text and a confirm button.</summary>
public static class NoticeTemplate
{
    public const string Path = "Prefabs/UI/NoticePanel";
    public const string CloseCaption = "知道了";

    public static SceneObject Build()
    {
        var root = PopupTemplates.Root("NoticePanel");
        var ctrl = root.AddComponent<PopupController>();
        var notice = root.AddComponent<NoticePanel>();
        // Only the button closes it: a stray press on the backdrop must not hide what the player has to read.
        var shadow = MenuUi.Backdrop(root.Transform, 0.72f);
        shadow.Interactable = false;
        var bg = PopupTemplates.Body(root, new Vector2(960, 780));
        ctrl.bg = bg;

        notice.titleText = MenuUi.Plaque(bg.Transform, "titlePlaque", "", MenuUi.Top, new Vector2(0, 44), new Vector2(600, 136), 60);
        notice.messageText = MenuUi.Text("text", bg.Transform, "", 38, MenuPalette.Parchment, MenuUi.Top, new Vector2(0, -150),
            new Vector2(820, 400), TextAlign.UpperLeft);

        var enter = MenuUi.Btn("enterBtn", bg.Transform, MenuSprites.GoldButton, MenuUi.Bottom, new Vector2(0, 70), new Vector2(420, 140));
        MenuUi.Text("caption", enter.Transform, CloseCaption, 58, Palette.Text, MenuUi.Center, new Vector2(0, 4), new Vector2(380, 110));
        ctrl.closeBtn = enter;
        ClosablePopup.Mark(root, enter);
        return root;
    }
}
