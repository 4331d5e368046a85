using Deepgate.Engine.Diagnostics;

namespace Deepgate.Game.PlatformServices.Ads;

/// <summary>
/// One video request as the service sees it: the listener of its load and of its playback. Every report is
/// moved to the frame loop first; a rewarded video counts only when verified, a full-screen one when it ends
/// or is skipped. The first success or failure settles the request; closing a video that earned nothing
/// tells the manager so.
/// </summary>
internal sealed class AdRequest : IAdLoadListener, IAdPlayListener
{
    private enum Outcome { Open, Rewarded, Failed }

    private readonly AdVideoManager manager;
    private Outcome outcome;

    public readonly int Id;
    public readonly AdVideoKind Kind;
    public readonly double AskedAt;

    /// <summary>The load was answered (a video or a failure).</summary>
    public bool Answered;

    /// <summary>Closed, failed to load or given up: later reports are ignored.</summary>
    public bool Ended;

    public AdRequest(AdVideoManager manager, int id, AdVideoKind kind, double askedAt)
    {
        this.manager = manager;
        Id = id;
        Kind = kind;
        AskedAt = askedAt;
    }

    public void OnLoaded(IAdVideo video) => manager.Deliver(() =>
    {
        if (!manager.IsLive(this, "loaded"))
        {
            video.Release();
            return;
        }
        Answered = true;
        manager.Loaded(this, video);
    });

    public void OnLoadFailed(int code, string message) => manager.Deliver(() =>
    {
        if (!manager.IsLive(this, "load failed")) return;
        Log.Warn("### video request " + Id + " failed to load: " + code + " " + message);
        Answered = Ended = true;
        outcome = Outcome.Failed;
        SDKManager.Ensure().AdvertisingError();
    });

    public void OnShown() => Note("shown");

    public void OnBarClicked() => Note("bar clicked");

    public void OnSkipped() => manager.Deliver(() =>
    {
        if (!manager.IsLive(this, "skipped")) return;
        Log.Info("video " + Id + " skipped");
        // Skipping a full-screen video still earns its reward.
        if (Kind == AdVideoKind.FullScreen) Succeed();
    });

    public void OnCompleted() => manager.Deliver(() =>
    {
        if (!manager.IsLive(this, "completed")) return;
        Log.Info("video " + Id + " completed");
        if (Kind == AdVideoKind.FullScreen) Succeed();
    });

    public void OnRewardVerified(bool verified, int amount, string name) => manager.Deliver(() =>
    {
        if (!manager.IsLive(this, "reward verified")) return;
        Log.Info("video " + Id + " reward verify " + verified + " (" + amount + " " + name + ")");
        if (Kind != AdVideoKind.Rewarded) return;
        if (verified) Succeed();
        else Fail();
    });

    public void OnVideoError() => manager.Deliver(() =>
    {
        if (!manager.IsLive(this, "video error")) return;
        Log.Warn("### video " + Id + " reported a playback error");
        Fail();
    });

    public void OnClosed() => manager.Deliver(() =>
    {
        if (!manager.IsLive(this, "closed")) return;
        Log.Info("video " + Id + " closed");
        Ended = true;
        manager.Closed(this);
        if (outcome == Outcome.Open) SDKManager.Ensure().AdvertisingClosed();
    });

    private void Note(string what) => manager.Deliver(() =>
    {
        if (manager.IsLive(this, what)) Log.Info("video " + Id + " " + what);
    });

    // A second success report goes through as well: the manager grants one reward per request and logs the rest.
    private void Succeed()
    {
        outcome = Outcome.Rewarded;
        SDKManager.Ensure().AdvertisingEnd();
    }

    private void Fail()
    {
        if (outcome != Outcome.Open)
        {
            Log.Info("video " + Id + " failure after it was settled: ignored");
            return;
        }
        outcome = Outcome.Failed;
        SDKManager.Ensure().AdvertisingError();
    }
}
