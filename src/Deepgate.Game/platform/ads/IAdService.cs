namespace Deepgate.Game.PlatformServices.Ads;

/// <summary>
/// The video ad service: loads a rewarded or full-screen video for a slot. Every callback, of the load
/// and of the playback, may arrive on any thread; <see cref="AdVideoManager"/> moves them to the frame loop.
/// </summary>
public interface IAdService
{
    /// <summary>Starts loading a video; the answer (a video or a failure) goes to <paramref name="listener"/>, or never comes.</summary>
    void Load(AdSlot slot, IAdLoadListener listener);
}
