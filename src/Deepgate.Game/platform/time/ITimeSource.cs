namespace Deepgate.Game.PlatformServices.Time;

/// <summary>
/// The network time source: one GET of a web server whose answer carries a Date header, and the device's
/// own time zone (the game counts in local wall-clock seconds).
/// </summary>
public interface ITimeSource
{
    /// <summary>The device's local time zone.</summary>
    TimeZoneInfo LocalZone { get; }

    /// <summary>
    /// Starts one fetch. Called on the main thread; the task may finish on any thread and never faults:
    /// a failure comes back as an answer that did not finish.
    /// </summary>
    Task<TimeAnswer> FetchAsync();
}
