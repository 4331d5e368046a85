namespace Deepgate.Engine;

/// <summary>Runs one frame of a world in the fixed order of the engine.</summary>
public static class FrameRunner
{
    public static void RunFrame(World w, float realDelta, IReadOnlyList<InputEvent>? events)
    {
        var clock = w.Clock;
        clock.BeginFrame(realDelta);
        w.Input.BeginFrame(events);
        w.Phases.Run(FramePhase.Input);
        w.MainThread.Drain();

        w.RunStarts();
        while (clock.accumulator >= clock.FixedDeltaTime - 1e-7)
        {
            clock.accumulator -= clock.FixedDeltaTime;
            clock.FixedTimeD += clock.FixedDeltaTime;
            clock.inFixedStep = true;
            w.RunStarts();
            w.RunList(Lifecycle.FixedList);
            w.Phases.Run(FramePhase.BeforePhysics);
            w.Phases.Run(FramePhase.Physics);
            w.Phases.Run(FramePhase.AfterPhysics);
            clock.inFixedStep = false;
        }

        w.RunStarts();
        w.RunList(Lifecycle.UpdateList);
        w.RunRoutines();
        w.Phases.Run(FramePhase.Tweens);
        w.RunList(Lifecycle.LateList);
        w.EndFrame();
        w.Phases.Run(FramePhase.BeforeRender);
    }
}
