/*
 * Builds the object tree of the in-battle pause popup and hands its controls to the ExitPanel
 * component. Build opens a framed popup, fills its body from top to bottom, and stores the buttons
 * and the two pay labels in the panel's fields, through which the component can reach them.
 * Switch, Rate and Pay each make one cell of a row and return the part that the panel keeps. No
 * click handling is attached here.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.Hud;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Content.Results;

/// <summary>
/// The pause menu: three switch cells (music, sound, life bars), the frame-rate choice, what leaving pays,
/// and the resume and leave buttons. Each switch and frame-rate button names its mark in a <see cref="SwitchView"/>.
/// </summary>
public static class ExitPanelTemplate
{
    public static SceneObject Build()
    {
        // Begin returns the panel component and, through body, the transform that everything below
        // is attached to, so it has to run first.
        var panel = FramedPopupTemplate.Begin<ExitPanel>("ExitPanel", new Vector2(960, 1320), out var body, new Vector2(0, -20), 0.68f);
        FramedPopupTemplate.Title(body, "暂停", new Vector2(520, 136), 64);

        // Cells are 250 wide with centres 295 apart, which leaves 45 between neighbours; a wider
        // cell needs new x values here.
        panel.bgmBtn = Switch(body, "bgmBtn", ResultsSprites.Note, ResultsSprites.OffMark, "音乐", -295);
        panel.sfxBtn = Switch(body, "sfxBtn", ResultsSprites.Speaker, ResultsSprites.OffMark, "音效", 0);
        panel.lifeBarBtn = Switch(body, "lifeBarBtn", ResultsSprites.LifeBar, ResultsSprites.OnMark, "血条", 295);

        MenuUi.Text("rateCaption", body, "帧率", 44, Palette.Gold, MenuUi.Top, new Vector2(0, -450), new Vector2(400, 64));
        panel.z30 = Rate(body, "z30", "30帧", -290);
        panel.z45 = Rate(body, "z45", "45帧", 0);
        panel.z60 = Rate(body, "z60", "60帧", 290);

        var well = MenuUi.Img("payWell", body, MenuSprites.Inset, MenuUi.Top, new Vector2(0, -720), new Vector2(840, 270));
        MenuUi.Text("caption", well.Transform, "退出战斗可获得", 38, MenuPalette.Parchment, MenuUi.Top, new Vector2(0, -18), new Vector2(800, 60));
        panel.coinText = Pay(well.Transform, "coinText", MenuSprites.IconCoin, -205, Palette.Gold);
        panel.expText = Pay(well.Transform, "expText", ResultsSprites.Exp, 205, Palette.Glow);

        // The resume button beside the leave button is the popup's close button.
        panel.closeBtn = ResultsUi.CaptionButton(body, "continueBtn", MenuSprites.GoldButton, "继续战斗", MenuUi.Bottom, new Vector2(-215, 80),
            new Vector2(400, 150), 52);
        panel.enterBtn = ResultsUi.CaptionButton(body, "enterBtn", ResultsSprites.RedButton, "退出战斗", MenuUi.Bottom, new Vector2(215, 80),
            new Vector2(400, 150), 52);
        // The keys start on the answer that loses nothing.
        panel.closeBtn.Owner.AddComponent<FocusFirst>();
        return FramedPopupTemplate.ClosableByBackdrop(panel);
    }

    /// <summary>A switch cell: the icon, the mark over it, then the caption.</summary>
    private static Button Switch(Transform body, string name, string icon, string mark, string caption, float x)
    {
        var b = MenuUi.Btn(name, body, MenuSprites.CellFrame, MenuUi.Top, new Vector2(x, -170), new Vector2(250, 250));
        MenuUi.Icon("icon", b.Transform, icon, MenuUi.Center, new Vector2(0, 28), 8f);
        // The mark's path picks the layout. OffMark is centred on the icon at the same offset and
        // slightly larger (8.5 against 8), so it crosses the icon out; a different mark, such as
        // OnMark, goes smaller to the top right corner and leaves the icon readable.
        bool overlay = mark == ResultsSprites.OffMark;
        // SwitchView receives the mark's owner object, not its image component.
        b.Owner.AddComponent<SwitchView>().mark = MenuUi.Icon("mark", b.Transform, mark, overlay ? MenuUi.Center : MenuUi.TopRight,
            overlay ? new Vector2(0, 28) : new Vector2(18, 18), overlay ? 8.5f : 5f).Owner;
        MenuUi.Text("caption", b.Transform, caption, 40, Palette.Text, MenuUi.Bottom, new Vector2(0, 18), new Vector2(220, 60));
        return b;
    }

    /// <summary>A frame-rate button: the selection ring, then the caption.</summary>
    private static Button Rate(Transform body, string name, string caption, float x)
    {
        var b = MenuUi.Btn(name, body, MenuSprites.StoneButton, MenuUi.Top, new Vector2(x, -530), new Vector2(240, 130));
        // The ring is 36 larger than the 240 by 130 button both ways, so it shows 18 beyond each
        // edge. That stays inside the 50 left between buttons placed 290 apart.
        b.Owner.AddComponent<SwitchView>().mark = MenuUi.Img("mark", b.Transform, MenuSprites.SelectRing, MenuUi.Center, Vector2.Zero, new Vector2(276, 166)).Owner;
        MenuUi.Text("caption", b.Transform, caption, 46, Palette.Text, MenuUi.Center, new Vector2(0, 6), new Vector2(220, 100));
        return b;
    }

    /// <summary>
    /// Makes one icon-and-amount slot in the pay well and returns its label, which starts empty and
    /// shows nothing until a text is set.
    /// </summary>
    private static Label Pay(Transform well, string name, string icon, float x, Color color)
    {
        // Two slots of 380 centred at -205 and 205 span -395 to 395, which fits the 840 wide well
        // with 30 between them.
        var slot = MenuUi.Node(name + "Slot", well, MenuUi.Center, new Vector2(x, -30), new Vector2(380, 130));
        MenuUi.Icon("icon", slot.Transform, icon, MenuUi.Left, new Vector2(10, 0), 6f);
        var label = MenuUi.Text(name, slot.Transform, "", 46, color, MenuUi.Left, new Vector2(120, 2), new Vector2(260, 110), TextAlign.MiddleLeft);
        // Keeps a long amount on one line instead of breaking it under the icon.
        label.Wrap = false;
        return label;
    }
}
