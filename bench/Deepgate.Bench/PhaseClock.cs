using System.Diagnostics;
using Deepgate.Engine;

namespace Deepgate.Bench;

/// <summary>
/// Splits each frame into the engine's phases by hooking the first and last slot of every frame phase.
/// Ticks go into the bucket of the span that just ended; nothing is allocated while it runs.
/// </summary>
public sealed class PhaseClock
{
    public enum Span
    {
        InputAndUi, StartsAndFixedUpdate, FixedTweens, PhysicsStep, CollisionCallbacks,
        UpdateAndRoutines, Tweens, LateUpdateAndDestroys, LayoutAndAudio, Count,
    }

    public static readonly string[] Names =
    {
        "input + pointer events", "starts + FixedUpdate", "fixed-step tweens", "physics step (Aether)",
        "collision/trigger callbacks", "Update + routines", "tweens", "LateUpdate + destroys", "UI layout + audio",
    };

    private readonly long[] ticks = new long[(int)Span.Count];
    private readonly long[] bytes = new long[(int)Span.Count];
    private long last, lastBytes;
    public bool Enabled = true;

    public PhaseClock(World world)
    {
        var p = world.Phases;
        p.Add(FramePhase.Input, int.MaxValue, () => Mark(Span.InputAndUi));
        p.Add(FramePhase.BeforePhysics, int.MinValue, () => Mark(Span.StartsAndFixedUpdate));
        p.Add(FramePhase.BeforePhysics, int.MaxValue, () => Mark(Span.FixedTweens));
        p.Add(FramePhase.Physics, int.MinValue, () => Mark(Span.FixedTweens));
        p.Add(FramePhase.Physics, int.MaxValue, () => Mark(Span.PhysicsStep));
        p.Add(FramePhase.AfterPhysics, int.MaxValue, () => Mark(Span.CollisionCallbacks));
        p.Add(FramePhase.Tweens, int.MinValue, () => Mark(Span.UpdateAndRoutines));
        p.Add(FramePhase.Tweens, int.MaxValue, () => Mark(Span.Tweens));
        p.Add(FramePhase.BeforeRender, int.MinValue, () => Mark(Span.LateUpdateAndDestroys));
        p.Add(FramePhase.BeforeRender, int.MaxValue, () => Mark(Span.LayoutAndAudio));
    }

    /// <summary>Called by the bench right before a frame starts.</summary>
    public void BeginFrame()
    {
        lastBytes = GC.GetAllocatedBytesForCurrentThread();
        last = Stopwatch.GetTimestamp();
    }

    private void Mark(Span s)
    {
        long now = Stopwatch.GetTimestamp();
        long b = GC.GetAllocatedBytesForCurrentThread();
        if (Enabled)
        {
            ticks[(int)s] += now - last;
            bytes[(int)s] += b - lastBytes;
        }
        lastBytes = b;
        last = now;
    }

    public void Reset()
    {
        Array.Clear(ticks);
        Array.Clear(bytes);
    }

    public long Bytes(Span s) => bytes[(int)s];

    public double Ms(Span s) => ticks[(int)s] * 1000.0 / Stopwatch.Frequency;

    public double TotalMs
    {
        get
        {
            long t = 0;
            for (int i = 0; i < ticks.Length; i++) t += ticks[i];
            return t * 1000.0 / Stopwatch.Frequency;
        }
    }
}
