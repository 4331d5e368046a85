using System.Globalization;

namespace Deepgate.Game.PlatformServices.Time;

/// <summary>
/// The device's own clock as a time source: it answers with a Date header of the system's UTC time. What
/// a window asks while the time server cannot be reached (or instead of it with --time-server off); its
/// answers pass the same rules as the server's.
/// </summary>
public sealed class SystemClockTimeSource : ITimeSource
{
    private readonly TimeProvider clock;

    public SystemClockTimeSource(TimeProvider clock, TimeZoneInfo? zone = null)
    {
        this.clock = clock;
        LocalZone = zone ?? TimeZoneInfo.Local;
    }

    public TimeZoneInfo LocalZone { get; }

    public Task<TimeAnswer> FetchAsync() =>
        Task.FromResult(TimeAnswer.Answered(clock.GetUtcNow().UtcDateTime.ToString("R", CultureInfo.InvariantCulture)));
}
