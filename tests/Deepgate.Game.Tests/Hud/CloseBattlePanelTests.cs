/*
 * Checks what happens when the window is asked to close. MayClose returns false and opens a
 * question during a battle, but returns true when the question is already open or no battle is
 * shown. The question stops GameTime and, when dismissed, puts back the scale it found.
 */
using Deepgate.Engine.Time;
using Deepgate.Game.Hud;
using Deepgate.Game.Map;

namespace Deepgate.Game.Tests.Hud;

public sealed class CloseBattlePanelTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_close_in_battle_asks_first_and_a_second_close_or_the_quit_answer_ends_the_game(bool answerQuit)
    {
        using var g = ChoiceStage.Started();
        Assert.False(CloseBattlePanel.MayClose());
        g.Harness.RunSeconds(1f);
        var panel = CloseBattlePanel.FindOpen();
        Assert.NotNull(panel);
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.False(GameEntry.QuitRequested);

        if (answerQuit) panel!.EnterBtnClick();
        else Assert.True(CloseBattlePanel.MayClose());
        // Only the quit answer sets QuitRequested; a second close gives its permission through the
        // return value and leaves the flag false.
        Assert.Equal(answerQuit, GameEntry.QuitRequested);
    }

    [Fact]
    public void Going_on_lets_the_battle_run_as_it_was_and_the_menu_closes_without_a_word()
    {
        using var g = ChoiceStage.Started();
        CloseBattlePanel.MayClose();
        g.Harness.RunSeconds(1f);
        EscapeKey.Press(); // as "继续" or the backdrop
        g.Harness.Step();
        Assert.Null(CloseBattlePanel.FindOpen());
        Assert.Equal(1f, GameTime.TimeScale);

        // Under a choice, which holds the battle still, the question leaves it still.
        g.UI.ShowUpPanel();
        g.Harness.RunSeconds(1f);
        CloseBattlePanel.MayClose();
        g.Harness.RunSeconds(1f);
        EscapeKey.Press();
        g.Harness.Step();
        Assert.Equal(0f, GameTime.TimeScale);

        // Hiding the battle UI is enough to count as being outside a battle, so no question opens.
        g.UI.battleUI!.SetActive(false);
        Assert.True(CloseBattlePanel.MayClose());
        Assert.Null(CloseBattlePanel.FindOpen());
    }
}
