/*
 * Reports one gamepad's changes as engine input events, once per frame, when RunInput calls Poll.
 * Button edges come from Raylib's per-frame state, while the stick is compared with the position
 * last reported, so a second Poll in the same frame would repeat the button events. PadKeys later
 * turns these events into engine keys.
 */
using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Input;
using Deepgate.Engine.UI;
using Raylib_cs;

namespace Deepgate.Desktop.Input;

/// <summary>The first gamepad through Raylib, as pad events (button changes and the left stick when it moves).</summary>
public sealed class GamepadInput
{
    private const int Pad = 0;

    /// <summary>Stick movement smaller than this is not reported.</summary>
    public const float StickStep = 0.05f;

    private static readonly (GamepadButton Raylib, PadButton Button)[] Buttons =
    [
        (GamepadButton.RightFaceDown, PadButton.A),
        (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X),
        (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.MiddleLeft, PadButton.Back),
        (GamepadButton.LeftTrigger1, PadButton.LeftBumper),
        (GamepadButton.RightTrigger1, PadButton.RightBumper),
        (GamepadButton.LeftFaceLeft, PadButton.DpadLeft),
        (GamepadButton.LeftFaceRight, PadButton.DpadRight),
        (GamepadButton.LeftFaceUp, PadButton.DpadUp),
        (GamepadButton.LeftFaceDown, PadButton.DpadDown),
    ];

    private Vector2 lastStick;
    private bool connected;

    public void Poll(List<InputEvent> into)
    {
        bool now = Raylib.IsGamepadAvailable(Pad);
        if (now != connected)
        {
            connected = now;
            Log.Info(now ? "gamepad connected" : "gamepad disconnected");
            // PadKeys keeps a stick direction held until a later stick event falls below its
            // threshold, so a pad unplugged mid-push must report the centre or the arrow key would
            // stay down.
            if (!now && lastStick != Vector2.Zero)
            {
                lastStick = Vector2.Zero;
                into.Add(InputEvent.PadStickAt(0f, 0f));
            }
        }
        if (!now) return;
        for (int i = 0; i < Buttons.Length; i++)
        {
            if (Raylib.IsGamepadButtonPressed(Pad, Buttons[i].Raylib)) into.Add(InputEvent.PadPress(Buttons[i].Button));
            else if (Raylib.IsGamepadButtonReleased(Pad, Buttons[i].Raylib)) into.Add(InputEvent.PadRelease(Buttons[i].Button));
        }
        var stick = new Vector2(
            Math.Clamp(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -1f, 1f),
            Math.Clamp(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY), -1f, 1f));
        // Measured from the last reported position, not the last polled one, so slow movement adds
        // up: at 0.02 a frame from rest, the third frame reaches 0.06 and is reported.
        if (Vector2.Distance(stick, lastStick) >= StickStep)
        {
            lastStick = stick;
            into.Add(InputEvent.PadStickAt(stick.X, stick.Y));
        }
    }
}
