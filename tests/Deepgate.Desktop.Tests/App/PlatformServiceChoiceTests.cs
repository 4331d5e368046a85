/*
 * Pins which time source a run gets from its headless, autoplay and time server options, and which
 * source, if any, stands in when it is offline. A second test feeds the system clock source a
 * fixed time and checks the exact date text it returns.
 */
using Deepgate.Desktop.App;
using Deepgate.Desktop.Cli;
using Deepgate.Game.PlatformServices.Time;

namespace Deepgate.Desktop.Tests.App;

// Refused choices log errors into the shared log, which the window tests of that collection count.
[Collection("Executable")]
public class PlatformServiceChoiceTests
{
    // A window plays offline on the system clock; unattended runs keep to their own clock and never stand in.
    [Theory]
    [InlineData(false, false, null, typeof(HttpTimeSource), typeof(SystemClockTimeSource))]
    [InlineData(false, false, "http://127.0.0.1:9/", typeof(HttpTimeSource), typeof(SystemClockTimeSource))]
    [InlineData(false, false, "http://example.com/", typeof(OfflineTimeSource), typeof(SystemClockTimeSource))]
    [InlineData(false, false, "off", typeof(SystemClockTimeSource), null)]
    [InlineData(false, false, "OFF", typeof(SystemClockTimeSource), null)]
    [InlineData(true, false, null, typeof(SimulatedTimeSource), null)]
    [InlineData(false, true, null, typeof(SimulatedTimeSource), null)]
    [InlineData(true, false, "off", typeof(SystemClockTimeSource), null)]
    [InlineData(true, false, "http://127.0.0.1:9/", typeof(HttpTimeSource), null)]
    public void Each_run_gets_its_time_source_and_its_offline_stand_in(bool headless, bool autoplay, string? server, Type source, Type? standIn)
    {
        var o = new DesktopOptions { Headless = headless, Autoplay = autoplay, TimeServer = server };
        // IsType demands the exact class, so a subclass of the expected source would fail.
        Assert.IsType(source, PlatformServiceChoice.Time(o));
        Assert.Equal(standIn, PlatformServiceChoice.OfflineTime(o)?.GetType());
    }

    [Fact]
    public async Task The_system_clock_answers_with_its_utc_time_as_a_date_header()
    {
        var at = new DateTimeOffset(2027, 1, 5, 6, 30, 15, TimeSpan.Zero);
        var answer = await new SystemClockTimeSource(new FixedClock(at)).FetchAsync();
        Assert.True(answer.Finished);
        // This is the RFC 1123 form, always in GMT; the weekday must agree with the date, so
        // changing the instant above means changing both.
        Assert.Equal("Tue, 05 Jan 2027 06:30:15 GMT", answer.Date);
    }

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
