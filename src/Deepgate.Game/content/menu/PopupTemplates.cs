/*
 * Builds the small popups and registers them with the menu's other small panels. Root and Body are
 * the shared base: a root of fixed reference size and a framed body that takes presses, also used
 * by the name and notice popups. Message and Banner build on Root alone, while Header gets its
 * frame from FramedPopupTemplate. Each builder stores the parts that change in a controller
 * component on the root, and their texts start empty. Register must run before one of these paths
 * is opened.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Game.Menu;
using Deepgate.Game.Menu.Settings;

namespace Deepgate.Game.Content.Menu;

/// <summary>The small popups: the floating message, the goal and boss banners and the profile frame.</summary>
public static class PopupTemplates
{
    public const string MessagePath = "Prefabs/UI/Popup_Message";
    /// <summary>
    /// Both banner paths lead to the same Banner builder and the same controller type; only name,
    /// icon and text colour differ.
    /// </summary>
    public const string GoalBannerPath = "Prefabs/UI/Popup_Boss0";
    public const string BossBannerPath = "Prefabs/UI/Popup_Boss";
    public const string HeaderPanelPath = "Prefabs/UI/HeaderPanel";

    /// <summary>A popup root the size of the reference screen (scaled by W when opened).</summary>
    public static SceneObject Root(string name)
    {
        // Anchored at one central point with a fixed size, so the root does not stretch with its
        // parent and has to be scaled instead.
        var root = SceneObject.CreateTemplate(name, ui: true);
        var rt = MenuUi.Rect(root);
        rt.SetAnchors(MenuUi.Center);
        rt.Pivot = MenuUi.Center;
        rt.SizeDelta = new Vector2(1170, 2532);
        return root;
    }

    /// <summary>A framed popup body that swallows presses so they never reach the backdrop.</summary>
    public static SceneObject Body(SceneObject root, Vector2 size, Vector2? pos = null)
    {
        var img = MenuUi.Img("bg", root.Transform, MenuSprites.PanelFrame, MenuUi.Center, pos ?? Vector2.Zero, size);
        // MenuUi.Img turns hits off, so they are turned on again here; without this a press on the
        // card would pass through to the backdrop.
        img.RaycastTarget = true;
        return img.Owner;
    }

    /// <summary>
    /// The floating message: a bubble 540 pixels below the centre. It has no backdrop and takes no
    /// hits, so it adds nothing that would catch presses meant for the menu.
    /// </summary>
    public static SceneObject Message()
    {
        var root = Root("Popup_Message");
        var msg = root.AddComponent<MessageText>();
        var bubble = MenuUi.Img("bubble", root.Transform, MenuSprites.Bubble, MenuUi.Center, new Vector2(0, -540), new Vector2(820, 150));
        msg.messageText = MenuUi.Text("MessageText", bubble.Transform, "", 46, Palette.Text, MenuUi.Center, new Vector2(0, 2), new Vector2(760, 130));
        return root;
    }

    /// <summary>A cloth banner in the upper third of the screen with an icon and a line of text.</summary>
    public static SceneObject Banner(string name, string icon, Color textColor)
    {
        var root = Root(name);
        var ctrl = root.AddComponent<Popup_BossController>();
        var bg = MenuUi.Img("bg", root.Transform, MenuSprites.Banner, MenuUi.Center, new Vector2(0, 520), new Vector2(980, 210));
        ctrl.bg = bg;
        // Anchor and pivot are both at the left edge, so 110 is the gap from the banner's edge to
        // the icon's edge, whatever the icon's size.
        ctrl.icon = MenuUi.Icon("icon", bg.Transform, icon, MenuUi.Left, new Vector2(110, 8), 7f);
        // Shifted 50 pixels right of the centre to leave room for the icon.
        ctrl.name = MenuUi.Text("name", bg.Transform, "", 54, textColor, MenuUi.Center, new Vector2(50, 8), new Vector2(660, 100));
        return root;
    }

    /// <summary>The profile popup: avatar, the player's lines and the copy-id button.</summary>
    public static SceneObject Header()
    {
        var ctrl = FramedPopupTemplate.Begin<HeaderPanel>("HeaderPanel", new Vector2(920, 1060), out var body);
        MenuUi.Plaque(body, "titlePlaque", "个人信息", MenuUi.Top, new Vector2(0, 40), new Vector2(560, 130), 60);
        MenuUi.Icon("avatar", body, MenuSprites.IconAvatar, MenuUi.Top, new Vector2(0, -110), 7f);
        var card = MenuUi.Img("card", body, MenuSprites.Inset, MenuUi.Top, new Vector2(0, -290), new Vector2(800, 500));
        card.Color = new Color(1f, 1f, 1f, 0.85f);
        // Inset by 40 on each side, 20 below and 24 above, which leaves 720 × 456 of the 800 × 500
        // card for the text.
        var text = MenuUi.Text(MenuUi.Fill("text", card.Transform, 40, 20, 40, 24), "", 42, MenuPalette.Parchment, TextAlign.UpperLeft);
        text.LineSpacing = 1.25f;
        ctrl.text = text;
        var copy = MenuUi.Btn("enterBtn", body, MenuSprites.GoldButton, MenuUi.Bottom, new Vector2(0, 70), new Vector2(420, 140));
        MenuUi.Text("caption", copy.Transform, "复制ID", 56, Palette.Text, MenuUi.Center, new Vector2(0, 6), new Vector2(380, 100));
        ctrl.enterBtn = copy;
        // Comes last: it adds the close cross and gives back the scene object that Build's caller
        // registers.
        return FramedPopupTemplate.WithCloseCross(ctrl);
    }

    /// <summary>
    /// Also registers the name, chooser and notice popups, which have no Register call of their own
    /// here. Banner needs arguments, hence the two lambdas.
    /// </summary>
    public static void Register()
    {
        Resources.Register(MessagePath, Message);
        Resources.Register(GoalBannerPath, () => Banner("Popup_Boss0", MenuSprites.IconGoal, Palette.Text));
        Resources.Register(BossBannerPath, () => Banner("Popup_Boss", MenuSprites.IconSkull, Palette.FlameCore));
        Resources.Register(HeaderPanelPath, Header);
        Resources.Register(NamePanelTemplate.Path, NamePanelTemplate.Build);
        Resources.Register(ChooserTemplate.Path, ChooserTemplate.Build);
        Resources.Register(NoticeTemplate.Path, NoticeTemplate.Build);
    }
}
