namespace Deepgate.Game.PlatformServices.Ads;

/// <summary>The two kinds of video an ad slot plays.</summary>
public enum AdVideoKind
{
    /// <summary>Grants its reward only when the service verifies that it was watched.</summary>
    Rewarded,

    /// <summary>Grants its reward when it ends, watched or skipped.</summary>
    FullScreen,
}

/// <summary>One load request: the slot and what the service is told about the player.</summary>
public sealed record AdSlot(AdVideoKind Kind, string SlotId, string UserId = "", string MediaExtra = "")
{
    public int ImageWidth { get; init; } = 1080;
    public int ImageHeight { get; init; } = 1920;
    public bool DeepLinks { get; init; } = true;
    public bool Horizontal { get; init; } = true;

    /// <summary>Asks the service to report on the frame loop's thread (reports from elsewhere are queued anyway).</summary>
    public bool CallbacksOnMainThread { get; init; } = true;
}
