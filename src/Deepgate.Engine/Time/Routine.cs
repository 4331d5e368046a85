/*
 * Runs an iterator body in slices across frames, keeping nested iterators on a stack.
 * World.RunRoutines calls TryResume on unfinished routines; it checks the wait recorded at the
 * last yield and, once that is over, calls Step. Step advances the innermost iterator until one
 * yields a wait, the stack empties or an exception ends the routine. Finished routines are then
 * dropped from the world's list.
 */
using System.Collections;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Time;

/// <summary>
/// A timed routine run by a behaviour. Yield <c>null</c> for the next frame, a <see cref="WaitForSeconds"/>,
/// <see cref="WaitForSecondsRealtime"/>, another <see cref="Routine"/>, a nested <see cref="IEnumerator"/>
/// or any <see cref="IYieldInstruction"/>.
/// </summary>
public sealed class Routine : IYieldInstruction
{
    private enum WaitKind { None, Frame, Scaled, Real, Fixed, Instruction, Other }

    private readonly Behaviour owner;
    /// <summary>
    /// Innermost iterator last; only that one is advanced, and its callers wait below it.
    /// </summary>
    private readonly List<IEnumerator> stack = new(2);
    private WaitKind kind;
    private double resumeAt;
    private int yieldFrame;
    private double yieldFixedTime;
    private IYieldInstruction? instruction;

    public bool Finished { get; private set; }
    public bool KeepWaiting => !Finished;
    public Behaviour Owner => owner;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        this.owner = owner;
        stack.Add(body);
    }

    internal void Stop()
    {
        if (Finished) return;
        Finished = true;
        stack.Clear();
    }

    internal void TryResume()
    {
        var clock = World.Current.Clock;
        // A yield in frame 10 resumes in frame 11 at the earliest, so even a zero-second wait
        // costs a frame.
        if (clock.FrameCount <= yieldFrame) return;
        switch (kind)
        {
            // The 1e-9 absorbs rounding in the summed clock, which could otherwise delay the
            // resume by a frame.
            case WaitKind.Scaled: if (clock.TimeD + 1e-9 < resumeAt) return; break;
            case WaitKind.Real: if (clock.UnscaledTimeD + 1e-9 < resumeAt) return; break;
            case WaitKind.Fixed: if (clock.FixedTimeD <= yieldFixedTime) return; break;
            case WaitKind.Instruction: if (instruction!.KeepWaiting) return; break;
        }
        Step();
    }

    internal void Step()
    {
        var clock = World.Current.Clock;
        while (!Finished)
        {
            if (stack.Count == 0) { Finish(); return; }
            var top = stack[^1];
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"### routine on {owner.Owner.Name} ({owner.GetType().Name}) failed: {e}");
                Finish();
                return;
            }
            // The body may have stopped its own routine during MoveNext; the stack is then empty
            // and RemoveAt would throw.
            if (Finished) return;
            // The iterator below continues in this same call, without losing a frame.
            if (!more) { stack.RemoveAt(stack.Count - 1); continue; }

            yieldFrame = clock.FrameCount;
            instruction = null;
            switch (top.Current)
            {
                case null: kind = WaitKind.Frame; return;
                case WaitForSeconds w: kind = WaitKind.Scaled; resumeAt = clock.TimeD + w.Seconds; return;
                case WaitForSecondsRealtime w: kind = WaitKind.Real; resumeAt = clock.UnscaledTimeD + w.Seconds; return;
                case WaitForFixedUpdate: kind = WaitKind.Fixed; yieldFixedTime = clock.FixedTimeD; return;
                // Starts the nested iterator at once; no wait is recorded.
                case IEnumerator nested: stack.Add(nested); continue;
                case IYieldInstruction y: kind = WaitKind.Instruction; instruction = y; return;
                default: kind = WaitKind.Frame; return;
            }
        }
    }

    private void Finish()
    {
        Finished = true;
        stack.Clear();
        owner.ForgetRoutine(this);
    }
}
