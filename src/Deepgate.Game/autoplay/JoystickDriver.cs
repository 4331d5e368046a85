using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Input;
using Deepgate.Engine.UI;
using Deepgate.Game.Map;

namespace Deepgate.Game.Autoplay;

/// <summary>
/// Drags the floating joystick like a finger: press on the battle screen, nudge so the base settles under
/// the finger, then hold the pointer off the base in the wanted direction. Only the signs of the knob's
/// offset count, and an axis left at 0 keeps its old step, so a turn onto a pure axis lifts the finger first.
/// </summary>
public sealed class JoystickDriver
{
    private enum State { Idle, Pressed, Based, Steering }

    // Fractions of the screen where a press lands on the joystick's touch area, between the HUD rows.
    private static readonly Vector2[] Anchors =
    {
        new(0.5f, 0.6f), new(0.5f, 0.55f), new(0.35f, 0.6f), new(0.65f, 0.6f), new(0.5f, 0.66f), new(0.5f, 0.5f),
    };

    private State state;
    private Vector2 basePoint, position;
    private int dir = -1;

    /// <summary>Whether the bot's finger is on the screen.</summary>
    public bool Held => state != State.Idle;

    /// <summary>The direction being held, -1 when none.</summary>
    public int Direction => state == State.Steering ? dir : -1;

    /// <summary>Knob offset in screen pixels: past the radius (50 base units, scaled by W) on each moving axis.</summary>
    public static float Reach => 80f * Screen.Width / 1170f;

    /// <summary>Adds this frame's pointer events toward holding <paramref name="want"/> (-1: let go).</summary>
    public void Update(int want, List<InputEvent> into)
    {
        if (want < 0)
        {
            Release(into);
            return;
        }
        switch (state)
        {
            case State.Idle:
                if (!TryAnchor(out var a)) return;
                position = a;
                into.Add(InputEvent.Down(a.X, a.Y));
                state = State.Pressed;
                return;
            case State.Pressed:
                // The base appears where the first drag event finds the finger.
                basePoint = position + new Vector2(2f, 0f);
                MoveTo(basePoint, into);
                state = State.Based;
                dir = -1;
                return;
            default:
                if (state == State.Steering && want == dir) return;
                if (state == State.Steering && dir >= 0 && BattleSteering.DropsAnAxis(BattleSteering.Directions[dir], BattleSteering.Directions[want]))
                {
                    Release(into);
                    return;
                }
                var d = BattleSteering.Directions[want];
                // Screen y grows downward; the world's grows upward.
                MoveTo(basePoint + new Vector2(d.X, -d.Y) * Reach, into);
                dir = want;
                state = State.Steering;
                return;
        }
    }

    /// <summary>Lifts the finger (ends the drag, which stops the hero).</summary>
    public void Release(List<InputEvent> into)
    {
        if (state == State.Idle) return;
        into.Add(InputEvent.Up(position.X, position.Y));
        state = State.Idle;
        dir = -1;
    }

    /// <summary>Forgets a drag the game ended on its own (the battle layer was hidden).</summary>
    public void Reset()
    {
        state = State.Idle;
        dir = -1;
    }

    private void MoveTo(Vector2 p, List<InputEvent> into)
    {
        position = p;
        into.Add(InputEvent.Move(p.X, p.Y));
    }

    /// <summary>A screen point whose topmost hit is the joystick's touch area.</summary>
    public static bool TryAnchor(out Vector2 point)
    {
        for (int i = 0; i < Anchors.Length; i++)
        {
            point = new Vector2(Anchors[i].X * Screen.Width, Anchors[i].Y * Screen.Height);
            var hit = EventSystem.Raycast(point);
            if (hit != null && hit.GetComponentInParent<UIJoystick>() != null) return true;
        }
        point = default;
        return false;
    }
}
