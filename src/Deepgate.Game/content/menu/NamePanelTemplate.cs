/*
 * Builds the nickname popup as a template: root and NamePanel component first, then the backdrop,
 * the framed body and its contents. Along the way Build stores the backdrop, body, input, label
 * and both buttons in the NamePanel, which finds its parts through those fields.
 * PopupTemplates.Register ties Build to Path.
 */
using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Content.Menu;

/// <summary>The nickname popup: a framed card with the name field and the confirm button, over a backdrop that closes nothing.</summary>
public static class NamePanelTemplate
{
    public const string Path = "Prefabs/UI/NamePanel";

    /// <summary>
    /// Passed to the input field as its CharacterLimit.
    /// </summary>
    public const int NameLimit = 12;

    public static SceneObject Build()
    {
        var root = PopupTemplates.Root("NamePanel");
        var panel = root.AddComponent<NamePanel>();
        panel.shadow = MenuUi.Backdrop(root.Transform, 0.72f);
        // Keeps a press on the backdrop from acting as a button press, so the popup stays open
        // until a name is dealt with.
        panel.shadow.Interactable = false;
        var bg = PopupTemplates.Body(root, new Vector2(960, 820));
        panel.bg = bg;

        MenuUi.Plaque(bg.Transform, "titlePlaque", "冒险者登记", MenuUi.Top, new Vector2(0, 44), new Vector2(600, 136), 60);
        MenuUi.Icon("avatar", bg.Transform, MenuSprites.IconAvatar, MenuUi.Top, new Vector2(0, -120), 7f);
        MenuUi.Text("hint", bg.Transform, "勇敢的冒险者,请留下你的名字", 36, MenuPalette.Parchment, MenuUi.Top, new Vector2(0, -270), new Vector2(860, 60));

        (panel.input, panel.text) = PopupInputField.Build(bg.Transform, new Vector2(0, -350), new Vector2(760, 130), 50, "点击输入昵称", NameLimit);

        var enter = MenuUi.Btn("enterBtn", bg.Transform, MenuSprites.GoldButton, MenuUi.Bottom, new Vector2(0, 70), new Vector2(420, 140));
        MenuUi.Text("caption", enter.Transform, "确定", 58, Palette.Text, MenuUi.Center, new Vector2(0, 4), new Vector2(380, 110));
        panel.enterBtn = enter;
        // Needs both the input and the button, so it comes after each has been built.
        PopupInputField.SubmitsTo(panel.input, enter);

        // Spans 255 to 445 right of the centre, clear of the confirm button's edge at 210 and
        // inside the body's at 480.
        var ready = MenuUi.Btn("readyBtn", bg.Transform, MenuSprites.StoneButton, MenuUi.Bottom, new Vector2(350, 85), new Vector2(190, 110));
        MenuUi.Text("caption", ready.Transform, "随机", 44, Palette.Text, MenuUi.Center, new Vector2(0, 4), new Vector2(170, 90));
        panel.readyBtn = ready;
        return root;
    }
}
