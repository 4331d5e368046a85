namespace Deepgate.Game.PlatformServices;

/// <summary>
/// The one door to rewarded videos. The video service is not built yet: a request is remembered and
/// logged, then ends as a failed video, so a screen that froze the game for it never stays frozen.
/// </summary>
public sealed class SDKManager : Behaviour
{
    public const string AdErrorText = "###广告播放出错!";
    public const float AdErrorSeconds = 10f;

    public static SDKManager? Instantiate;

    /// <summary>Video requests since start-up.</summary>
    public int androidNumber;

    protected override void Awake() => Instantiate ??= this;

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

    /// <summary>Requests a video for reward kind <paramref name="number"/> (0 pet, 1 hero, 2 roulette, 3 stamina, 4 revive).</summary>
    public void AdvertisingShow(int number)
    {
        AudioManager.Instantiate?.StopMusic();
        var load = LoadManager.Instantiate;
        if (number >= 0 && number <= 4 && load != null) load.shopType = number;
        androidNumber++;
        Log.Info("### video requested for reward kind " + number + " (request " + androidNumber + "); no video service yet");
        AdvertisingError();
    }

    /// <summary>A video that failed: the player is told and the game runs again; nothing is granted.</summary>
    public void AdvertisingError()
    {
        UIManager.Instantiate?.ShowPopupMessage(AdErrorText, AdErrorSeconds);
        GameTime.TimeScale = 1f;
    }
}
