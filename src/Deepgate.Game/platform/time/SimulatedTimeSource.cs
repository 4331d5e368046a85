using System.Globalization;

namespace Deepgate.Game.PlatformServices.Time;

/// <summary>
/// A clock for runs that must stay off the network (headless, the bot): it answers with a Date header of a
/// fixed start instant plus the seconds the run has played, in UTC, so every clock rule runs and repeats.
/// </summary>
public sealed class SimulatedTimeSource : ITimeSource
{
    /// <summary>Where the simulated clock starts.</summary>
    public static readonly DateTime DefaultStart = new(2026, 1, 1, 8, 0, 0, DateTimeKind.Utc);

    private readonly DateTime start;
    private readonly Func<double> elapsedSeconds;

    /// <param name="elapsedSeconds">Seconds the run has played (read on the main thread at each fetch).</param>
    public SimulatedTimeSource(Func<double> elapsedSeconds, DateTime? start = null)
    {
        this.elapsedSeconds = elapsedSeconds;
        this.start = start ?? DefaultStart;
    }

    public TimeZoneInfo LocalZone => TimeZoneInfo.Utc;

    public Task<TimeAnswer> FetchAsync()
    {
        var now = start.AddSeconds(Math.Max(0, elapsedSeconds()));
        return Task.FromResult(TimeAnswer.Answered(now.ToString("R", CultureInfo.InvariantCulture)));
    }
}
