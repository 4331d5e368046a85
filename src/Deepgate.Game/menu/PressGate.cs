namespace Deepgate.Game.Menu;

/// <summary>
/// Lets a button that grants or spends act once per press: a second call in the same frame is refused,
/// and once the popup holding it has begun to close nothing passes any more.
/// </summary>
public sealed class PressGate
{
    private int lastFrame = int.MinValue;

    /// <summary>Set when the popup closes (it is destroyed at the end of the frame).</summary>
    public bool Closed { get; private set; }

    public bool TryPass()
    {
        if (Closed) return false;
        int frame = GameTime.FrameCount;
        if (frame == lastFrame) return false;
        lastFrame = frame;
        return true;
    }

    public void Close() => Closed = true;
}
