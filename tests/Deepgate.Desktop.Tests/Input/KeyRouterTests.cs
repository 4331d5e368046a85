/*
 * Checks how keyboard, gamepad and scripted input become the key events of the engine. KeyRouter
 * maps a physical key through the bindings and tracks which keys are held; Physical, Repeat and
 * Scripted append their results to a list the caller passes in. PadKeys is built on a router and
 * rewrites a list of pad events in place. Held keys are state that carries over from call to call,
 * so each test builds its own router and the order of calls within a test matters.
 */
using Deepgate.Desktop.Input;
using Deepgate.Desktop.Prefs;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Input;
using Raylib_cs;

namespace Deepgate.Desktop.Tests.Input;

/// <summary>
/// One test resets and reads the process-wide log, so the class joins the collection that does not
/// run in parallel.
/// </summary>
[Collection("Log")]
public class KeyRouterTests
{
    /// <summary>
    /// A copy of the defaults with four actions replaced. A replaced list drops its old keys: A, W
    /// and One lose their actions here, while D keeps Right because that entry is untouched.
    /// </summary>
    private static readonly Dictionary<KeyAction, KeyboardKey[]> Azerty = new(DesktopPrefs.DefaultKeys)
    {
        [KeyAction.Left] = [KeyboardKey.Left, KeyboardKey.Q],
        [KeyAction.Up] = [KeyboardKey.Up, KeyboardKey.Z],
        [KeyAction.Escape] = [KeyboardKey.Escape, KeyboardKey.Backspace],
        [KeyAction.Choice1] = [KeyboardKey.J],
    };

    // Bindings (default or AZERTY), a physical key, the engine key it gives (None: nothing).
    public static TheoryData<bool, KeyboardKey, Key> Routes => new()
    {
        { false, KeyboardKey.A, Key.Left },
        { false, KeyboardKey.W, Key.Up },
        { false, KeyboardKey.Left, Key.Left },
        { false, KeyboardKey.Q, Key.Q },
        { false, KeyboardKey.One, Key.Digit1 },
        { false, KeyboardKey.Kp3, Key.Digit3 },
        { false, KeyboardKey.Four, Key.Digit4 },
        { false, KeyboardKey.Enter, Key.Enter },
        { false, KeyboardKey.Backspace, Key.Backspace },
        { true, KeyboardKey.Q, Key.Left },
        { true, KeyboardKey.Z, Key.Up },
        { true, KeyboardKey.A, Key.None },
        { true, KeyboardKey.W, Key.None },
        { true, KeyboardKey.D, Key.Right },
        { true, KeyboardKey.Backspace, Key.Escape },
        { true, KeyboardKey.J, Key.Digit1 },
        { true, KeyboardKey.One, Key.None },
    };

    /// <summary>
    /// Two kinds of key without an action differ. Q under the defaults was never an action key and
    /// passes through as Key.Q; A under AZERTY is a default action key that lost its binding, and
    /// gives nothing instead of typing or moving. Backspace shows the reverse: it passes through by
    /// default and becomes Escape once bound.
    /// </summary>
    [Theory]
    [MemberData(nameof(Routes))]
    public void A_physical_key_stands_for_its_binding_and_an_unbound_action_key_for_nothing(bool azerty, KeyboardKey physical, Key expected)
    {
        var router = azerty ? new KeyRouter(Azerty) : KeyRouter.Defaults();
        Assert.Equal(expected, router.TryRoute(physical, out var k) ? k : Key.None);
        // A key that routes must also be listed in PolledKeys; the two could drift apart if a
        // binding were added to only one of them.
        if (expected != Key.None) Assert.Contains(physical, router.PolledKeys);
    }

    [Fact]
    public void An_engine_key_held_by_two_sources_is_let_go_only_when_both_are()
    {
        var router = KeyRouter.Defaults();
        var events = new List<InputEvent>();
        // Left and A both stand for Key.Left. The first press gives the event; the second source
        // and the repeated press of A add nothing.
        router.Physical(KeyboardKey.Left, true, events);
        router.Physical(KeyboardKey.A, true, events);
        router.Physical(KeyboardKey.A, true, events);
        Assert.Equal([InputEvent.KeyPress(Key.Left)], events);
        events.Clear();
        // A still holds the direction, so letting go of Left must stay silent.
        router.Physical(KeyboardKey.Left, false, events);
        Assert.Empty(events);
        router.Physical(KeyboardKey.A, false, events);
        // A second release of a key already up must not give a second event or upset the count of
        // holders.
        router.Physical(KeyboardKey.A, false, events);
        Assert.Equal([InputEvent.KeyRelease(Key.Left)], events);
    }

    [Fact]
    public void Scripted_keys_are_pressed_as_physical_keys_through_the_bindings()
    {
        var router = new KeyRouter(Azerty);
        var into = new List<InputEvent>();
        // Under AZERTY the scripted Q becomes Left for press and release, and A disappears because
        // it is unbound. The pointer event passes unchanged and keeps its place between the keys.
        router.Scripted([InputEvent.KeyPress(Key.Q), InputEvent.Down(1, 2), InputEvent.KeyPress(Key.A), InputEvent.KeyRelease(Key.Q)], into);
        Assert.Equal([InputEvent.KeyPress(Key.Left), InputEvent.Down(1, 2), InputEvent.KeyRelease(Key.Left)], into);
    }

