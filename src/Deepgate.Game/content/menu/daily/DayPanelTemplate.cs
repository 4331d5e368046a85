/*
 * Builds the daily tab's template in code. Build makes the root and its body, adds a
 * DayPanelController to the root, then hangs the widgets under the body from top to bottom. Each
 * widget that has to change or take clicks later is stored in a controller field as it is made, so
 * renaming or dropping such a field cuts a widget off from its behaviour. Labels made with an
 * empty string show nothing until they are given a text.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Game.Content.Hud;
using Deepgate.Game.Menu.Daily;

namespace Deepgate.Game.Content.Menu.Daily;

/// <summary>
/// The daily tab: the rank badge in its turning rune ring with the rank title, the points bar, the six
/// bonuses, the points-for-coins button and the roulette button.
/// </summary>
public static class DayPanelTemplate
{
    public const string Path = "Prefabs/UI/5.DayPanel";
    public const string Title = "每日";
    public const string BonusCaption = "冒险加成";
    public const string WheelCaption = "幸运转盘";

    public static SceneObject Build()
    {
        var root = TabPanelTemplates.Root("5.DayPanel");
        var body = TabPanelTemplates.Body(root, DayPanelController.RestY, new Vector2(1090, 1960));
        var ctrl = root.AddComponent<DayPanelController>();
        // The body, not the root, is handed over as moveUI; it was placed with the controller's
        // own RestY, so layout and controller agree on the resting height.
        ctrl.moveUI = body;
        var frame = MenuUi.Img(MenuUi.Fill("frame", body.Transform, 0, 0, 0, 60), MenuSprites.PanelFrame);
        // The frame takes part in raycasts, so a tap between the buttons lands on the panel and
        // not on what lies behind it.
        frame.RaycastTarget = true;
        MenuUi.Plaque(body.Transform, "titlePlaque", Title, MenuUi.Top, Vector2.Zero, new Vector2(600, 130), 64);
        var t = body.Transform;

        // The ring turns about its own centre, so it is pivoted there.
        var rank = MenuUi.Node("rank", t, MenuUi.Top, new Vector2(0, -360), new Vector2(420, 420), MenuUi.Center);
        var ring = MenuUi.Img("Round", rank.Transform, DailyArt.RuneRing, MenuUi.Center, Vector2.Zero, new Vector2(420, 420));
        // Round holds the ring alone. The glow and the badge are its siblings under rank, so they
        // stay still while the ring turns.
        ctrl.Round = ring.Owner;
        MenuUi.Img("glow", rank.Transform, MenuSprites.SoftGlow, MenuUi.Center, Vector2.Zero, new Vector2(340, 340)).Color = new Color(1f, 0.85f, 0.5f, 0.45f);
        MenuUi.Icon("badge", rank.Transform, DailyArt.RankBadge, MenuUi.Center, new Vector2(0, -6), 13f);
        ctrl.levelText = MenuUi.Text("levelText", t, "", 64, Palette.Gold, MenuUi.Top, new Vector2(0, -590), new Vector2(800, 90));

        ctrl.slider = HudUi.Bar("slider", t, MenuUi.Top, new Vector2(0, -700), new Vector2(860, 70), HudSprites.ExpFill);
        // A child of the bar, so the text lies over the fill and moves with it.
        var st = MenuUi.Text("sliderText", ctrl.slider.Owner.Transform, "", 40, Palette.Text, MenuUi.Center, new Vector2(0, 2), new Vector2(840, 60));
        st.OutlineWidth = 3f;
        ctrl.sliderText = st;
        ctrl.sliderMessageText = MenuUi.Text("sliderMessageText", t, "", 40, MenuPalette.Stamina, MenuUi.Top, new Vector2(0, -790), new Vector2(800, 60));

        var card = MenuUi.Img("bonusCard", t, MenuSprites.Inset, MenuUi.Top, new Vector2(0, -880), new Vector2(940, 470));
        card.Color = new Color(1f, 1f, 1f, 0.85f);
        MenuUi.Text("caption", card.Transform, BonusCaption, 44, Palette.Gold, MenuUi.Top, new Vector2(0, -20), new Vector2(600, 60));
        // One label carries the bonus lines, aligned upper left so that they share an edge. It
        // starts 90 below the card's top and ends at 450, inside the card's 470.
        var msg = MenuUi.Text("messageText", card.Transform, "", 44, Palette.Text, MenuUi.Top, new Vector2(0, -90), new Vector2(500, 360), TextAlign.UpperLeft);
        msg.LineSpacing = 1.05f;
        ctrl.messageText = msg;

        var coin = MenuUi.Btn("coinBtn", t, MenuSprites.GoldButton, MenuUi.Top, new Vector2(0, -1390), new Vector2(700, 170));
        MenuUi.Icon("coin", coin.Transform, MenuSprites.IconCoin, MenuUi.Center, new Vector2(-200, 32), 4f);
        ctrl.coinBtnTextCoin = MenuUi.Text("coinBtnTextCoin", coin.Transform, "", 44, Palette.Text, MenuUi.Center, new Vector2(20, 32), new Vector2(340, 64));
        ctrl.cointBtnTextMessage = MenuUi.Text("cointBtnTextMessage", coin.Transform, "", 44, Palette.Text, MenuUi.Center, new Vector2(0, -34), new Vector2(640, 64));
        ctrl.coinBtn = coin;

        var wheel = MenuUi.Btn("voideBtn", t, MenuSprites.StoneButton, MenuUi.Top, new Vector2(0, -1600), new Vector2(700, 170));
        MenuUi.Img("wheel", wheel.Transform, DailyArt.Wheel, MenuUi.Left, new Vector2(30, 4), new Vector2(120, 120));
        // Shifted right by 50 to clear the wheel picture: the box runs from 170 to 630 across the
        // 700 wide button, and the picture ends at 150.
        MenuUi.Text("caption", wheel.Transform, WheelCaption, 50, Palette.Gold, MenuUi.Center, new Vector2(50, 32), new Vector2(460, 64));
        ctrl.voideBtnTextMessage = MenuUi.Text("voideBtnTextMessage", wheel.Transform, "", 40, Palette.Text, MenuUi.Center, new Vector2(50, -34), new Vector2(520, 60));
        ctrl.voideBtn = wheel;
        return root;
    }
}
