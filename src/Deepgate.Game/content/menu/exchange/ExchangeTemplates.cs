/*
 * Builds three popups, for swapping gems for coins, for the battle-count achievement and for
 * entering a redeem code, and registers each builder under its path. The builders share one
 * course: FramedPopupTemplate.Begin makes the panel component and yields the transform t, a title
 * and the widgets are hung under t, and WithCloseCross gives the object to return. Widgets that
 * the panel must read, change or listen to are stored in its fields on the way. No state is kept
 * between calls, so the builders don't depend on each other's order.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Menu.Specialty;
using Deepgate.Game.Menu.Exchange;
using Deepgate.Game.Menu.Specialty;

namespace Deepgate.Game.Content.Menu.Exchange;

/// <summary>The gem exchange, the battle-count achievement and the redeem popups, in the menu's frame style.</summary>
public static class ExchangeTemplates
{
    /// <summary>
    /// Register files the builders under these strings, so whoever loads a popup must ask for
    /// exactly the same path.
    /// </summary>
    public const string DuihuanPath = "Prefabs/UI/DuihuanPanel";
    public const string ChengjiuPath = "Prefabs/UI/ChengjiuPanel";
    public const string CDKeyPath = "Prefabs/UI/CDKeyPanel";

    public const string DuihuanTitle = "宝石兑换";
    public const string ChengjiuTitle = "成就";
    public const string CDKeyTitle = "兑换码";
    public const string CDKeyHint = "点击输入兑换码";
    public const string ConfirmCaption = "确定";
    public const int CodeLimit = 32;

    public static void Register()
    {
        Resources.Register(DuihuanPath, Duihuan);
        Resources.Register(ChengjiuPath, Chengjiu);
        Resources.Register(CDKeyPath, CDKey);
    }

    /// <summary>
    /// The cards form a two by two grid. They are 400 by 350, so x at ±215 and y at -250 and -630
    /// leave a gap of 30 both ways.
    /// </summary>
    public static SceneObject Duihuan()
    {
        var panel = FramedPopupTemplate.Begin<DuihuanPanel>("DuihuanPanel", new Vector2(960, 1080), out var t);
        FramedPopupTemplate.Title(t, DuihuanTitle, new Vector2(560, 130), 60);
        var rate = MenuUi.Node("rate", t, MenuUi.Top, new Vector2(0, -130), new Vector2(700, 70));
        MenuUi.Icon("gem", rate.Transform, MenuSprites.IconSpecialty, MenuUi.Center, new Vector2(-190, 0), 3.5f);
        MenuUi.Text("one", rate.Transform, "1 =", 40, Palette.Text, MenuUi.Center, new Vector2(-100, 0), new Vector2(120, 60));
        MenuUi.Icon("coin", rate.Transform, MenuSprites.IconCoin, MenuUi.Center, new Vector2(0, 0), 3.5f);
        // The rate is read from ExchangeRules when the popup is built, here and on the cards, so
        // the header and the cards show the same number.
        MenuUi.Text("coins", rate.Transform, ExchangeRules.CoinsPerGem.ToString(), 40, Palette.Gold, MenuUi.Center, new Vector2(110, 0), new Vector2(160, 60));

        (panel.redBtn, panel.redBtnText) = GemButton(t, SpecialtyRules.Red, "redBtn", -215, -250);
        (panel.blueBtn, panel.blueBtnText) = GemButton(t, SpecialtyRules.Blue, "blueBtn", 215, -250);
        (panel.purpleBtn, panel.purpleBtnText) = GemButton(t, SpecialtyRules.Purple, "purpleBtn", -215, -630);
        (panel.greenBtn, panel.greenBtnText) = GemButton(t, SpecialtyRules.Green, "greenBtn", 215, -630);
        return FramedPopupTemplate.WithCloseCross(panel);
    }

    /// <summary>A card with a gem, the count owned and the coins it turns into.</summary>
    private static (Button, Label) GemButton(Transform bg, string gem, string name, float x, float y)
    {
        // The whole card is the button, so a tap on the gem or the count works too.
        var b = MenuUi.Btn(name, bg, MenuSprites.CellFrame, MenuUi.Top, new Vector2(x, y), new Vector2(400, 350));
        MenuUi.Img("glow", b.Transform, MenuSprites.SoftGlow, MenuUi.Top, new Vector2(0, -20), new Vector2(200, 200)).Color = new Color(1f, 1f, 1f, 0.4f);
        MenuUi.Icon("gem", b.Transform, GemIcons.Path(gem), MenuUi.Top, new Vector2(0, -40), 8f);
        // The object's name follows the panel's field, for example redBtn gives redBtnText. It
        // reads 0 until the owned count is set.
        var count = MenuUi.Text(name + "Text", b.Transform, "0", 50, Palette.Text, MenuUi.Top, new Vector2(0, -190), new Vector2(300, 64));
        // A picture only, despite its button sprite; the card around it is what takes the click.
        var pay = MenuUi.Img("pay", b.Transform, MenuSprites.GoldButton, MenuUi.Bottom, new Vector2(0, 22), new Vector2(300, 90));
        MenuUi.Icon("coin", pay.Transform, MenuSprites.IconCoin, MenuUi.Center, new Vector2(-80, 4), 3f);
        // This is what a single gem brings, not the worth of the whole count above it.
        MenuUi.Text("coins", pay.Transform, "+" + ExchangeRules.CoinsPerGem, 40, Palette.Text, MenuUi.Center, new Vector2(30, 4), new Vector2(180, 70));
        return (b, count);
    }

    /// <summary>
    /// The message and the button's caption are both left empty here, since they depend on the
    /// achievement's state; the panel gets both labels to fill.
    /// </summary>
    public static SceneObject Chengjiu()
    {
        var panel = FramedPopupTemplate.Begin<ChengjiuPanel>("ChengjiuPanel", new Vector2(900, 760), out var t);
        FramedPopupTemplate.Title(t, ChengjiuTitle, new Vector2(520, 130), 60);
        MenuUi.Icon("icon", t, MenuSprites.IconGoal, MenuUi.Top, new Vector2(0, -110), 7f);
        var msg = MenuUi.Text("messageText", t, "", 44, Palette.Text, MenuUi.Top, new Vector2(0, -250), new Vector2(800, 180));
        msg.LineSpacing = 1.3f;
        panel.messageText = msg;
        var enter = MenuUi.Btn("enterBtn", t, MenuSprites.GoldButton, MenuUi.Bottom, new Vector2(0, 70), new Vector2(420, 140));
        panel.enterBtnText = MenuUi.Text("enterBtnText", enter.Transform, "", 56, Palette.Text, MenuUi.Center, new Vector2(0, 6), new Vector2(380, 100));
        panel.enterBtn = enter;
        return FramedPopupTemplate.WithCloseCross(panel);
    }

    public static SceneObject CDKey()
    {
        var panel = FramedPopupTemplate.Begin<CDKeyPanel>("CDKeyPanel", new Vector2(960, 720), out var t);
        FramedPopupTemplate.Title(t, CDKeyTitle, new Vector2(520, 130), 60);
        MenuUi.Icon("icon", t, MenuSprites.IconCoin, MenuUi.Top, new Vector2(0, -110), 6f);

        // Build returns the field and its text label. The panel keeps only the label, to read the
        // code from; the field itself is needed just for SubmitsTo below.
        var (input, text) = PopupInputField.Build(t, new Vector2(0, -250), new Vector2(780, 130), 50, CDKeyHint, CodeLimit);
        panel.text = text;

        var enter = MenuUi.Btn("enterBtn", t, MenuSprites.GoldButton, MenuUi.Bottom, new Vector2(0, 70), new Vector2(420, 140));
        // This caption is fixed, so unlike the one in Chengjiu it isn't stored in the panel.
        MenuUi.Text("caption", enter.Transform, ConfirmCaption, 58, Palette.Text, MenuUi.Center, new Vector2(0, 4), new Vector2(380, 110));
        panel.enterBtn = enter;
        // Ties the field to the confirm button, so it can only come after both exist.
        PopupInputField.SubmitsTo(input, enter);
        return FramedPopupTemplate.WithCloseCross(panel);
    }
}
