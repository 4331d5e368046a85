/*
 * Builds the defeat screen's object tree and connects its labels and buttons to the GameOver
 * component. Build makes the root, a backdrop and the body, then adds the decoration, the two pay
 * wells and the buttons, using ResultsUi for the pieces shared with other screens. The component's
 * fields are filled along the way, and the finished root is returned.
 */
using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Battle;
using Deepgate.Game.Content.Menu;

namespace Deepgate.Game.Content.Results;

/// <summary>The defeat screen: an ash banner, the broken blade, what leaving pays, and the revive and return buttons.</summary>
public static class GameOverTemplate
{
    public static SceneObject Build()
    {
        var root = PopupTemplates.Root("GameOver");
        var panel = root.AddComponent<GameOver>();
        // The backdrop only stops presses: the screen is left by one of its two buttons.
        var shadow = MenuUi.Backdrop(root.Transform, 0.78f);
        shadow.Interactable = false;
        var bg = PopupTemplates.Body(root, new Vector2(940, 1230), new Vector2(0, -20));
        panel.bg = bg;
        var body = bg.Transform;

        // Created before the banner and the blade so that it lies behind them.
        var glow = MenuUi.Img(MenuUi.Node("glow", body, MenuUi.Top, new Vector2(0, -250), new Vector2(520, 520), MenuUi.Center), MenuSprites.SoftGlow);
        glow.Color = ResultsPalette.Ruby.WithAlpha(0.55f);
        ResultsUi.Banner(body, ResultsSprites.DefeatBanner, "战败", MenuPalette.BloodLight);
        MenuUi.Icon("blade", body, ResultsSprites.BrokenBlade, MenuUi.Top, new Vector2(0, -140), 11f);
        MenuUi.Text("subtitle", body, "英雄倒下了", 46, MenuPalette.Parchment, MenuUi.Top, new Vector2(0, -385), new Vector2(700, 70));

        MenuUi.Text("payCaption", body, "返回可得", 36, MenuPalette.Parchment, MenuUi.Top, new Vector2(0, -466), new Vector2(600, 56));
        // The empty caption makes Well skip its caption text. Well starts the value at "0", so
        // that is what shows until the amount is set.
        panel.coinText = ResultsUi.Well(body, "coinWell", MenuSprites.IconCoin, "", new Vector2(-205, -530), new Vector2(390, 150), Palette.Gold);
        // Replaces the size of 56 that Well gives its value.
        panel.coinText.FontSize = 46;
        // Well names its label "value" each time; the new name tells the two amounts apart in the
        // tree.
        panel.coinText.Owner.Name = "coinText";
        panel.expText = ResultsUi.Well(body, "expWell", ResultsSprites.Exp, "", new Vector2(205, -530), new Vector2(390, 150), Palette.Glow);
        panel.expText.FontSize = 46;
        panel.expText.Owner.Name = "expText";

        MenuUi.Text("reviveHint", body, "观看视频可满血复活", 36, MenuPalette.Parchment.WithAlpha(0.8f), MenuUi.Top, new Vector2(0, -712), new Vector2(800, 60));
        panel.reportBtn = ResultsUi.ReportButton(body);
        // With an icon, CaptionButton shifts both parts: for a width of 400 the icon sits at -112
        // and the caption at 40.
        panel.voideBtn = ResultsUi.CaptionButton(body, "voideBtn", MenuSprites.GoldButton, "复活", MenuUi.Bottom, new Vector2(-215, 80),
            new Vector2(400, 150), icon: ResultsSprites.Video);
        panel.enterBtn = ResultsUi.CaptionButton(body, "enterBtn", MenuSprites.StoneButton, "返回", MenuUi.Bottom, new Vector2(215, 80),
            new Vector2(400, 150));
        // The keys start on the screen's own choice, not on the report above it.
        panel.voideBtn.Owner.AddComponent<FocusFirst>();
        return root;
    }
}
