using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Game.State;

namespace Deepgate.Game.PlatformServices.Ads;

/// <summary>
/// The game's side of the video service: loads a rewarded or a full-screen video, plays it as soon as it is
/// there and turns what it reports into <see cref="SDKManager"/> calls. Reports from another thread are queued
/// to the frame loop; reports of a request that was replaced, closed or given up are logged and ignored.
/// </summary>
public sealed class AdVideoManager : Behaviour
{
    public const string NotLoadedError = "请先加载广告";

    /// <summary>Real seconds a request may wait for its video (or its failure) before it counts as failed.</summary>
    public const float AnswerTimeoutSeconds = 20f;

    public static AdVideoManager? Instantiate;

    /// <summary>The thread the manager was made on: the frame loop's.</summary>
    public static int mainThreadId;

    /// <summary>Reports are delivered on the frame loop (queued when they come from elsewhere).</summary>
    public static bool callbackOnMainThread = true;

    /// <summary>The video service, taken on first use.</summary>
    public IAdService? adNative;

    public IAdVideo? rewardAd;
    public IAdVideo? fullScreenVideoAd;

    private MainThreadQueue? queue;
    private AdRequest? live;
    private int serial;

    protected override void Awake()
    {
        Instantiate ??= this;
        mainThreadId = Environment.CurrentManagedThreadId;
        queue = World.Current.MainThread;
        Log.Info("video service ready");
    }

    protected override void OnDestroy()
    {
        if (Instantiate == this) Instantiate = null;
    }

    /// <summary>The scene's instance, made on first use when the scene has none.</summary>
    public static AdVideoManager Ensure()
    {
        if (Instantiate != null && Instantiate.IsAlive) return Instantiate;
        var manager = new SceneObject("AdVideoManager").AddComponent<AdVideoManager>();
        Instantiate = manager;
        return manager;
    }

    /// <summary>Loads a rewarded video for the player, <paramref name="extra"/> (the reward kind) riding along; plays it once loaded.</summary>
    public void LoadExpressRewardAd(string extra)
    {
        Release(ref rewardAd);
        var settings = GameEntry.Settings;
        Begin(new AdSlot(AdVideoKind.Rewarded, settings?.AdSlotRewarded ?? "", LoadManager.Instantiate?.mainData.name ?? "", extra ?? "")
        {
            CallbacksOnMainThread = callbackOnMainThread,
        });
    }

    /// <summary>Loads a full-screen video; plays it once loaded.</summary>
    public void LoadFullScreenVideoAd()
    {
        Release(ref fullScreenVideoAd);
        Begin(new AdSlot(AdVideoKind.FullScreen, GameEntry.Settings?.AdSlotFullscreen ?? "") { CallbacksOnMainThread = callbackOnMainThread });
    }

    public void ShowExpressRewardAd() => Show(rewardAd);

    public void ShowFullScreenVideoAd() => Show(fullScreenVideoAd);

    private void Show(IAdVideo? video)
    {
        if (video == null || live == null)
        {
            Log.Error(NotLoadedError);
            return;
        }
        try
        {
            video.Show(live);
        }
        catch (Exception e)
        {
            Log.Error("### video could not play: " + e.Message);
            live.OnVideoError();
        }
    }

    private void Begin(AdSlot slot)
    {
        var request = new AdRequest(this, ++serial, slot.Kind, GameTime.UnscaledTimeAsDouble);
        if (live != null && !live.Ended) Log.Info("video request " + live.Id + " replaced by " + request.Id);
        live = request;
        adNative ??= GameEntry.Services.Ads;
        if (adNative == null)
        {
            Log.Warn("### no video service on this platform");
            request.OnLoadFailed(-1, "no video service");
            return;
        }
        Log.Info("video request " + request.Id + ": " + slot.Kind + " video, slot " + slot.SlotId);
        try
        {
            adNative.Load(slot, request);
        }
        catch (Exception e)
        {
            Log.Error("### video load could not start: " + e.Message);
            request.OnLoadFailed(-1, e.Message);
        }
    }

    protected override void Update()
    {
        // A request nobody answers would leave a frozen screen behind: after a while it counts as failed.
        // Only while it is still pending: a native report may have settled it already.
        var r = live;
        if (r == null || r.Answered || r.Ended) return;
        if (SDKManager.Instantiate is not { rewardPending: true })
        {
            r.Ended = true;
            return;
        }
        if (GameTime.UnscaledTimeAsDouble - r.AskedAt < AnswerTimeoutSeconds) return;
        Log.Warn("### video request " + r.Id + " got no answer in " + AnswerTimeoutSeconds + " s: given up");
        r.Ended = true;
        SDKManager.Ensure().AdvertisingError();
    }

    private static void Release(ref IAdVideo? video)
    {
        var v = video;
        video = null;
        if (v == null) return;
        try { v.Release(); }
        catch (Exception e) { Log.Error("### video release failed: " + e.Message); }
    }

    /// <summary>Runs a report on the frame loop: now when it already is there, else at the next drain.</summary>
    internal void Deliver(Action report)
    {
        if (Environment.CurrentManagedThreadId == mainThreadId) report();
        else (queue ?? World.Current.MainThread).Post(report);
    }

    internal bool IsLive(AdRequest r, string what)
    {
        if (live == r && !r.Ended) return true;
        Log.Warn("### video report \"" + what + "\" of request " + r.Id + " that is over: ignored");
        return false;
    }

    internal void Loaded(AdRequest r, IAdVideo video)
    {
        if (r.Kind == AdVideoKind.Rewarded)
        {
            rewardAd = video;
            ShowExpressRewardAd();
        }
        else
        {
            fullScreenVideoAd = video;
            ShowFullScreenVideoAd();
        }
    }

    /// <summary>The held video of the request is let go of when it closes.</summary>
    internal void Closed(AdRequest r)
    {
        if (r.Kind == AdVideoKind.Rewarded) Release(ref rewardAd);
        else Release(ref fullScreenVideoAd);
    }
}
