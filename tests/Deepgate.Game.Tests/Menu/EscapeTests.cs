/*
 * Sends Escape key presses to a running ResultsGame and checks which popup closes, opens or stays.
 * Each test attaches EscapeKey once the game exists, opens its popups and then calls Press. Open
 * and Press run frames themselves, so their effects can be checked straight after they return.
 */
using Deepgate.Engine.Input;
using Deepgate.Engine.Time;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;
using Deepgate.Game.Tests.Battle;

namespace Deepgate.Game.Tests.Menu;

public sealed class EscapeTests
{
    /// <summary>
    /// The release and its frame are needed, so that the next call counts as a new press and not as
    /// a key still held.
    /// </summary>
    private static void Press(ResultsGame g)
    {
        g.Harness.Host.KeyDown(Key.Escape);
        g.Harness.Step();
        g.Harness.Host.KeyUp(Key.Escape);
        g.Harness.Step();
    }

    // The popup's opener, its name, whether it opens in a battle.
    public static TheoryData<string, bool> Closable => new()
    {
        { "HeaderPanel", false },
        { "HD1Panel", false },
        { "QuitPanel", false },
        { "PlayerLevelPanel", true },
        { "ExitPanel", true },
        { "VoidePanel", false },
        { "PHPanel", false },
        { "DuihuanPanel", false },
        { "CDKeyPanel", false },
    };

    /// <summary>
    /// Must be kept in step with Closable. An unknown name opens nothing, and the test then fails
    /// on its first NotNull.
    /// </summary>
    private static void Open(ResultsGame g, string name)
    {
        switch (name)
        {
            case "HeaderPanel": g.UI.HeaderBtnClick(); break;
            case "HD1Panel": g.UI.ShowHD1Panel(); break;
            case "QuitPanel": g.UI.OpenPopup(QuitPanelTemplate.Path); break;
            case "PlayerLevelPanel": g.UI.BattelUILevelBtnClick(); break;
            case "ExitPanel": g.UI.BattelUIExitBtnClick(); break;
            case "VoidePanel": Deepgate.Game.PlatformServices.Ads.VoidePanel.Show(3); break;
            case "PHPanel": g.UI.ShowPHPanel(); break;
            case "DuihuanPanel": g.UI.ShowDuihuanPanel(); break;
            case "CDKeyPanel": g.UI.ShowCDKeyPanel(); break;
        }
        g.Harness.Step();
    }

    [Theory]
    [MemberData(nameof(Closable))]
    public void Esc_closes_the_topmost_closable_popup_as_its_backdrop_would(string name, bool inBattle)
    {
        // Two of the popups open from the battle UI, so they need a game that has entered a stage.
        using var g = new ResultsGame(enterStage: inBattle);
        EscapeKey.Attach();
        Open(g, name);
        Assert.NotNull(g.Popup(name));

        Press(g);
        Assert.Null(g.Popup(name));
        // The press that closes a popup must not also count as one on the bare menu, which would
        // open the quit question.
        Assert.Null(g.Popup("QuitPanel"));
        if (inBattle)
        {
            // Time must run at normal speed again after the popup closes, or the battle would stay
            // frozen or slowed.
            Assert.Equal(1f, GameTime.TimeScale);
            Assert.Null(g.Popup("ExitPanel"));
        }
    }

    [Fact]
    public void Esc_closes_only_the_topmost_of_two_popups()
    {
        using var g = new ResultsGame(enterStage: false);
        EscapeKey.Attach();
        Open(g, "HD1Panel");
        // Opened second, so it lies on top and must be the one to close.
        Open(g, "HeaderPanel");
        Press(g);
        Assert.Null(g.Popup("HeaderPanel"));
        Assert.NotNull(g.Popup("HD1Panel"));
    }

    [Fact]
    public void Esc_on_the_bare_main_menu_asks_to_quit_and_yes_asks_the_host_once()
    {
        using var g = new ResultsGame(enterStage: false);
        EscapeKey.Attach();
        Press(g);
        var panel = g.Popup("QuitPanel")!.GetComponent<QuitPanel>()!;
        // A second press takes the question back without quitting.
        Press(g);
        Assert.Null(g.Popup("QuitPanel"));
        Assert.False(GameEntry.QuitRequested);

        Press(g);
        // Lets the popup finish growing before its button is tapped.
        g.Harness.RunSeconds(PopupGrow.Duration + 0.1f);
        // The earlier panel was closed, so the new one has to be fetched again.
        panel = g.Popup("QuitPanel")!.GetComponent<QuitPanel>()!;
        g.Tap(panel.enterBtn!);
        g.Harness.Step();
        Assert.True(GameEntry.QuitRequested);
        // An answered confirmation takes no second answer.
        panel.BgClick();
        g.Harness.Step();
        // The panel is still there, which shows that the backdrop click after the answer was
        // ignored.
        Assert.NotNull(g.Popup("QuitPanel"));
    }

    [Fact]
    public void A_popup_that_must_be_answered_is_left_alone()
    {
        using var g = new ResultsGame();
        EscapeKey.Attach();
        g.UI.ShowGameOver();
        g.Harness.Step();
        Press(g);
        // Escape neither closes this popup nor opens the exit or quit question over it.
        Assert.NotNull(g.Popup("GameOver"));
        Assert.Null(g.Popup("ExitPanel"));
        Assert.Null(g.Popup("QuitPanel"));
    }
}
