namespace Deepgate.Game.PlatformServices.Time;

/// <summary>A time source that never answers: every fetch fails with the same reason.</summary>
public sealed class OfflineTimeSource : ITimeSource
{
    private readonly string reason;

    public OfflineTimeSource(string reason, TimeZoneInfo? zone = null)
    {
        this.reason = reason;
        LocalZone = zone ?? TimeZoneInfo.Utc;
    }

    public TimeZoneInfo LocalZone { get; }

    public Task<TimeAnswer> FetchAsync() => Task.FromResult(TimeAnswer.Failed(reason));
}
