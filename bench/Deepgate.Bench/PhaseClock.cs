/*
 * Attributes the time and the bytes allocated in a frame to a fixed set of spans. The constructor
 * hooks the world's per-row callback, and each callback runs Mark, which charges everything since
 * the previous mark to the span of the row that just ended. BeginFrame sets the first mark, so it
 * must come right before the frame, or the first row also pays for what ran between frames. Sums
 * grow until Reset, so a caller resets before a measured run and divides by its frames.
 */
using System.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;

namespace Deepgate.Bench;

/// <summary>
/// Splits each frame into the engine's phases, timing every row of the frame table as it ends.
/// Ticks go into the bucket of the span that just ended; nothing is allocated while it runs.
/// </summary>
public sealed class PhaseClock
{
    public enum Span
    {
        /// <summary>
        /// Count stays last: its value is the number of spans and sizes the arrays, and Names
        /// follows this order.
        /// </summary>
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

    public PhaseClock(World world) => world.AfterEachRow = row => Mark(SpanOf(row.Phase));

    /// <summary>
    /// Phases without an arm of their own are counted under LayoutAndAudio.
    /// </summary>
    private static Span SpanOf(FramePhase phase) => phase switch
    {
        FramePhase.Input or FramePhase.MainThread => Span.InputAndUi,
        FramePhase.FixedUpdate => Span.StartsAndFixedUpdate,
        FramePhase.BeforePhysics => Span.FixedTweens,
        FramePhase.Physics => Span.PhysicsStep,
        FramePhase.AfterPhysics => Span.CollisionCallbacks,
        FramePhase.Update or FramePhase.Routines => Span.UpdateAndRoutines,
        FramePhase.Tweens => Span.Tweens,
        FramePhase.LateUpdate or FramePhase.EndOfFrame => Span.LateUpdateAndDestroys,
        _ => Span.LayoutAndAudio,
    };

    /// <summary>Called by the bench right before a frame starts.</summary>
    public void BeginFrame()
    {
        // Only this thread's allocations count; the time is read last so the allocation query
        // stays outside it.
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
        // The marks move even when Enabled is false, so the next counted row does not pay for
        // skipped ones.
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
