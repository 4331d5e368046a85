using Deepgate.Engine.Input;
using Deepgate.Engine.UI;

namespace Deepgate.Desktop.Input;

/// <summary>
/// Turns gamepad events (the real pad's and an input script's) into the engine keys the game already reads:
/// the left stick and the d-pad are the arrow keys (the joystick in a battle, the focus elsewhere), A is Enter
/// (presses the focused button), Start and B are Esc (the in-battle menu, closing the topmost popup), Y is
/// Space (opens the waiting level-up choices), RB and LB are Tab and Shift+Tab (the next and the previous menu
/// tab). The pad events themselves go no further.
/// </summary>
public sealed class PadKeys
{
    /// <summary>Stick travel that presses a direction, and the smaller travel under which it lets go again.</summary>
    public const float PressAt = 0.5f, ReleaseAt = 0.35f;

    private readonly KeyRouter router;
    private readonly List<InputEvent> scratch = new();

    // Left, right, up, down as held by the stick.
    private readonly bool[] stickHeld = new bool[4];
    private static readonly Key[] Directions = [Key.Left, Key.Right, Key.Up, Key.Down];

    public PadKeys(KeyRouter router)
    {
        this.router = router;
    }

    /// <summary>The engine key a pad button stands for; None for a button with no use.</summary>
    public static Key KeyFor(PadButton b) => b switch
    {
        PadButton.DpadLeft => Key.Left,
        PadButton.DpadRight => Key.Right,
        PadButton.DpadUp => Key.Up,
        PadButton.DpadDown => Key.Down,
        PadButton.A => Key.Enter,
        PadButton.Y => Key.Space,
        PadButton.LeftBumper or PadButton.RightBumper => Key.Tab,
        PadButton.B => Key.Escape,
        PadButton.Start => Key.Escape,
        _ => Key.None,
    };

    /// <summary>Replaces the pad events of a frame's list by the key events they stand for, in place.</summary>
    public void Translate(List<InputEvent> events)
    {
        bool any = false;
        for (int i = 0; i < events.Count && !any; i++) any = IsPad(events[i].Kind);
        if (!any) return;
        scratch.Clear();
        scratch.AddRange(events);
        events.Clear();
        for (int i = 0; i < scratch.Count; i++)
        {
            var e = scratch[i];
            switch (e.Kind)
            {
                case InputEventKind.PadDown:
                case InputEventKind.PadUp:
                    Button(e.Pad, e.Kind == InputEventKind.PadDown, events);
                    break;
                case InputEventKind.PadStick:
                    Stick(e.Position, events);
                    break;
                default:
                    events.Add(e);
                    break;
            }
        }
    }

    private void Button(PadButton b, bool down, List<InputEvent> into)
    {
        var k = KeyFor(b);
        if (k == Key.None) return;
        // LB is Shift+Tab: the shift is held around the tab, so the game sees both at the tab's press.
        bool shifted = b == PadButton.LeftBumper;
        if (shifted && down) router.Engine(Key.LeftShift, true, into);
        router.Engine(k, down, into);
        if (shifted && !down) router.Engine(Key.LeftShift, false, into);
    }

    private void Stick(System.Numerics.Vector2 p, List<InputEvent> into)
    {
        // Left, right, up (y down means up is negative), down.
        Span<float> travel = [-p.X, p.X, -p.Y, p.Y];
        for (int d = 0; d < 4; d++)
        {
            bool held = stickHeld[d] ? travel[d] > ReleaseAt : travel[d] >= PressAt;
            if (held == stickHeld[d]) continue;
            stickHeld[d] = held;
            router.Engine(Directions[d], held, into);
        }
    }

    private static bool IsPad(InputEventKind k) => k is InputEventKind.PadDown or InputEventKind.PadUp or InputEventKind.PadStick;
}
