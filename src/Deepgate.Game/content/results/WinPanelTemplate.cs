/*
 * Builds the victory popup as a tree of scene objects. Begin supplies the WinPanel component and
 * the framed body; the art, reward wells, first-clear row and buttons are then hung on that body.
 * Parts needed later are stored in the panel's fields, and ClosableByBackdrop turns the filled
 * panel into the object returned.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Battle;
using Deepgate.Game.Content.Menu;

namespace Deepgate.Game.Content.Results;

/// <summary>The victory screen: a red banner, the trophy in rays of light, the coins and experience won and the first-clear gem.</summary>
public static class WinPanelTemplate
{
    public static SceneObject Build()
    {
        var panel = FramedPopupTemplate.Begin<WinPanel>("WinPanel", new Vector2(940, 1330), out var body, new Vector2(0, -40), 0.72f);

        var rays = MenuUi.Img(MenuUi.Node("rays", body, MenuUi.Top, new Vector2(0, -250), new Vector2(700, 700), MenuUi.Center), ResultsSprites.Rays);
        rays.Color = new Color(1f, 1f, 1f, 0.85f);
        ResultsUi.Banner(body, MenuSprites.Banner, "胜利", Palette.FlameCore);
        MenuUi.Icon("trophy", body, ResultsSprites.Trophy, MenuUi.Top, new Vector2(0, -140), 11f);
        MenuUi.Text("subtitle", body, "挑战成功", 46, MenuPalette.Parchment, MenuUi.Top, new Vector2(0, -385), new Vector2(700, 70));

        // The two wells mirror each other at x -205 and 205: centres 410 apart less a width of 390
        // leave a gap of 20.
        panel.coinText = ResultsUi.Well(body, "coinWell", MenuSprites.IconCoin, "金币", new Vector2(-205, -530), new Vector2(390, 150), Palette.Gold);
        panel.coinText.Owner.Name = "coinText";
        panel.expText = ResultsUi.Well(body, "expWell", ResultsSprites.Exp, "历练", new Vector2(205, -530), new Vector2(390, 150), Palette.Glow);
        panel.expText.Owner.Name = "expText";

        var first = MenuUi.Img("firstText", body, MenuSprites.Plaque, MenuUi.Top, new Vector2(0, -720), new Vector2(800, 140));
        MenuUi.Text("caption", first.Transform, "首通奖励", 40, Palette.Gold, MenuUi.Left, new Vector2(50, 4), new Vector2(220, 80), TextAlign.MiddleLeft);
        var icons = new SceneObject[4];
        for (int i = 0; i < 4; i++)
        {
            icons[i] = MenuUi.Icon("gem" + i, first.Transform, ResultsSprites.Gem(i), MenuUi.Center, new Vector2(20, 4), 6f).Owner;
            // All four gems share one spot, so only index 0 starts active; showing another means
            // hiding this one, or they overlap.
            icons[i].SetActive(i == 0);
        }
        panel.gemIcons = icons;
        var gem = MenuUi.Text("text", first.Transform, "红宝石+1", 46, Palette.Text, MenuUi.Right, new Vector2(-50, 4), new Vector2(280, 90), TextAlign.MiddleRight);
        gem.Wrap = false;
        // This holds the whole plaque, so switching it off hides caption, gems and text together;
        // firstText_text is the reward label alone.
        panel.firstText = first.Owner;
        panel.firstText_text = gem;

        panel.reportBtn = ResultsUi.ReportButton(body);
        panel.enterBtn = ResultsUi.CaptionButton(body, "enterBtn", MenuSprites.GoldButton, "确定", MenuUi.Bottom, new Vector2(0, 70), new Vector2(440, 150));
        // The keys start on the way back, not on the report above it.
        panel.enterBtn.Owner.AddComponent<FocusFirst>();
        // Hung on the panel's root, not the body: -780 from the centre is past half the 1330
        // height (665), which puts the hint below the frame.
        MenuUi.Text("hint", panel.Owner.Transform, "点击任意处返回", 34, MenuPalette.Parchment.WithAlpha(0.7f), MenuUi.Center, new Vector2(0, -780), new Vector2(700, 60));
        return FramedPopupTemplate.ClosableByBackdrop(panel);
    }
}
