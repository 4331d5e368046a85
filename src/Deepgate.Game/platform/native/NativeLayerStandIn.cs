using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;
using Deepgate.Game.PlatformServices.Ads;

namespace Deepgate.Game.PlatformServices.Native;

/// <summary>
/// The desktop's native layer: it has no activity behind it, so replies are only logged and kept, and the
/// messages it sends to the game come from an input script or a test through <see cref="Send"/>.
/// </summary>
public sealed class NativeLayerStandIn : INativeBridge
{
    private readonly List<(int Code, string Data)> replies = new();
    private readonly object gate = new();

    /// <summary>Replies the game sent, oldest first.</summary>
    public IReadOnlyList<(int Code, string Data)> Replies
    {
        get { lock (gate) return replies.ToArray(); }
    }

    public string GameToNative(int code, string data)
    {
        lock (gate) replies.Add((code, data ?? ""));
        Log.Info("native layer (stand-in) got " + code + " " + LogText.Quote(data));
        return "";
    }

    /// <summary>Sends a message to the game as the native layer would; safe from any thread, run in the next drain.</summary>
    public void Send(string message)
    {
        var queue = World.Current.MainThread;
        queue.Post(() => SDKManager.Ensure().callToGame(message));
    }
}
