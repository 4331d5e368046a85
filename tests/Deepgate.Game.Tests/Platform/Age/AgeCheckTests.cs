/*
 * Checks the age gate at start-up: who sees the notice for minors, when the age service's start
 * flow runs, and how the desktop dialog asks for a birth year and stores it. Boot starts the whole
 * game with a given age service and lets its first answers settle; RecordingAgeService returns
 * fixed ages, while DialogAgeService works with the real dialog and an AgeAnswerStore file. The
 * helpers find popups on the UI canvas and act on them through taps and typed text, as a player
 * would. Answers belong to a player id, so tests that boot twice share one data directory.
 */
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Menu;
using Deepgate.Game.PlatformServices;
using Deepgate.Game.PlatformServices.Age;
using Deepgate.Game.State;
using Deepgate.Game.Tests.Menu;

namespace Deepgate.Game.Tests.Platform.Age;

public sealed class AgeCheckTests
{
    /// <summary>The game booted to its menu with this age service, its first answers handled.</summary>
    private static GameHarness Boot(IAgeService service, string? dataDir = null)
    {
        // Passing the directory of an earlier boot keeps its save and so the same player id.
        var g = new GameHarness(dataDir).Boot(services: new GameServices { Age = service });
        g.RunSeconds(3f);
        return g;
    }

    private static SceneObject? Popup(string name)
    {
        // A closed popup can stay among the children until its queued destruction is done, so
        // those are skipped. The prefix match also accepts names with a suffix.
        foreach (var t in UIManager.Instantiate!.canvas!.Transform.Children)
            if (!t.Owner.IsDestroyQueued && t.Owner.Name.StartsWith(name, StringComparison.Ordinal)) return t.Owner;
        return null;
    }

    /// <summary>
    /// Taps the control's centre on the screen, so whatever lies on top there receives the tap.
    /// </summary>
    private static void Tap(GameHarness g, Component c) => g.Host.Tap(UIUtil.GetScreenCenter((RectTransform)c.Transform));

    /// <summary>
    /// The first tap gives the field the focus, and a frame must run for it to take the text before
    /// the button is pressed. Text already in the field is not cleared.
    /// </summary>
    private static void Type(GameHarness g, SceneObject popup, string text)
    {
        Tap(g, MenuGame.Find<TextInput>(popup, "InputField"));
        g.Host.Type(text);
        g.Step();
        Tap(g, MenuGame.Find<Button>(popup, "enterBtn"));
        g.Step(2);
    }

    private static string Id => LoadManager.Instantiate!.mainData.id;

    private static void Confirm(GameHarness g, bool keep)
    {
        // Waits until the question has grown to full size, so that the tap hits its button.
        g.RunSeconds(PopupGrow.Duration + 0.1f);
        var confirm = Popup("AgeConfirmPanel");
        Assert.NotNull(confirm);
        Tap(g, MenuGame.Find<Button>(confirm!, keep ? "enterBtn" : "backBtn"));
        g.Step(2);
    }

    /// <summary>
    /// 17 is the last age that gets the notice and 18 the first that does not; 0 is a known age and
    /// so a minor.
    /// </summary>
    [Theory]
    [InlineData(17, true, 0)]
    [InlineData(0, true, 0)]
    [InlineData(18, false, 0)]
    [InlineData(-1, false, 1)]
    [InlineData(-2, false, 1)]   // below −1 is not an age: unknown, sent to the start flow
    public void At_start_up_a_minor_sees_the_notice_and_an_unknown_age_goes_to_the_start_flow(int age, bool notice, int startups)
    {
        var service = new RecordingAgeService(age);
        using var g = Boot(service);
        Assert.Equal(notice, Popup("ShimingPanel") != null);
        Assert.Equal(startups, service.Startups.Count);
        // This check passes on an empty list, so it relies on the count above.
        Assert.All(service.Startups, id => Assert.Equal(Id, id));
        Assert.Equal(GameEntry.Settings!.AgeCheckGameId, service.Config!.GameId);
    }

    /// <summary>
    /// The service first answers -1, and only the age learned in the start flow decides: 15 brings
    /// the notice, while -5 is still unknown and brings none.
    /// </summary>
    [Theory]
    [InlineData(15, true)]
    [InlineData(30, false)]
    [InlineData(-5, false)]
    public void When_the_start_flow_ends_the_age_is_read_again(int learned, bool notice)
    {
        using var g = Boot(new RecordingAgeService(-1) { AgeAfterStartup = learned });
        Assert.Equal(notice, Popup("ShimingPanel") != null);
    }

    [Fact]
    public void An_unverified_player_goes_to_the_start_flow_again_after_choosing_a_nickname()
    {
        var service = new RecordingAgeService(-1);
        using var g = Boot(service);
        Type(g, Popup("NamePanel")!, "Alice");
        // One entry comes from start-up and one from choosing the nickname, both with the same id.
        Assert.Equal(new[] { Id, Id }, service.Startups);
    }

