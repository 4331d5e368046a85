/*
 * Opens the menu and battle panels and compares two ways to each widget: the scene path resolved
 * by UiLocator and the object that UiTargets reads from the panels' views. Both tests bring their
 * panels on screen first, because the lookups need shown widgets, and then pass pairs to
 * AssertSameWidgets. Renaming or moving a widget in a panel breaks the path side here.
 */
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Scene;
using Deepgate.Game.Autoplay;
using Deepgate.Game.Battle;
using Deepgate.Game.Menu;
using Deepgate.Game.Tests.Hud;

namespace Deepgate.Game.Tests.Autoplay;

/// <summary>
/// The bot reads its targets from the panels' views, while input scripts and players' notes address the same
/// widgets by scene path: both must name one and the same shown widget.
/// </summary>
public sealed class UiTargetsTests
{
    /// <summary>
    /// Mismatches are collected and reported together, so one run lists every broken pair instead
    /// of stopping at the first.
    /// </summary>
    private static void AssertSameWidgets(params (string Path, Func<SceneObject?> Target)[] cases)
    {
        var wrong = new List<string>();
        foreach (var (path, target) in cases)
        {
            // The success flag is ignored because the comparison below catches a failed lookup.
            UiLocator.TryFindClickPoint(path, out _, out var byPath);
            var byView = target();
            // The null test comes first so that two failed lookups don't count as a match. The
            // widget must also have a centre that can be clicked.
            if (byView == null || !ReferenceEquals(byPath, byView) || !UiTargets.TryCentre(byView, out _))
                wrong.Add($"{path}: path finds {byPath?.Name ?? "nothing"}, the view gives {byView?.Name ?? "nothing"}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void The_menu_targets_are_the_widgets_scripts_click_by_path()
    {
        using var g = new BattleGame();
        AssertSameWidgets(
            ("NamePanel(Clone)/**/InputField", UiTargets.NameInput),
            ("NamePanel(Clone)/**/enterBtn", UiTargets.NameEnter),
            ("mainUI/**/mapBtn", UiTargets.MapTab));

        // The stage buttons belong to the map tab, so it is opened and given a second before its
        // targets are compared.
        g.UI.MapBtnClick();
        g.Harness.RunSeconds(1f);
        NoticePanel.Show(g.UI, "公告", "text");
        g.Harness.Step();
        AssertSameWidgets(
            ("3.MapPanel(Clone)/**/content/0/*EnterBtn*", () => UiTargets.StageEnter(0)),
            ("3.MapPanel(Clone)/**/Scroll", UiTargets.MapScroll),
            ("NoticePanel(Clone)/**/enterBtn", UiTargets.NoticeClose));
    }

    [Fact]
    public void The_battle_targets_are_the_widgets_scripts_click_by_path()
    {
        using var g = new BattleGame();
        g.Start();
        // A pending choice brings up the upgrade panel, and the next call opens the scroll list,
        // whose cells are compared below.
        g.UI.PendingChoices = 1;
        g.UI.JuanzhouBtnClick();
        g.Harness.Step(2);
        AssertSameWidgets(
            ("BattleUI/**/battelUIExitBtn", UiTargets.PauseButton),
            ("BattleUI/**/juanzhouBtn", UiTargets.ScrollListButton),
            ("BattleUI/**/zhuangbeiBtn", UiTargets.WeaponListButton),
            ("BattleUI/upChoice/**/upBtn", UiTargets.ChoiceButton),
            ("BattleUI/**/juanzhouPanel/content/3", () => UiTargets.ScrollCell("3")));

        // All four popups are opened in one battle state, which could not come about in play, so
        // that one comparison covers them.
        JuanzhouPopup.Open(UiTargets.ScrollCell("1")!, JuanzhouPopup.UseType);
        g.UI.BattelUIExitBtnClick();
        g.UI.ShowWinPanel();
        g.UI.ShowGameOver();
        g.Harness.Step();
        AssertSameWidgets(
            ("JuanzhouPopup(Clone)/**/enterBtn", UiTargets.ScrollPopupEnter),
            ("ExitPanel(Clone)/**/enterBtn", UiTargets.ExitLeave),
            ("ExitPanel(Clone)/**/continueBtn", UiTargets.ExitResume),
            ("WinPanel(Clone)/**/enterBtn", UiTargets.WinEnter),
            ("GameOver(Clone)/**/enterBtn", UiTargets.GameOverEnter));
    }
}
