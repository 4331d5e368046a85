namespace Deepgate.Game.PlatformServices.Ads;

/// <summary>The answer to a load: a video ready to play, or a failure.</summary>
public interface IAdLoadListener
{
    void OnLoaded(IAdVideo video);
    void OnLoadFailed(int code, string message);
}

/// <summary>What a playing video reports. A full-screen video never verifies a reward; a rewarded one never skips.</summary>
public interface IAdPlayListener
{
    void OnShown();
    void OnBarClicked();
    void OnSkipped();
    void OnCompleted();
    void OnRewardVerified(bool verified, int amount, string name);
    void OnVideoError();
    void OnClosed();
}
