namespace Deepgate.Game.PlatformServices.Native;

/// <summary>
/// The native layer's message bridge. Outgoing messages go through <see cref="GameToNative"/>; the native
/// layer sends its own text messages to <see cref="SDKManager.callToGame"/> (from any thread: they are
/// queued to the frame loop).
/// </summary>
public interface INativeBridge
{
    /// <summary>The native activity's method: takes a reply code with its data and returns the native answer.</summary>
    string GameToNative(int code, string data);
}
