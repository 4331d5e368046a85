using Deepgate.Engine.Time;

namespace Deepgate.Game.Menu;

/// <summary>
/// Lets a button that grants or spends act once per press: a second call in the same frame is refused,
/// and once the popup holding it has begun to close nothing passes any more. A value type, so every
/// clone of a popup starts with a gate of its own (keep the field writable, not readonly).
/// </summary>
public struct PressGate
{
    // The frame of the last press plus one, so the default lets the first press through.
    private int lastFrameMark;

    /// <summary>Set when the popup closes (it is destroyed at the end of the frame).</summary>
    public bool Closed { get; private set; }

    public bool TryPass()
    {
        if (Closed) return false;
        int mark = GameTime.FrameCount + 1;
        if (mark == lastFrameMark) return false;
        lastFrameMark = mark;
        return true;
    }

    public void Close() => Closed = true;
}
