/*
 * Boots the game on scripted, failing or real time sources and checks what the clock routine does
 * to the save record, the stored time and the network-error message. A test steps the harness
 * through played seconds, then reads LoadManager.Instantiate, which holds both the latest server
 * time and the record. Fetches and ticks are offset: a tick works with the answer of the fetch
 * before it, so an answer fetched at 5 s shows in the record at 65 s. Checks therefore run a
 * moment after a tick, and ErrorToasts does the stepping where messages are counted.
 */
using Deepgate.Engine.Diagnostics;
using Deepgate.Game.Battle;
using Deepgate.Game.Menu;
using Deepgate.Game.PlatformServices;
using Deepgate.Game.PlatformServices.Time;
using Deepgate.Game.State;
using Deepgate.Game.Tests.Battle;
using Deepgate.Game.Tests.Menu;
using Deepgate.Game.Tests.Platform.Time;

namespace Deepgate.Game.Tests.State;

/// <summary>The clock routine in the running game: fetches at 0 and 5 s, then every minute; ticks 5 s in and every minute after.</summary>
public sealed class NetworkClockTests
{
    private static GameHarness Boot(ITimeSource source) =>
        new GameHarness().Boot(services: new GameServices { Time = source });

    /// <summary>Runs the game frame by frame and counts the network-error messages that came up.</summary>
    public static int ErrorToasts(GameHarness g, float seconds, HashSet<MessageText>? seen = null)
    {
        // A caller that passes its own set can split a run into several calls: a message counted
        // in one call is not counted again in the next.
        seen ??= new HashSet<MessageText>();
        int before = seen.Count;
        // Seconds become frames at 60 a second, so 8 s is 480 steps. The canvas is scanned after
        // each step, because a message may come and go within the run.
        for (int f = (int)(seconds * 60); f > 0; f--)
        {
            g.Step();
            var canvas = UIManager.Instantiate?.canvas;
            if (canvas == null) continue;
            foreach (var t in canvas.Transform.Children)
                if (t.Owner.GetComponent<MessageText>() is { } m && m.messageText?.Text == NetworkClock.NetworkErrorText) seen.Add(m);
        }
        return seen.Count - before;
    }

    [Fact]
    public void Minute_ticks_add_stamina_and_experience_and_a_clock_that_goes_back_adds_nothing()
    {
        var source = new ScriptedTimeSource(
            ScriptedTimeSource.At("2026-12-24 12:00:00"),   // fetch at 0 s, read by the tick at 5 s
            ScriptedTimeSource.At("2026-12-24 12:04:00"),   // fetch at 5 s, tick at 65 s
            ScriptedTimeSource.At("2026-12-24 11:00:00"),   // back an hour: held, the tick at 125 s adds nothing
            ScriptedTimeSource.At("2026-12-24 12:06:30"));  // where the clock should be: tick at 185 s
        using var g = Boot(source);
        var data = LoadManager.Instantiate!.mainData;
        data.ph = 50;
        data.ch_exp = 0;
        data.ch_Level = 2;

        // The extra 0.1 s puts this and the following checks just past the ticks at 5, 65, 125 and
        // 185 s. The first tick finds phTime at 0, so it sets the starting point and adds nothing.
        g.RunSeconds(5.1f);
        Assert.Equal(NetworkClock.GetTimeStamp(new DateTime(2026, 12, 24, 12, 0, 0)), data.phTime);
        Assert.Equal((50, 0), (data.ph, data.ch_exp));

        g.RunSeconds(60f);
        // 240 s at level 2 give 4 stamina and 240 × 20 / 60 = 80 experience.
        Assert.Equal((54, 80), (data.ph, data.ch_exp));

        g.RunSeconds(60f);
        Assert.Equal((54, 80), (data.ph, data.ch_exp));
        // phTime stays at 12:04 while the clock is back, so the next tick measures from there and
        // no minute is paid twice.
        Assert.Equal(NetworkClock.GetTimeStamp(new DateTime(2026, 12, 24, 12, 4, 0)), data.phTime);

        g.RunSeconds(60f);
        // From 12:04:00 to 12:06:30 is 150 s: two whole minutes of stamina, but 150 × 20 / 60 = 50
        // experience, since experience counts the odd seconds too.
        Assert.Equal((56, 80 + 150 * 2 / 6), (data.ph, data.ch_exp));
    }

