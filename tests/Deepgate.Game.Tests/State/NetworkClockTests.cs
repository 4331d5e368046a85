/*
 * Runs the clock inside a booted game, with a scripted time source in place of the network, and
 * checks what reaches the save record, the screen and the log. A fetch stores the server time, and
 * a later tick turns the time since phTime into stamina and experience, so each scripted answer is
 * seen by the tick that follows it. The tests advance game time in steps, and their durations
 * depend on the fetch and tick schedule. The last test uses a local HTTP server and waits in real
 * time instead.
 */
using Deepgate.Engine;
using Deepgate.Game.Menu;
using Deepgate.Game.PlatformServices;
using Deepgate.Game.State;
using Deepgate.Game.Tests.Menu;
using Deepgate.Game.Tests.Platform.Time;

namespace Deepgate.Game.Tests.State;

/// <summary>The clock routine in the running game: fetches at 0 and 5 s, then every minute; ticks 5 s in and every minute after.</summary>
public sealed class NetworkClockTests
{
    private static GameHarness Boot(ITimeSource source) =>
        new GameHarness().Boot(services: new GameServices { Time = source });

    /// <summary>
    /// Gives the text of the first message on the canvas that is not already queued for
    /// destruction, or null when there is none. Without that filter a message on its way out would
    /// still count as shown.
    /// </summary>
    private static string? Message()
    {
        var canvas = UIManager.Instantiate?.canvas;
        if (canvas == null) return null;
        foreach (var t in canvas.Transform.Children)
            if (!t.Owner.IsDestroyQueued && t.Owner.GetComponent<MessageText>() is { } m) return m.messageText?.Text;
        return null;
    }

    [Fact]
    public void Minute_ticks_add_stamina_and_experience_and_a_clock_that_goes_back_adds_nothing()
    {
        var source = new ScriptedTimeSource(
            ScriptedTimeSource.At("2026-12-24 12:00:00"),   // fetch at 0 s, read by the tick at 5 s
            ScriptedTimeSource.At("2026-12-24 12:10:00"),   // fetch at 5 s, tick at 65 s
            ScriptedTimeSource.At("2026-12-24 11:00:00"),   // back an hour: tick at 125 s
            ScriptedTimeSource.At("2026-12-24 12:12:30"));  // caught up: tick at 185 s
        using var g = Boot(source);
        var data = LoadManager.Instantiate!.mainData;
        data.ph = 50;
        data.ch_exp = 0;
        data.ch_Level = 2;

        // The extra 0.1 s carries the run just past the tick at 5 s. That first tick only sets
        // phTime, so nothing is gained yet.
        g.RunSeconds(5.1f);
        Assert.Equal(NetworkClock.GetTimeStamp(new DateTime(2026, 12, 24, 12, 0, 0)), data.phTime);
        Assert.Equal((50, 0), (data.ph, data.ch_exp));

        g.RunSeconds(60f);
        // Ten minutes passed on the server clock: stamina 50 + 10 = 60, experience 600 s × level 2
        // / 6 = 200.
        Assert.Equal((60, 200), (data.ph, data.ch_exp));

        g.RunSeconds(60f);
        Assert.Equal((60, 200), (data.ph, data.ch_exp));
        // phTime stays at 12:10 although the clock said 11:00, so the hour that is repeated cannot
        // be earned twice.
        Assert.Equal(NetworkClock.GetTimeStamp(new DateTime(2026, 12, 24, 12, 10, 0)), data.phTime);

        g.RunSeconds(60f);
        // From 12:10:00 to 12:12:30 is 150 s. Stamina counts 2 whole minutes, while experience
        // counts all the seconds: 150 × 2 / 6 = 50.
        Assert.Equal((62, 200 + 150 * 2 / 6), (data.ph, data.ch_exp));
    }

    [Fact]
    public void The_first_answer_sets_the_reset_point_and_the_draws_and_every_fetch_saves_first()
    {
        using var g = Boot(new ScriptedTimeSource(ScriptedTimeSource.At("2026-12-24 05:30:00")));
        var load = LoadManager.Instantiate!;
        // Zeroed so that the 3 seen later can only come from the daily reset.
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
    public void A_failed_fetch_shows_the_network_error_and_leaves_the_clock_alone(bool missingHeader)
    {
        var answer = missingHeader ? TimeAnswer.Answered(null) : TimeAnswer.Failed("offline");
        using var g = Boot(new ScriptedTimeSource(answer));
        int errors = Log.ErrorCount;
        g.RunSeconds(5.1f);

        Assert.Equal(0, LoadManager.Instantiate!.time);
        Assert.Equal(0, LoadManager.Instantiate.mainData.phTime);
        // The two failures are reported differently: a failed request shows the network message
        // without logging an error, while an answer lacking its date logs an error and shows
        // nothing.
        Assert.Equal(missingHeader ? null : NetworkClock.NetworkErrorText, Message());
        Assert.Equal(missingHeader, Log.ErrorCount > errors);
    }

    [Fact]
    public void A_fetch_that_has_not_come_back_is_never_sent_twice()
    {
        var source = ScriptedTimeSource.Hanging();
        using var g = Boot(source);
        g.RunSeconds(130f);
        // In 130 s fetches fall due at 0, 5, 65 and 125 s, but the first never completes, so the
        // other three must be held back.
        Assert.Equal(1, source.Fetches);
        Assert.True(LoadManager.Instantiate!.clock!.FetchInFlight);
    }

    [Fact]
    public void The_clock_reads_a_real_http_answer_on_the_main_thread()
    {
        using var server = new LoopbackHttpServer("Date: Thu, 24 Dec 2026 14:41:52 GMT");
        // The zone is fixed to UTC so the expected stamp does not depend on the time zone of the
        // machine.
        using var g = Boot(new HttpTimeSource(server.Address, zone: TimeZoneInfo.Utc));
        var load = LoadManager.Instantiate!;
        var until = DateTime.UtcNow.AddSeconds(10);
        while (load.time == 0 && DateTime.UtcNow < until) g.Step();

        Assert.Equal(NetworkClock.GetTimeStamp(new DateTime(2026, 12, 24, 14, 41, 52)), load.time);
    }
}
