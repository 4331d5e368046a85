using System.Globalization;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;
using Deepgate.Game.Menu;
using Deepgate.Game.PlatformServices.Native;
using Deepgate.Game.State;

namespace Deepgate.Game.PlatformServices.Ads;

/// <summary>
/// The one door to rewarded videos and to the native layer. A screen asks for a video with a reward kind;
/// the kind is remembered and granted by the first success report that follows, whether it comes from the
/// video service or from the native layer. Each request grants at most one reward, and a request that ended
/// any other way (failed, closed, given up) grants nothing afterwards. After any video the music that played
/// before it comes back; a granted reward is saved at once.
/// </summary>
public sealed partial class SDKManager : Behaviour
{
    public const string AdErrorText = "###广告播放出错!";
    public const float AdErrorSeconds = 10f;

    /// <summary>Reward kinds: what <see cref="LoadManager.shopType"/> holds.</summary>
    public const int KindPet = 0, KindHero = 1, KindRoulette = 2, KindStamina = 3, KindRevive = 4;

    public static SDKManager? Instantiate;

    /// <summary>The native activity (the platform's bridge); null where there is none.</summary>
    public INativeBridge? androidJo;

    /// <summary>Video requests since start-up.</summary>
    public int androidNumber;

    /// <summary>True from a request until it ends (its first success, or a failure, a close, a give-up): the one reward it may grant.</summary>
    public bool rewardPending;

    /// <summary>The music that played when the pending video was asked for; it comes back when the video is over.</summary>
    private string? musicBefore;

    protected override void Awake()
    {
        Instantiate ??= this;
        androidJo = GameEntry.Services.Native;
    }

    protected override void OnDestroy()
    {
        if (Instantiate == this) Instantiate = null;
    }

    /// <summary>The scene's instance, made on first use when the scene has none.</summary>
    public static SDKManager Ensure()
    {
        if (Instantiate != null && Instantiate.IsAlive) return Instantiate;
        var manager = new SceneObject("SDKManager").AddComponent<SDKManager>();
        Instantiate = manager;
        return manager;
    }

    /// <summary>
    /// Requests a video for reward kind <paramref name="number"/> (0 pet, 1 hero, 2 roulette, 3 stamina, 4 revive).
    /// The first two requests of a run, and every one in full-screen-only mode, play a full-screen video.
    /// </summary>
    public void AdvertisingShow(int number)
    {
        // A request that replaces a pending one keeps the music from before the first.
        if (!rewardPending) musicBefore = AudioManager.Instantiate?.PlayingMusic;
        AudioManager.Instantiate?.StopMusic();
        var load = LoadManager.Instantiate;
        if (number >= KindPet && number <= KindRevive)
        {
            if (load != null) load.shopType = number;
            else Log.Error("### video requested before the save record exists");
            rewardPending = true;
            var ads = AdVideoManager.Ensure();
            if ((load?.mainData.advertisingType ?? 1) == 2 || androidNumber < 2) ads.LoadFullScreenVideoAd();
            else ads.LoadExpressRewardAd(number.ToString(CultureInfo.InvariantCulture));
        }
        else Log.Warn("### video requested for unknown reward kind " + number + ": nothing loaded");
        androidNumber++;
    }

    /// <summary>A success report: grants the pending reward, once, and saves it; a report with nothing pending is only logged.</summary>
    public void AdvertisingEnd()
    {
        if (!rewardPending)
        {
            Log.Warn("### video success report with no request pending: nothing granted");
            return;
        }
        Settle();
        PauseHolders.ResumeTime();
        var load = LoadManager.Instantiate;
        if (load == null)
        {
            Log.Error("### video reward with no save record: nothing granted");
            return;
        }
        // What the reward changes in the record marks it: it is saved at the end of this frame.
        AdRewards.Grant(load);
    }

    /// <summary>A failed video: the player is told and the game runs again; nothing is granted, now or later.</summary>
    public void AdvertisingError()
    {
        if (!rewardPending)
        {
            Log.Warn("### video failure report with no request pending: ignored");
            return;
        }
        bool revive = IsReviveKind();
        Settle();
        PauseHolders.ResumeTime();
        // A lost battle is never left running: the defeat screen comes back (and freezes the game) first.
        if (revive) AdRewards.ReopenDefeatIfStillDown();
        UIManager.Instantiate?.ShowPopupMessage(AdErrorText, AdErrorSeconds);
    }

    /// <summary>A video closed before it earned its reward: nothing is granted and a revive can be tried again.</summary>
    public void AdvertisingClosed()
    {
        if (!rewardPending)
        {
            Log.Info("video closed with no request pending");
            return;
        }
        Log.Info("video closed without a reward");
        bool revive = IsReviveKind();
        Settle();
        PauseHolders.ResumeTime();
        if (revive) AdRewards.ReopenDefeatIfStillDown();
    }

    private static bool IsReviveKind() => LoadManager.Instantiate?.shopType == KindRevive;

    /// <summary>The pending request is over: later reports of any origin grant nothing, and the music comes back.</summary>
    private void Settle()
    {
        rewardPending = false;
        var music = musicBefore;
        musicBefore = null;
        if (music != null) AudioManager.Instantiate?.PlayMusic(music, LoadManager.Instantiate?.mainData.bgmValue ?? 1f);
    }
}
