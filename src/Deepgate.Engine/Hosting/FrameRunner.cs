using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Input;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Engine.Hosting;

/// <summary>
/// How a frame runs. The clock takes the frame's time and the input state takes its events; then every row
/// of <see cref="Table"/> runs in order. Input goes to the UI first, then work posted from other threads
/// runs. The fixed-step rows (FixedUpdate to AfterPhysics) repeat once per fixed step (1/50 s unless changed) the
/// accumulated time covers, so physics is the same at any frame rate. Then come Update, routines, tweens,
/// LateUpdate, the deferred destroys with a pending scene switch, and the rows that settle the frame for
/// drawing (UI layout, sound). Behaviours' Start runs before the first FixedUpdate or Update they take part in.
/// The host draws afterwards (<see cref="FrameLoop"/>). A failing system is logged and the frame goes on.
/// </summary>
public static class FrameRunner
{
    /// <summary>One step of the frame: its phase, the system that runs there, and the call.</summary>
    public sealed record Row(FramePhase Phase, string System, Action<World> Run);

    /// <summary>Every step of a frame in running order; the built-in systems are the world's own.</summary>
    public static readonly IReadOnlyList<Row> Table = new Row[]
    {
        new(FramePhase.Input, "UI events", static w => w.Events.Process()),
        new(FramePhase.Input, "focus keys", static w => w.Service<FocusNavigator>().Process()),
        new(FramePhase.MainThread, "main-thread queue", static w => w.MainThread.Drain()),
        new(FramePhase.FixedUpdate, "FixedUpdate", static w => { w.RunStarts(); w.RunList(Lifecycle.FixedList); }),
        new(FramePhase.BeforePhysics, "physics-step tweens", static w => w.Tweens.RunFixedStep()),
        new(FramePhase.Physics, "physics step", static w => w.Physics.Step()),
        new(FramePhase.AfterPhysics, "contact callbacks", static w => w.Physics.Deliver()),
        new(FramePhase.Update, "Update", static w => { w.RunStarts(); w.RunList(Lifecycle.UpdateList); }),
        new(FramePhase.Routines, "routines", static w => w.RunRoutines()),
        new(FramePhase.Tweens, "tweens", static w => w.Tweens.RunFrame()),
        new(FramePhase.LateUpdate, "LateUpdate", static w => w.RunList(Lifecycle.LateList)),
        new(FramePhase.EndOfFrame, "destroys and scene switch", static w => w.EndFrame()),
        new(FramePhase.BeforeRender, "focus frame", static w => w.Service<FocusNavigator>().PlaceFrame()),
        new(FramePhase.BeforeRender, "UI layout", static _ => UILayout.ResolveAll()),
        new(FramePhase.BeforeRender, "audio", static w => w.Audio.Run()),
    };

    private static bool InFixedStep(FramePhase p) => p is >= FramePhase.FixedUpdate and <= FramePhase.AfterPhysics;

    public static void RunFrame(World w, float realDelta, IReadOnlyList<InputEvent>? events)
    {
        var clock = w.Clock;
        clock.BeginFrame(realDelta);
        w.Input.BeginFrame(events);

        var table = Table;
        int i = 0;
        while (i < table.Count && !InFixedStep(table[i].Phase)) Run(table[i++], w);
        int fixedFrom = i;
        while (i < table.Count && InFixedStep(table[i].Phase)) i++;
        int fixedTo = i;

        while (clock.accumulator >= clock.FixedDeltaTime - 1e-7)
        {
            clock.accumulator -= clock.FixedDeltaTime;
            clock.FixedTimeD += clock.FixedDeltaTime;
            clock.inFixedStep = true;
            for (int k = fixedFrom; k < fixedTo; k++) Run(table[k], w);
            clock.inFixedStep = false;
        }

        for (; i < table.Count; i++) Run(table[i], w);
    }

    private static void Run(Row row, World w)
    {
        try { row.Run(w); }
        catch (Exception e) { Log.Error($"### {row.Phase} system failed: {e}"); }
        w.AfterEachRow?.Invoke(row);
    }
}
