using System.Globalization;
using Deepgate.Engine.Diagnostics;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.State;

public sealed class NetworkClockRuleTests
{
    private static readonly TimeZoneInfo Plus8 = TimeZoneInfo.CreateCustomTimeZone("test+8", TimeSpan.FromHours(8), "test+8", "test+8");

    private static DateTime Local(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    private static long Stamp(string local) => NetworkClock.GetTimeStamp(Local(local));

    [Theory]
    [InlineData("Thu, 24 Dec 2026 14:41:52 GMT", "utc", "2026-12-24 14:41:52")]
    [InlineData("Thu, 24 Dec 2026 14:41:52 GMT", "+8", "2026-12-24 22:41:52")]
    [InlineData("Thu, 24 Dec 2026 22:41:52 +0000", "+8", "2026-12-25 06:41:52")]
    [InlineData("Thu, 24 Dec 2026 14:41:52 GMT+0800", "utc", "2026-12-24 06:41:52")]
    [InlineData("2026-12-24 05:30:00", "+8", "2026-12-24 05:30:00")]
    public void The_date_header_is_read_as_universal_time_and_given_on_the_local_clock(string header, string zone, string local)
    {
        var d = NetworkClock.FormattingGMT(header, zone == "utc" ? TimeZoneInfo.Utc : Plus8);
        Assert.Equal(Local(local), d);
    }

    [Theory]
    [InlineData("yesterday at noon")]
    [InlineData("Thu, 99 Dec 2026 14:41:52 GMT")]
    [InlineData("Thu, 24 Dec 2026 14:41:52 +0000 trailing")]
    public void An_unreadable_date_is_logged_and_gives_nothing(string header)
    {
        int errors = Log.ErrorCount;
        Assert.Null(NetworkClock.FormattingGMT(header, TimeZoneInfo.Utc));
        Assert.True(Log.ErrorCount > errors);
    }

    [Theory]
    [InlineData(1970, 1, 1, 0, 0, 1, 0, 1L)]
    [InlineData(2026, 12, 24, 6, 0, 0, 999, 1798092000L)]
    [InlineData(1969, 12, 31, 23, 59, 59, 500, 0L)]
    public void The_time_stamp_is_whole_calendar_seconds_since_1970_truncated_toward_zero(int y, int mo, int d, int h, int mi, int s, int ms, long expected)
    {
        Assert.Equal(expected, NetworkClock.GetTimeStamp(new DateTime(y, mo, d, h, mi, s, ms)));
    }

    // phTime, time, ph before, level, exp before → ph, exp, phTime after (times as offsets from a base).
    [Theory]
    [InlineData(-1, 0, 40, 1, 0, 40, 0, 0)]          // first tick: phTime set, nothing added
    [InlineData(0, 59, 40, 1, 0, 40, 9, 59)]         // under a minute: no stamina, the rest of it is dropped
    [InlineData(0, 119, 40, 2, 5, 41, 44, 119)]      // one whole minute and ch_Level × 10 a minute
    [InlineData(0, 3600, 95, 1, 0, 100, 600, 3600)]  // stamina capped at 100, experience not
    [InlineData(0, 60, 150, 1, 0, 100, 10, 60)]      // above the cap falls back to it
    [InlineData(600, 0, 40, 1, 7, 40, 7, 600)]       // the clock went back: nothing added, phTime stays
    [InlineData(0, 600, 40, -3, 7, 50, 7, 600)]      // a broken level never takes experience away
    public void A_tick_turns_whole_minutes_into_stamina_and_experience(long phTime, long time, int ph, int level, int exp,
        int expectPh, int expectExp, long expectPhTime)
    {
        const long Base = 1_798_000_000L;
        var data = new MainData { phTime = phTime < 0 ? 0 : Base + phTime, ph = ph, ch_Level = level, ch_exp = exp };
        NetworkClock.AddElapsed(data, Base + time, 100);
        Assert.Equal((expectPh, expectExp, Base + expectPhTime), (data.ph, data.ch_exp, data.phTime));
    }

    [Fact]
    public void Experience_after_a_very_long_absence_stops_at_its_largest_value()
    {
        var data = new MainData { phTime = 1, ph = 10, ch_Level = 30, ch_exp = int.MaxValue - 5 };
        NetworkClock.AddElapsed(data, Stamp("9999-12-31 23:59:59"), 100);
        Assert.Equal(int.MaxValue, data.ch_exp);
        Assert.Equal(100, data.ph);
    }

    // Reset point before, answer (local) → reset point after, whether the draws were reset.
    [Theory]
    [InlineData(null, "2026-12-24 05:30:00", "2026-12-24 06:00:00", true)]   // first answer, before 06:00: the point lies ahead
    [InlineData(null, "2026-12-24 18:00:00", "2026-12-24 06:00:00", true)]
    [InlineData("2026-12-24 06:00:00", "2026-12-25 05:59:00", "2026-12-24 06:00:00", false)]
    [InlineData("2026-12-24 06:00:00", "2026-12-25 06:00:01", "2026-12-25 06:00:00", true)]
    [InlineData("2026-12-24 06:00:00", "2026-12-23 12:00:00", "2026-12-23 06:00:00", false)] // trusted and a day back: the point follows, no draws
    [InlineData("9999-12-31 06:00:00", "2026-12-24 12:00:00", "2026-12-24 06:00:00", false)] // left by a wrong answer: pulled back
    public void The_daily_reset_comes_more_than_24_hours_after_the_last_reset_point(string? point, string answer, string expectPoint, bool reset)
    {
        var load = new LoadManager();
        load.mainData.oneDayTime = point == null ? 0 : Stamp(point);
        load.mainData.ch_nubmer = 0;
        load.mainData.showKey = false;
        NetworkClock.ApplyDate(load, "header", Local(answer));

        Assert.Equal(Stamp(answer), load.time);
        Assert.Equal(Stamp(answer[..10] + " 06:00:00"), load.time6);
        Assert.Equal(Stamp(expectPoint), load.mainData.oneDayTime);
        Assert.Equal(reset ? (3, true) : (0, false), (load.mainData.ch_nubmer, load.mainData.showKey));
    }
}