    [Fact]
    public void The_notice_has_no_way_back_and_its_button_asks_the_host_to_quit()
    {
        using var g = Boot(new RecordingAgeService(12));
        var panel = Popup("ShimingPanel")!;
        Assert.False(GameEntry.QuitRequested);
        // Find throws when nothing has that name, which proves that the notice has no close
        // button.
        Assert.Throws<InvalidOperationException>(() => MenuGame.Find<Button>(panel, "closeBtn"));

        // Tapping the backdrop must neither close the notice nor quit the game.
        Tap(g, MenuGame.Find<Button>(panel, "shadow"));
        g.Step(2);
        Assert.False(GameEntry.QuitRequested);
        Assert.NotNull(Popup("ShimingPanel"));

        Tap(g, MenuGame.Find<Button>(panel, "enterBtn"));
        g.Step(2);
        Assert.True(GameEntry.QuitRequested);
    }

    [Theory]
    [InlineData("2015", true)]
    [InlineData("1990", false)]
    public void The_desktop_dialog_asks_once_for_the_year_and_remembers_it_per_player(string year, bool minor)
    {
        // This harness is not booted; it only supplies a data directory that outlives both games
        // started below.
        using var dir = new GameHarness();
        string storePath = Path.Combine(dir.DataDir, AgeAnswerStore.FileName);
        // The current year is passed in as 2026, so the result does not depend on the clock: 2015
        // makes the player 11 and 1990 makes 36.
        using (var first = Boot(new DialogAgeService(new AgeAnswerStore(storePath), 2026), dir.DataDir))
        {
            var dialog = Popup("AgeCheckDialog");
            Assert.NotNull(dialog);
            Assert.Null(Popup("ShimingPanel"));
            Type(first, dialog!, year);
            if (minor) Confirm(first, keep: true);
            Assert.Null(Popup("AgeCheckDialog"));
            Assert.Equal(minor, Popup("ShimingPanel") != null);

            // After the nickname the flow runs again, and ends at once.
            if (!minor)
            {
                Type(first, Popup("NamePanel")!, "Bob");
                first.Step(2);
                Assert.Null(Popup("AgeCheckDialog"));
            }
            GameEntry.Quit();
        }

        // A new store on the same path has to read the answer from the file, so no dialog appears
        // and a minor gets the notice straight away.
        using var second = Boot(new DialogAgeService(new AgeAnswerStore(storePath), 2026), dir.DataDir);
        Assert.Null(Popup("AgeCheckDialog"));
        Assert.Equal(minor, Popup("ShimingPanel") != null);
    }

    /// <summary>
    /// One year too far back, one after the current year 2026, and one that is no number.
    /// </summary>
    [Theory]
    [InlineData("1850")]
    [InlineData("2027")]
    [InlineData("")]
    public void A_year_out_of_range_is_refused_and_the_dialog_stays(string year)
    {
        // A fresh file name in each run, so no answer kept from before can suppress the dialog.
        using var g = Boot(new DialogAgeService(new AgeAnswerStore(Path.Combine(Path.GetTempPath(), "dg-age-" + Guid.NewGuid().ToString("N"))), 2026));
        Type(g, Popup("AgeCheckDialog")!, year);
        Assert.NotNull(Popup("AgeCheckDialog"));
        Assert.Equal(AgeDialog.InvalidMessage, Popup("Popup_Message")?.GetComponent<MessageText>()?.messageText?.Text);
    }

    /// <summary>
    /// Counted from 2026, 2009 gives 17 and is asked back, while 2008 gives 18 and is accepted at
    /// once.
    /// </summary>
    [Theory]
    [InlineData("2015", true)]
    [InlineData("2009", true)]
    [InlineData("2008", false)]
    [InlineData("1990", false)]
    public void A_year_that_makes_the_player_a_minor_is_asked_back_once_and_can_be_corrected(string year, bool asked)
    {
        string store = Path.Combine(Path.GetTempPath(), "dg-age-" + Guid.NewGuid().ToString("N"));
        using var g = Boot(new DialogAgeService(new AgeAnswerStore(store), 2026));
        Type(g, Popup("AgeCheckDialog")!, year);
        var confirm = Popup("AgeConfirmPanel");
        Assert.Equal(asked, confirm != null);
        if (!asked)
        {
            Assert.Null(Popup("AgeCheckDialog"));
            // Reading through a second store object shows that the year reached the file and is
            // kept under this player's id.
            Assert.Equal(int.Parse(year), new AgeAnswerStore(store).BirthYear(Id));
            return;
        }
        Assert.Equal("确认出生年份 " + year + " 年?", MenuGame.Find<Label>(confirm!, "text").Text);
        // The dialog stays open behind the question, so that going back can return to it.
        Assert.NotNull(Popup("AgeCheckDialog"));

        // 返回修改: nothing is kept and the field takes a new year, which needs no second question.
        Confirm(g, keep: false);
        Assert.Null(Popup("AgeConfirmPanel"));
        Assert.Null(new AgeAnswerStore(store).BirthYear(Id));
        var dialog = Popup("AgeCheckDialog")!;
        // The field still holds the first year; emptying it keeps 1990 from being typed onto the
        // old digits.
        MenuGame.Find<TextInput>(dialog, "InputField").Text = "";
        Type(g, dialog, "1990");
        Assert.Null(Popup("AgeConfirmPanel"));
        Assert.Null(Popup("AgeCheckDialog"));
        Assert.Null(Popup("ShimingPanel"));
        Assert.Equal(1990, new AgeAnswerStore(store).BirthYear(Id));
        File.Delete(store);
    }
}
