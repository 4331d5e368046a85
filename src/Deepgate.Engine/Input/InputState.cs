/*
 * Folds one frame's input events into state that game code can poll. BeginFrame clears the
 * per-frame edges, typed text and event list, then replays the new events in order; held keys, the
 * held pointer and its position carry over from earlier frames. Input forwards its queries to the
 * state of World.Current, so the answers follow whichever world is current. Wheel and pad events
 * change no polled state here and are only kept in FrameEvents.
 */
using System.Numerics;
using System.Text;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Input;

/// <summary>Pointer and keyboard state of the current frame, built from the frame's events.</summary>
public sealed class InputState
{
    /// <summary>
    /// Indexed by the numeric value of Key, so F12 must stay the highest member; a key placed after
    /// it would index past the end.
    /// </summary>
    private readonly bool[] held = new bool[(int)Key.F12 + 1];
    private readonly bool[] down = new bool[(int)Key.F12 + 1];
    private readonly bool[] up = new bool[(int)Key.F12 + 1];
    private readonly StringBuilder typed = new();

    /// <summary>This frame's events in arrival order (the UI dispatches from these).</summary>
    public readonly List<InputEvent> FrameEvents = new();

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    public string TypedText => typed.ToString();
    public bool HasTypedText => typed.Length > 0;

    internal void BeginFrame(IReadOnlyList<InputEvent>? events)
    {
        FrameEvents.Clear();
        PointerPressed = PointerReleased = false;
        Array.Clear(down);
        Array.Clear(up);
        typed.Clear();
        // Null counts as a frame without events: the edges are already cleared, while held keys
        // stay held.
        if (events == null) return;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            FrameEvents.Add(e);
            switch (e.Kind)
            {
                case InputEventKind.PointerDown:
                    PointerPosition = e.Position; PointerHeld = true; PointerPressed = true; break;
                case InputEventKind.PointerMove:
                    PointerPosition = e.Position; break;
                case InputEventKind.PointerUp:
                    PointerPosition = e.Position; PointerHeld = false; PointerReleased = true; break;
                case InputEventKind.KeyDown:
                    // Only a change from released to held counts as a press, so a repeated KeyDown
                    // for a key kept down sets no new edge. A press and release within one frame
                    // leave both edges set and held false.
                    if (!held[(int)e.Key]) down[(int)e.Key] = true;
                    held[(int)e.Key] = true; break;
                case InputEventKind.KeyUp:
                    if (held[(int)e.Key]) up[(int)e.Key] = true;
                    held[(int)e.Key] = false; break;
                case InputEventKind.Text:
                    typed.Append(e.Text); break;
            }
        }
    }

    public bool GetKey(Key k) => held[(int)k];
    public bool GetKeyDown(Key k) => down[(int)k];
    public bool GetKeyUp(Key k) => up[(int)k];
}

/// <summary>Static view of the current frame's input.</summary>
public static class Input
{
    private static InputState S => World.Current.Input;

    /// <summary>Pointer position in logical screen pixels, origin top-left.</summary>
    public static Vector2 PointerPosition => S.PointerPosition;

    /// <summary>The primary pointer went down this frame.</summary>
    public static bool GetPointerDown() => S.PointerPressed;

    public static bool GetPointerUp() => S.PointerReleased;
    public static bool GetPointer() => S.PointerHeld;
    public static bool GetKey(Key k) => S.GetKey(k);
    public static bool GetKeyDown(Key k) => S.GetKeyDown(k);
    public static bool GetKeyUp(Key k) => S.GetKeyUp(k);
    public static string TypedText => S.TypedText;
}
