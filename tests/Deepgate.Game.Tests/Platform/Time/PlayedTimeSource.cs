using System.Globalization;
using Deepgate.Engine.Time;
using Deepgate.Game.PlatformServices.Time;

namespace Deepgate.Game.Tests.Platform.Time;

/// <summary>
/// A server whose clock runs with the real time played from a start instant (UTC), except for the fetches
/// given a wrong answer of their own or failing (by fetch number, from 0).
/// </summary>
public sealed class PlayedTimeSource : ITimeSource
{
    private readonly DateTime start;
    private readonly Dictionary<int, Func<DateTime, DateTime>> wrong;

    private readonly Func<int, bool> fails;

    public PlayedTimeSource(DateTime start, Dictionary<int, Func<DateTime, DateTime>>? wrong = null, Func<int, bool>? fails = null)
    {
        this.start = start;
        this.wrong = wrong ?? new();
        this.fails = fails ?? (_ => false);
    }

    public int Fetches { get; private set; }

    public TimeZoneInfo LocalZone => TimeZoneInfo.Utc;

    public Task<TimeAnswer> FetchAsync()
    {
        var now = start.AddSeconds(GameTime.UnscaledTimeAsDouble);
        if (fails(Fetches)) return Task.FromResult(TimeAnswer.Failed("fetch " + Fetches++ + " scripted to fail"));
        if (wrong.TryGetValue(Fetches++, out var bad)) now = bad(now);
        return Task.FromResult(TimeAnswer.Answered(now.ToString("R", CultureInfo.InvariantCulture)));
    }

    /// <summary>A wrong answer: "9999" (the last day there is), "1970", or an offset such as "+400d", "-1h".</summary>
    public static Func<DateTime, DateTime> Wrong(string text) => text switch
    {
        "9999" => _ => new DateTime(9999, 12, 31, 23, 0, 0),
        "1970" => _ => new DateTime(1970, 1, 2),
        _ => now =>
        {
            double n = double.Parse(text[..^1], CultureInfo.InvariantCulture);
            return text[^1] == 'd' ? now.AddDays(n) : now.AddHours(n);
        },
    };
}
