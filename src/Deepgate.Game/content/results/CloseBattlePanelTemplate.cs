/*
 * Builds the popup that asks whether to leave a battle, warning that its stamina is not refunded.
 * Register ties Build to the path, and Build must store the confirm button on the panel.
 */
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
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
        var enter = QuestionTemplate.Build("CloseBattlePanel", CloseBattlePanel.Title, "退出后本场战斗的体力不会返还", 44,
            new QuestionTemplate.Answer("continueBtn", "继续"), new QuestionTemplate.Answer("enterBtn", "退出"), out CloseBattlePanel panel);
        // The question builder returns the second answer's button, "enterBtn", which here means
        // leave.
        panel.enterBtn = enter;
        return FramedPopupTemplate.Closable(panel);
    }
}
