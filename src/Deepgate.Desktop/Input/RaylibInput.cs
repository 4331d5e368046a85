using System.Numerics;
using System.Text;
using Deepgate.Desktop.Window;
using Deepgate.Engine.Input;
using Raylib_cs;

namespace Deepgate.Desktop.Input;

/// <summary>
/// Turns Raylib's mouse and keyboard into engine input events: the left button acts as a touch, in
/// logical pixels through the letterbox; keys become key events through the player's bindings; typed
/// characters text events.
/// </summary>
public sealed class RaylibInput
{
    private readonly StringBuilder typed = new();
    /// <summary>
    /// NaN is unequal to every number, so the first Poll counts as a move wherever the mouse is.
    /// </summary>
    private Vector2 lastPointer = new(float.NaN, float.NaN);
    private bool pointerHeld;
    private readonly KeyRouter router;

    private static readonly KeyboardKey[] RepeatingKeys = [KeyboardKey.Backspace, KeyboardKey.Delete];

    public RaylibInput(KeyRouter router)
    {
        this.router = router;
    }

    public void Poll(in Letterbox box, List<InputEvent> into)
    {
        var p = box.ToLogical(Raylib.GetMousePosition());
        bool moved = p != lastPointer;
        lastPointer = p;

        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            pointerHeld = true;
            into.Add(InputEvent.Down(p.X, p.Y));
        }
        else if (pointerHeld && !Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            pointerHeld = false;
            into.Add(InputEvent.Up(p.X, p.Y));
        }
        else if (moved)
        {
            into.Add(InputEvent.Move(p.X, p.Y));
        }

        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) into.Add(InputEvent.WheelAt(p.X, p.Y, wheel));

        var keys = router.PolledKeys;
        for (int i = 0; i < keys.Length; i++)
        {
            if (Raylib.IsKeyPressed(keys[i])) router.Physical(keys[i], true, into);
            else if (Raylib.IsKeyReleased(keys[i])) router.Physical(keys[i], false, into);
        }
        // Editing keys repeat at the system's rate while held; the rest act once per press.
        for (int i = 0; i < RepeatingKeys.Length; i++)
            if (Raylib.IsKeyPressedRepeat(RepeatingKeys[i])) router.Repeat(RepeatingKeys[i], into);

        int cp;
        while ((cp = Raylib.GetCharPressed()) != 0)
        {
            if (cp < 0x20 || (cp >= 0x7F && cp < 0xA0)) continue;
            if (cp > 0xFFFF) typed.Append(char.ConvertFromUtf32(cp));
            else typed.Append((char)cp);
        }
        if (typed.Length > 0)
        {
            into.Add(InputEvent.Typed(typed.ToString()));
            typed.Clear();
        }
    }
}