    [Fact]
    public void The_first_answer_sets_the_reset_point_and_the_draws_and_every_fetch_saves_first()
    {
        using var g = Boot(new ScriptedTimeSource(ScriptedTimeSource.At("2026-12-24 05:30:00")));
        var load = LoadManager.Instantiate!;
        // Zeroed after the boot, so the 3 found below must come from the daily reset.
        load.mainData.ch_nubmer = 0;
        g.Step(2);
        Assert.Equal(NetworkClock.GetTimeStamp(new DateTime(2026, 12, 24, 6, 0, 0)), load.mainData.oneDayTime);
        Assert.Equal(3, load.mainData.ch_nubmer);

        // The fetch at 5 s writes the record as it stands before asking.
        load.mainData.coin = 4321;
        g.RunSeconds(5f);
        Assert.Equal(4321, MenuGame.ReadSave().coin);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_fetch_tells_the_network_error_and_leaves_the_clock_alone(bool missingHeader)
    {
        // An answer without a date logs an error and shows no message; a failed fetch does the
        // reverse.
        var answer = missingHeader ? TimeAnswer.Answered(null) : TimeAnswer.Failed("offline");
        using var g = Boot(new ScriptedTimeSource(answer));
        int errors = Log.ErrorCount;
        int toasts = ErrorToasts(g, 5.1f);

        // Both stay 0 even though the tick at 5 s has run: without a server time a tick must not
        // set phTime.
        Assert.Equal(0, LoadManager.Instantiate!.time);
        Assert.Equal(0, LoadManager.Instantiate.mainData.phTime);
        Assert.Equal(missingHeader ? 0 : 1, toasts);
        Assert.Equal(missingHeader, Log.ErrorCount > errors);
    }

    [Fact]
    public void Offline_the_stand_in_clock_keeps_stamina_rising_and_the_error_is_told_once_per_spell_of_failures()
    {
        var start = new DateTime(2026, 12, 24, 12, 0, 0);
        // The server fails at 0, 5 and 65 s, answers at 125 and 185 s, then fails for good.
        var server = new PlayedTimeSource(start, fails: n => n is < 3 or > 4);
        using var g = new GameHarness().Boot(services: new GameServices { Time = server, OfflineTime = new PlayedTimeSource(start) });
        int log = Log.Recent.Count;
        g.Step(2);
        var data = LoadManager.Instantiate!.mainData;
        // Set before the first tick at 5 s, so all stamina gained later is counted from 10.
        data.ph = 10;

        int toasts = ErrorToasts(g, 8 * 60f + 10f);

        // The first tick sets phTime, and the one at 65 s sees 5 s elapsed, which is under a
        // minute. The seven ticks from 125 to 485 s each see 60 s and add one.
        Assert.Equal(10 + 7, data.ph);
        Assert.Equal(2, toasts);
        Assert.Equal(2, Log.Recent.Skip(log).Count(l => l.Text.Contains("the system clock stands in", StringComparison.Ordinal)));
        Assert.Equal(1, Log.Recent.Skip(log).Count(l => l.Text.Contains("answers again and takes over", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_network_error_waits_through_a_battle_and_its_frozen_defeat_screen_and_shows_once_on_the_menu()
    {
        var server = new PlayedTimeSource(new DateTime(2026, 12, 24, 12, 0, 0), fails: n => n >= 1);
        using var g = new ResultsGame(services: new GameServices { Time = server });
        var seen = new HashSet<MessageText>();
        Assert.Equal(0, ErrorToasts(g.Harness, 8f, seen));   // the fetch at 5 s failed in the battle
        g.Load.battle_playerHp = 0;
        Assert.Equal(0, ErrorToasts(g.Harness, 2f, seen));
        var over = g.Popup("GameOver")!.GetComponent<GameOver>()!;
        g.Tap(over.enterBtn!);

        // The window is longer than the minute between fetches, so another failure falls inside it
        // and must not bring a second message.
        Assert.Equal(1, ErrorToasts(g.Harness, 70f, seen));
    }

    [Fact]
    public void A_fetch_that_has_not_come_back_is_never_sent_twice()
    {
        var source = ScriptedTimeSource.Hanging();
        using var g = Boot(source);
        g.RunSeconds(130f);
        // In 130 s fetches fall due at 0, 5, 65 and 125 s; the unanswered first one holds back the
        // other three.
        Assert.Equal(1, source.Fetches);
        Assert.True(LoadManager.Instantiate!.clock!.FetchInFlight);
    }

    [Fact]
    public void The_clock_reads_a_real_http_answer_on_the_main_thread()
    {
        using var server = new LoopbackHttpServer("Date: Thu, 24 Dec 2026 14:41:52 GMT");
        using var g = Boot(new HttpTimeSource(server.Address, zone: TimeZoneInfo.Utc));
        var load = LoadManager.Instantiate!;
        // The answer arrives in real time, not in played frames, so the loop steps until it lands.
        // After 10 s it gives up and the assertion fails on a time of 0.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (load.time == 0 && DateTime.UtcNow < until) g.Step();

        Assert.Equal(NetworkClock.GetTimeStamp(new DateTime(2026, 12, 24, 14, 41, 52)), load.time);
    }
}
