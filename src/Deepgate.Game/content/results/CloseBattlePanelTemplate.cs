using System.Numerics;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.Hud;

namespace Deepgate.Game.Content.Results;

/// <summary>"Prefabs/UI/CloseBattlePanel": the question a window close puts during a battle.</summary>
public static class CloseBattlePanelTemplate
{
    public const string Path = "Prefabs/UI/CloseBattlePanel";

    public static void Register() => Resources.Register(Path, Build);

    public static SceneObject Build()
    {
        var panel = FramedPopupTemplate.Begin<CloseBattlePanel>("CloseBattlePanel", new Vector2(880, 620), out var body, new Vector2(0, 40), 0.68f);
        FramedPopupTemplate.Title(body, CloseBattlePanel.Title, new Vector2(520, 136), 60);
        MenuUi.Text("text", body, "退出后本场战斗的体力不会返还", 44, MenuPalette.Parchment, MenuUi.Center, new Vector2(0, 40), new Vector2(780, 120));
        panel.closeBtn = ResultsUi.CaptionButton(body, "continueBtn", MenuSprites.GoldButton, "继续", MenuUi.Bottom, new Vector2(-200, 80),
            new Vector2(340, 140), 52);
        panel.enterBtn = ResultsUi.CaptionButton(body, "enterBtn", ResultsSprites.RedButton, "退出", MenuUi.Bottom, new Vector2(200, 80),
            new Vector2(340, 140), 52);
        // The keys start on the answer that loses nothing.
        panel.closeBtn.Owner.AddComponent<FocusFirst>();
        return FramedPopupTemplate.Closable(panel);
    }
}
