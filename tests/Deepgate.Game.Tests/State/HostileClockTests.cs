/*
 * Plays the whole game against a simulated server clock and checks that wrong times neither pay
 * out nor take anything away. Play measures a fresh save over ten minutes, and the result with
 * wrong answers must equal that of an honest server. Resume instead writes a save with chosen time
 * stamps, quits, and starts again from the same data directory. The game is reached through the
 * static LoadManager, so mainData has to be fetched anew after each boot.
 */
using Deepgate.Game.PlatformServices;
using Deepgate.Game.PlatformServices.Time;
using Deepgate.Game.State;
using Deepgate.Game.Tests.Platform.Time;

namespace Deepgate.Game.Tests.State;

/// <summary>The clock in the running game against a time server that sends wrong answers among good ones.</summary>
public sealed class HostileClockTests
{
    /// <summary>
    /// Noon is past the 06:00 reset point, and ten minutes of play cross no other.
    /// </summary>
    private static readonly DateTime Start = new(2026, 12, 24, 12, 0, 0);
    private const float PlaySeconds = 10 * 60f;

    private static long Stamp(DateTime d) => NetworkClock.GetTimeStamp(d);

    /// <summary>Stamina, experience, reset point and draws after ten minutes on a fresh save against this server.</summary>
    private static (int Ph, int Exp, long Point, int Draws) Play(PlayedTimeSource server)
    {
        using var g = new GameHarness().Boot(services: new GameServices { Time = server });
        g.Step(2);
        var data = LoadManager.Instantiate!.mainData;
        data.ph = 20;
        data.ch_exp = 0;
        data.ch_Level = 3;
        data.ch_nubmer = 0;
        g.RunSeconds(PlaySeconds);
        return (data.ph, data.ch_exp, data.oneDayTime, data.ch_nubmer);
    }

    /// <summary>
    /// The honest run's result, worked out by whichever row comes first and reused by the rest.
    /// </summary>
    private static (int, int, long, int)? normal;

    [Theory]
    [InlineData("+400d")]
    [InlineData("9999")]
    [InlineData("1970")]
    [InlineData("-400d")]
    [InlineData("+400d,-400d,+400d")]
    [InlineData("+1h,-1h,+1h,-1h")]
    [InlineData("+30d,+60d")]
    public void Wrong_answers_among_good_ones_grant_nothing_and_cost_nothing(string answers)
    {
        var wrong = new Dictionary<int, Func<DateTime, DateTime>>();
        var list = answers.Split(',');
        // Fetches 0 and 1 stay good, so the game has a sane time before the wrong answers begin.
        // Four answers spoil fetches 2 to 5.
        for (int i = 0; i < list.Length; i++) wrong[2 + i] = PlayedTimeSource.Wrong(list[i]);

        normal ??= Play(new PlayedTimeSource(Start));
        var got = Play(new PlayedTimeSource(Start, wrong));

        Assert.Equal(normal, got);
        // Guards against two runs that agree only because the clock stood still in both.
        Assert.True(normal.Value.Item1 > 20 + 5, "stamina kept rising by the minute");
        Assert.Equal(Stamp(Start.Date.AddHours(6)), got.Point);
        Assert.Equal(0, got.Draws);
    }

    /// <summary>A save as a wrong answer left it, then a start against this server.</summary>
    private static (MainData Data, GameHarness Game) Resume(GameHarness dir, long phTime, long oneDayTime, ITimeSource server)
    {
        // The first game must be closed before the second boots on its directory. The caller
        // disposes the returned game, and its own harness only lends the directory.
        using (new GameHarness(dir.DataDir).Boot())
        {
            var data = LoadManager.Instantiate!.mainData;
            (data.phTime, data.oneDayTime, data.ph, data.ch_exp, data.ch_Level, data.ch_nubmer) = (phTime, oneDayTime, 20, 0, 3, 0);
            GameEntry.Quit();
        }
        var g = new GameHarness(dir.DataDir).Boot(services: new GameServices { Time = server });
        return (LoadManager.Instantiate!.mainData, g);
    }

    [Fact]
    public void A_save_left_in_year_9999_is_pulled_back_and_stamina_and_the_reset_resume()
    {
        using var dir = new GameHarness();
        long far = Stamp(new DateTime(9999, 12, 31, 23, 0, 0));
        var (data, g) = Resume(dir, far, Stamp(new DateTime(9999, 12, 31, 6, 0, 0)), new PlayedTimeSource(Start));
        using (g)
        {
            g.RunSeconds(6f);
            Assert.True(data.phTime < far);
            Assert.Equal(Stamp(Start.Date.AddHours(6)), data.oneDayTime);
            // Stamina gains one a minute, 20 + 3 = 23. Experience is seconds times rank over 6, so
            // 180 × 3 / 6 = 90.
            g.RunSeconds(4 * 60f);

            // Three whole minutes since the pull-back, at rank 3; no draws granted.
            Assert.Equal((23, 3 * 60 * 3 / 6, 0), (data.ph, data.ch_exp, data.ch_nubmer));
        }
    }

    [Fact]
    public void After_400_days_away_two_answers_that_agree_pay_the_whole_absence()
    {
        using var dir = new GameHarness();
        long away = Stamp(Start.AddDays(-400));
        var (data, g) = Resume(dir, away, Stamp(Start.AddDays(-400).Date.AddHours(6)), new PlayedTimeSource(Start));
        using (g)
        {
            g.RunSeconds(5.5f);
            Assert.Equal((20, 0, away), (data.ph, data.ch_exp, data.phTime)); // the first answer waits for the second
            g.RunSeconds(60f);

            // 400 days hold 576,000 minutes, yet stamina stops at 100. Experience is paid for the
            // full time, about 34,560,000 × 3 / 6 = 17,280,000. The draws come to 3, not one for
            // each day missed.
            Assert.Equal(100, data.ph);
            Assert.Equal((int)((data.phTime - away) * 3 / 6), data.ch_exp);
            Assert.True(data.phTime >= Stamp(Start.AddSeconds(5)));
            Assert.Equal((Stamp(Start.Date.AddHours(6)), 3), (data.oneDayTime, data.ch_nubmer));
        }
    }
}
