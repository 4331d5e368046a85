using Deepgate.Desktop.Cli;
using Deepgate.Desktop.Window;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Input;
using Deepgate.Game.Autoplay;

namespace Deepgate.Desktop.Input;

/// <summary>
/// A run's input in the order a window sees it: the window's mouse, keys and pad (none in a headless run),
/// then the --input script through the player's key bindings, then the --autoplay bot; last, pad buttons
/// become the keys they stand for.
/// </summary>
public sealed class RunInput(InputScript script, KeyRouter router, AutoplayBot? bot, RaylibInput? window = null, GamepadInput? pad = null,
    Replay.RecordReplay? capture = null) : IInputSource
{
    private readonly List<InputEvent> scripted = new();
    private readonly PadKeys padKeys = new(router);

    /// <summary>The --autoplay bot, if any.</summary>
    public AutoplayBot? Bot { get; } = bot;

    /// <summary>Where the logical screen sits in the window this frame (window runs only).</summary>
    public Letterbox Box { get; set; }

    public void EventsForFrame(int frame, List<InputEvent> into)
    {
        capture?.BeginFrame(frame);
        int from = into.Count;
        window?.Poll(Box, into);
        pad?.Poll(into);
        scripted.Clear();
        script.EventsForFrame(frame, scripted);
        if (capture?.Replay != null) Recorded(scripted, into);
        else router.Scripted(scripted, into);
        // Everything but the bot, which a replay runs again on the same game.
        capture?.Recorder?.Events(into, from);
        Bot?.EventsForFrame(into);
        padKeys.Translate(into);
    }

    /// <summary>
    /// A recording's keys are the game's keys as the bindings made them: they skip the bindings but are held and
    /// let go through the router, so keys and the pad share their holds as they did.
    /// </summary>
    private void Recorded(List<InputEvent> events, List<InputEvent> into)
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Kind is InputEventKind.KeyDown or InputEventKind.KeyUp) router.Engine(e.Key, e.Kind == InputEventKind.KeyDown, into);
            else into.Add(e);
        }
    }

    /// <summary>The bot of --autoplay (null without it); it adds its input after the script's in every frame.</summary>
    public static AutoplayBot? CreateBot(DesktopOptions o)
    {
        if (!o.Autoplay) return null;
        int stage = o.Stage ?? 0;
        Log.Info($"autoplay: the bot plays stage {stage}");
        return new AutoplayBot(stage, o.Weapons);
    }
}
