using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.Content.Results;
using Deepgate.Game.PlatformServices.Age;

namespace Deepgate.Game.Content.Age;

/// <summary>"Prefabs/UI/AgeConfirmPanel": the year-of-birth confirmation, a small framed question with two answers.</summary>
public static class AgeConfirmTemplate
{
    public const string Path = "Prefabs/UI/AgeConfirmPanel";

    public static SceneObject Build()
    {
        var panel = FramedPopupTemplate.Begin<AgeConfirmPanel>("AgeConfirmPanel", new Vector2(880, 620), out var body, new Vector2(0, 40), 0.68f);
        FramedPopupTemplate.Title(body, "实名认证", new Vector2(520, 136), 60);
        panel.text = MenuUi.Text("text", body, AgeConfirmPanel.Question(2000), 48, MenuPalette.Parchment, MenuUi.Center, new Vector2(0, 40),
            new Vector2(780, 120));
        // "返回修改" is the popup's close button: Esc and the backdrop answer the same way.
        panel.closeBtn = ResultsUi.CaptionButton(body, "backBtn", MenuSprites.GoldButton, "返回修改", MenuUi.Bottom, new Vector2(-200, 80),
            new Vector2(340, 140), 52);
        panel.enterBtn = ResultsUi.CaptionButton(body, "enterBtn", ResultsSprites.RedButton, "确认", MenuUi.Bottom, new Vector2(200, 80),
            new Vector2(340, 140), 52);
        return FramedPopupTemplate.Closable(panel);
    }
}