    [Fact]
    public void A_key_bound_to_two_actions_stays_with_the_first_and_says_so()
    {
        // Clears what earlier tests logged, so the warning found below belongs to this router.
        Log.Reset();
        // The default Left already contains A, so giving A to Right makes the conflict; Left wins
        // and the constructor logs it.
        var both = new Dictionary<KeyAction, KeyboardKey[]>(DesktopPrefs.DefaultKeys) { [KeyAction.Right] = [KeyboardKey.A] };
        var router = new KeyRouter(both);
        Assert.True(router.TryRoute(KeyboardKey.A, out var k));
        Assert.Equal(Key.Left, k);
        Assert.Contains(Log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains("bound twice"));
    }

    // A pad event list in, the key events out.
    public static TheoryData<InputEvent[], InputEvent[]> PadCases => new()
    {
        { [InputEvent.PadPress(PadButton.A), InputEvent.PadRelease(PadButton.A)], [InputEvent.KeyPress(Key.Enter), InputEvent.KeyRelease(Key.Enter)] },
        { [InputEvent.PadPress(PadButton.X)], [] },
        { [InputEvent.PadPress(PadButton.Y)], [InputEvent.KeyPress(Key.Space)] },
        { [InputEvent.PadPress(PadButton.RightBumper), InputEvent.PadRelease(PadButton.RightBumper)], [InputEvent.KeyPress(Key.Tab), InputEvent.KeyRelease(Key.Tab)] },
        {
            [InputEvent.PadPress(PadButton.LeftBumper), InputEvent.PadRelease(PadButton.LeftBumper)],
            [InputEvent.KeyPress(Key.LeftShift), InputEvent.KeyPress(Key.Tab), InputEvent.KeyRelease(Key.Tab), InputEvent.KeyRelease(Key.LeftShift)]
        },
        { [InputEvent.PadPress(PadButton.B)], [InputEvent.KeyPress(Key.Escape)] },
        { [InputEvent.PadPress(PadButton.Start)], [InputEvent.KeyPress(Key.Escape)] },
        { [InputEvent.PadPress(PadButton.Back), InputEvent.Move(3, 4)], [InputEvent.Move(3, 4)] },
        { [InputEvent.PadPress(PadButton.DpadLeft)], [InputEvent.KeyPress(Key.Left)] },
        // The stick presses past half travel, diagonals press both keys; up is y below zero.
        { [InputEvent.PadStickAt(0.6f, 0f)], [InputEvent.KeyPress(Key.Right)] },
        { [InputEvent.PadStickAt(-0.7f, -0.7f)], [InputEvent.KeyPress(Key.Left), InputEvent.KeyPress(Key.Up)] },
        { [InputEvent.PadStickAt(0.3f, 0.45f)], [] },
        // Between the two thresholds a held direction stays held; under the lower one it lets go.
        { [InputEvent.PadStickAt(0.6f, 0f), InputEvent.PadStickAt(0.4f, 0f)], [InputEvent.KeyPress(Key.Right)] },
        { [InputEvent.PadStickAt(0.6f, 0f), InputEvent.PadStickAt(0.2f, 0f)], [InputEvent.KeyPress(Key.Right), InputEvent.KeyRelease(Key.Right)] },
        // The d-pad and the stick on one direction: let go when both are.
        {
            [InputEvent.PadPress(PadButton.DpadRight), InputEvent.PadStickAt(1f, 0f), InputEvent.PadRelease(PadButton.DpadRight), InputEvent.PadStickAt(0f, 0f)],
            [InputEvent.KeyPress(Key.Right), InputEvent.KeyRelease(Key.Right)]
        },
    };

    /// <summary>
    /// The stick rows pin down two thresholds: 0.6 presses and 0.45 does not, but once held, 0.4
    /// keeps the key and 0.2 lets it go. The gap stops a stick resting near one limit from
    /// flickering. Buttons without a key, such as X and Back, vanish from the list, while a pointer
    /// move stays.
    /// </summary>
    [Theory]
    [MemberData(nameof(PadCases))]
    public void Gamepad_input_becomes_the_keys_the_game_reads(InputEvent[] pad, InputEvent[] keys)
    {
        var pads = new PadKeys(KeyRouter.Defaults());
        // Translate changes the list itself and may lengthen it, as when the left bumper's two
        // events become four, so it gets a copy and not the array of the test data.
        var events = pad.ToList();
        pads.Translate(events);
        Assert.Equal(keys, events);
    }

    [Fact]
    public void A_held_key_repeats_as_more_presses_and_a_key_not_held_never_does()
    {
        var router = KeyRouter.Defaults();
        var events = new List<InputEvent>();
        // Nothing is held yet, so a repeat must not invent a press that no release would follow.
        router.Repeat(KeyboardKey.Backspace, events);
        Assert.Empty(events);

        router.Physical(KeyboardKey.Backspace, true, events);
        router.Repeat(KeyboardKey.Backspace, events);
        router.Repeat(KeyboardKey.Backspace, events);
        router.Physical(KeyboardKey.Backspace, false, events);
        router.Repeat(KeyboardKey.Backspace, events);
        // Three presses come from one physical press and two repeats, followed by a single
        // release; the repeat after the release adds nothing. Repeats therefore do not count as
        // further holders.
        Assert.Equal([InputEvent.KeyPress(Key.Backspace), InputEvent.KeyPress(Key.Backspace), InputEvent.KeyPress(Key.Backspace),
            InputEvent.KeyRelease(Key.Backspace)], events);
    }
}
