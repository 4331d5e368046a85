namespace Deepgate.Game.PlatformServices.Ads;

/// <summary>How a scripted video ends (the desktop's --ads option).</summary>
public enum AdOutcome
{
    /// <summary>Watched to the end: a rewarded video is verified, a full-screen one completed.</summary>
    Complete,

    /// <summary>Skipped: a full-screen video still earns its reward, a rewarded one closes without it.</summary>
    Skip,

    /// <summary>Closed before the end: no reward.</summary>
    Close,

    /// <summary>The video fails to load.</summary>
    Fail,

    /// <summary>The service never answers.</summary>
    None,
}
