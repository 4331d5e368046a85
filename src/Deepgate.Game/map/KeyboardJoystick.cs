using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Input;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Map;

/// <summary>
/// Desktop steering: arrow keys and WASD push the joystick's knob as a drag would, so the hero takes the same
/// hops and wall tests; letting go ends it like the end of a drag. A real pointer drag always wins.
/// </summary>
public sealed class KeyboardJoystick : Behaviour
{
    public UIJoystick? joystick;

    /// <summary>Where the base shows while the keys steer, as a fraction of the screen from the top-left.</summary>
    public Vector2 baseScreenFraction = new(0.5f, 0.8f);

    private bool steering;
    private Vector2 lastDirection;

    protected override void Update()
    {
        var stick = joystick;
        if (stick == null || !stick.IsAlive) return;

        if (stick.PointerDragging)
        {
            // The finger took over; its own end of drag settles the joystick.
            steering = false;
            return;
        }

        var dir = ReadDirection();
        if (dir == Vector2.Zero)
        {
            if (steering)
            {
                steering = false;
                stick.OnEndDrag(null);
            }
            return;
        }

        if (!steering)
        {
            steering = true;
            lastDirection = Vector2.Zero;
            stick.ShowBaseAt(new Vector2(Screen.Width * baseScreenFraction.X, Screen.Height * baseScreenFraction.Y));
        }
        else
        {
            // A released key stops its axis; a touch drag keeps the old step there, which from keys feels stuck.
            if (dir.X == 0f && lastDirection.X != 0f) stick.x = 0f;
            if (dir.Y == 0f && lastDirection.Y != 0f) stick.y = 0f;
        }
        lastDirection = dir;
        stick.Steer(dir * stick.joystickRadius);
    }

    /// <summary>The held direction, y up; opposite keys cancel. None while a text field has the keyboard or a
    /// popup lies over the battle (the keys move the focus there).</summary>
    public static Vector2 ReadDirection()
    {
        if (EventSystem.CurrentSelected != null || FocusKeys.PopupOpen() || FocusKeys.BarFocus) return Vector2.Zero;
        float dx = 0f, dy = 0f;
        if (Input.GetKey(Key.Left) || Input.GetKey(Key.A)) dx -= 1f;
        if (Input.GetKey(Key.Right) || Input.GetKey(Key.D)) dx += 1f;
        if (Input.GetKey(Key.Up) || Input.GetKey(Key.W)) dy += 1f;
        if (Input.GetKey(Key.Down) || Input.GetKey(Key.S)) dy -= 1f;
        return new Vector2(dx, dy);
    }

    protected override void OnDisable()
    {
        steering = false;
        lastDirection = Vector2.Zero;
    }
}
