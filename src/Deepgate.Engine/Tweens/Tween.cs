using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;

namespace Deepgate.Engine.Tweens;

/// <summary>How a tween with more than one loop plays its loops.</summary>
public enum LoopType
{
    /// <summary>Each loop jumps back to the start value.</summary>
    Restart,

    /// <summary>Loops go forth and back; each leg counts as one loop, the way back mirrors the ease.</summary>
    Yoyo,

    /// <summary>Each loop continues from where the last ended by the same offset.</summary>
    Incremental,
}

/// <summary>Which clock drives a tween.</summary>
public enum UpdateType
{
    /// <summary>Scaled game time, after the routines of each frame; stands still at time scale 0.</summary>
    Normal,

    /// <summary>Real time, after the routines of each frame; runs on while the time scale is 0.</summary>
    Unscaled,

    /// <summary>Advanced by the fixed step before each physics step (no steps run at time scale 0).</summary>
    Fixed,
}

/// <summary>
/// A running animation of one value (or a <see cref="Sequence"/> of them). Tweens play the frame they are
/// made; the value is computed from the time since start, <c>start + (end − start) · ease(t / d)</c>, so
/// long loops never drift. A finished tween is removed; one whose target was destroyed ends silently
/// (no setter call, no completion). Set up with the fluent methods of <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    // ---- settings ----
    internal float delay;
    internal float durationArg; // seconds, or units per second when speed based
    internal float duration;    // seconds of one loop, known once started
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease = Ease.OutQuad;
    internal Func<float, float>? customEase;
    internal bool speedBased, relative;
    internal UpdateType updateType;
    internal object? target;
    internal Component? targetComponent;
    internal SceneObject? targetObject; // the target when it is a scene object
    internal SceneObject? targetOwner;  // object the target belongs to
    internal SceneObject? link;
    internal bool killOnDisable;
    internal object? id;
    internal Action? onStart, onUpdate, onStepComplete, onComplete, onKill;

    // ---- state ----
    internal readonly TweenManager manager;
    internal Sequence? parent;
    internal double position;        // seconds since the tween began, delay included
    internal double clockOrigin;     // clock reading at which position was 0
    internal bool synced;
    internal UpdateType syncedType;
    internal float stepDelta;        // seconds of the advance in progress
    internal bool jumping;           // set while a value is placed rather than stepped to (complete, rewind)
    internal bool finishing;         // set while the final value is applied
    internal bool started, complete, killed, paused;
    internal int completedLoops;
    internal int ops;                // bumped by kill / restart / complete so callbacks can pull the rug safely
    internal bool recyclable;        // back to the manager's free list once killed; handles must not be kept
    internal bool pooled;            // waiting on the free list
    private TweenWait? wait;

    private protected Tween(object? target, float duration)
    {
        manager = World.Current.Tweens;
        SetTargetRaw(target);
        durationArg = this.duration = Sanitize(duration);
        manager.Add(this);
    }

    /// <summary>Makes a tween taken from the free list new again: default settings, not started, running
    /// from this frame. References were dropped when it was recycled.</summary>
    private protected void Reinit(object? target, float duration)
    {
        delay = 0f;
        loops = 1;
        loopType = LoopType.Restart;
        ease = Ease.OutQuad;
        customEase = null;
        speedBased = relative = false;
        updateType = UpdateType.Normal;
        link = null;
        killOnDisable = false;
        id = null;
        onStart = onUpdate = onStepComplete = onComplete = onKill = null;
        parent = null;
        position = clockOrigin = 0;
        synced = false;
        syncedType = UpdateType.Normal;
        stepDelta = 0f;
        jumping = finishing = false;
        started = complete = killed = paused = false;
        completedLoops = 0;
        ops++;
        recyclable = pooled = false;
        wait = null;
        SetTargetRaw(target);
        durationArg = this.duration = Sanitize(duration);
        manager.Add(this);
    }

    /// <summary>Kinds that can be reused after they end (see <see cref="TweenSettings.SetRecyclable{T}"/>).</summary>
    internal virtual bool CanRecycle => false;

    /// <summary>Drops every reference before the tween waits on the free list, so it keeps nothing alive.</summary>
    internal virtual void ReleaseRefs()
    {
        SetTargetRaw(null);
        link = null;
        id = null;
        customEase = null;
        onStart = onUpdate = onStepComplete = onComplete = onKill = null;
        parent = null;
        wait = null;
    }

    /// <summary>Slack in time comparisons, so that ten fixed steps of 0.02 s do finish a 0.2 s tween.</summary>
    internal const double Eps = 1e-6;

    internal static float Sanitize(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;

    // ---- public state ----

    /// <summary>What the tween animates (a transform, a renderer...), or null for plain value tweens.</summary>
    public object? Target => target;

    /// <summary>The id given with <see cref="TweenSettings.SetId{T}"/>.</summary>
    public object? Id => id;

    /// <summary>False once killed or finished.</summary>
    public bool IsActive => !killed;

    /// <summary>Active, not paused and not yet complete.</summary>
    public bool IsPlaying => !killed && !paused && !complete;

    public bool IsComplete => complete;

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => (float)Math.Max(0.0, position - delay);

    /// <summary>Seconds of one loop. A speed-based tween knows it once started (its speed until then).</summary>
    public float Duration => duration;

    public float Delay => delay;

    /// <summary>Loop count; −1 is endless.</summary>
    public int Loops => loops;

    public int CompletedLoops => completedLoops;

    /// <summary>Delay plus all loops; infinity when endless.</summary>
    public float TotalDuration => loops < 0 ? float.PositiveInfinity : delay + duration * Math.Max(1, loops);

    /// <summary>Something a routine can yield: it resumes once the tween completes or is killed.</summary>
    public IYieldInstruction WaitForCompletion()
    {
        // Someone now watches this tween after it ends, so it must not be handed out again.
        recyclable = false;
        return wait ??= new TweenWait(this);
    }

    // ---- control ----

    /// <summary>Stops the tween where it is (or at its end with <paramref name="complete"/>); OnKill runs.</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete) Complete();
        KillNow(silent: false);
    }

    /// <summary>Jumps to the end: the final value, OnStepComplete for the loops left, OnComplete, then kill.
    /// An endless tween ends at the end of its current loop.</summary>
    public void Complete()
    {
        if (killed || parent != null) return;
        try
        {
            if (TargetGone) { KillNow(silent: true); return; }
            int v = ++ops;
            jumping = true;
            if (!started)
            {
                Begin();
                onStart?.Invoke();
                if (ops != v) return;
            }
            if (loops >= 0)
            {
                double end = duration * Math.Max(1, loops);
                position = delay + end;
                Evaluate(end, v, forceEnd: true);
                return;
            }
            int k = duration > 0f ? (int)Math.Min(Math.Floor(Math.Max(0.0, position - delay) / duration), int.MaxValue - 1) : 0;
            ApplyLoop(k, 1.0, final: false);
            if (ops != v) return;
            onUpdate?.Invoke();
            if (ops != v) return;
            completedLoops = k + 1;
            onStepComplete?.Invoke();
            if (ops != v) return;
            complete = true;
            onComplete?.Invoke();
            if (ops == v) KillNow(silent: false);
        }
        catch (Exception e)
        {
            Fail(e);
        }
        finally
        {
            jumping = false;
        }
    }

    public void Pause()
    {
        if (killed || paused) return;
        paused = true;
        synced = false;
    }

    public void Play()
    {
        if (killed) return;
        paused = false;
    }

    /// <summary>Back to the start (delay included) and playing; the start values captured at first start stay.</summary>
    public void Restart()
    {
        if (killed || parent != null) return;
        ops++;
        try
        {
            if (TargetGone) { KillNow(silent: true); return; }
            bool wasStarted = started;
            position = 0;
            completedLoops = 0;
            complete = false;
            paused = false;
            synced = false;
            if (wasStarted)
            {
                jumping = true;
                Rewind();
            }
        }
        catch (Exception e)
        {
            Fail(e);
        }
        finally
        {
            jumping = false;
        }
    }

    // ---- what each kind of tween provides ----

    /// <summary>Captures the start value (and the end of a relative tween).</summary>
    internal abstract void Startup();

    /// <summary>Distance from start to end for speed-based tweens; negative when speed makes no sense.</summary>
    internal virtual float Distance() => -1f;

    /// <summary>Shows the value for an eased fraction <paramref name="eased"/> of loop <paramref name="loop"/>;
    /// <paramref name="increments"/> is the number of whole offsets an incremental tween has added.</summary>
    internal abstract void Apply(int loop, int increments, float eased);

    /// <summary>Shows the start value again.</summary>
    internal virtual void Rewind() => Apply(0, 0, 0f);

    /// <summary>Called once when killed; <paramref name="silent"/> when the target is gone and must not be touched.</summary>
    internal virtual void OnKilled(bool silent) { }

    /// <summary>Called by the manager at the fixed step after one asked for it.</summary>
    internal virtual void Settle() { }

    // ---- engine side ----

    internal void SetTargetRaw(object? t)
    {
        target = t;
        targetComponent = t as Component;
        targetObject = t as SceneObject;
        targetOwner = targetObject ?? (targetComponent is { IsAlive: true } c ? c.Owner : null);
    }

    internal bool TargetGone =>
        (targetComponent != null && !targetComponent.IsAlive)
        || (targetObject != null && targetObject.IsDestroyed)
        || (link != null && link.IsDestroyed);

    /// <summary>True when the tween targets <paramref name="o"/>, one of its components, or is linked to it.</summary>
    internal bool BelongsTo(SceneObject o) => targetOwner == o || link == o;

    internal float EaseAt(float t) => customEase != null ? customEase(t) : Eases.Evaluate(ease, t);

    /// <summary>Moves the play head; exceptions from user code are logged and kill this tween.</summary>
    internal void SafeGoto(double to)
    {
        try { Goto(to); }
        catch (Exception e) { Fail(e); }
    }

    private void Fail(Exception e)
    {
        Log.Error($"### tween {Describe()} failed and was killed: {e}");
        KillNow(silent: true);
    }

    internal string Describe() => target != null ? $"of {target}" : id != null ? $"'{id}'" : GetType().Name;

    internal void Goto(double to)
    {
        if (killed) return;
        if (TargetGone) { KillNow(silent: true); return; }
        if (killOnDisable && link != null && !link.ActiveInHierarchy) { KillNow(silent: false); return; }
        bool backward = to < position;
        position = to;
        if (complete && !backward) return;
        int v = ops;
        double p = to - delay;
        if (p < -Eps)
        {
            if (started && backward)
            {
                completedLoops = 0;
                complete = false;
                Rewind();
            }
            return;
        }
        if (!started)
        {
            Begin();
            onStart?.Invoke();
            if (ops != v) return;
        }
        if (backward) complete = false;
        Evaluate(p, v, forceEnd: false, backward);
    }

    private void Begin()
    {
        started = true;
        Startup();
        duration = durationArg;
        if (speedBased)
        {
            float dist = Distance();
            if (dist >= 0f) duration = durationArg > 0f ? Sanitize(dist / durationArg) : 0f;
        }
        // An endless loop of nothing would spin forever in one update.
        if (loops < 0 && !(duration > 0f)) loops = 1;
    }

    /// <summary>Shows the state <paramref name="p"/> seconds after the delay and runs the callbacks it passes.
    /// Played backwards (a sequence going back), loop and completion callbacks stay quiet.</summary>
    private void Evaluate(double p, int v, bool forceEnd, bool backward = false)
    {
        double d = duration;
        if (loops >= 0)
        {
            int count = Math.Max(1, loops);
            if (forceEnd || p + Eps >= d * count)
            {
                ApplyLoop(count - 1, 1.0, final: true);
                if (ops != v) return;
                onUpdate?.Invoke();
                if (ops != v) return;
                if (backward) { completedLoops = count; complete = true; return; }
                while (completedLoops < count)
                {
                    completedLoops++;
                    onStepComplete?.Invoke();
                    if (ops != v) return;
                }
                complete = true;
                onComplete?.Invoke();
                if (ops == v && parent == null) KillNow(silent: false);
                return;
            }
        }
        int k = (int)Math.Min(Math.Floor((p + Eps) / d), int.MaxValue - 1);
        double t = Math.Clamp((p - k * d) / d, 0.0, 1.0);
        if (k < completedLoops || backward) completedLoops = Math.Min(completedLoops, k);
        ApplyLoop(k, t, final: false);
        if (ops != v) return;
        onUpdate?.Invoke();
        if (ops != v) return;
        while (completedLoops < k)
        {
            completedLoops++;
            onStepComplete?.Invoke();
            if (ops != v) return;
        }
    }

    private void ApplyLoop(int k, double t, bool final)
    {
        bool back = loopType == LoopType.Yoyo && (k & 1) == 1;
        float e;
        if (final) e = back ? 0f : 1f;
        else
        {
            float tt = (float)t;
            e = back ? EaseAt(1f - tt) : EaseAt(tt);
        }
        finishing = final;
        try { Apply(k, loopType == LoopType.Incremental ? k : 0, e); }
        finally { finishing = false; }
    }

    internal void KillNow(bool silent)
    {
        if (killed) return;
        killed = true;
        ops++;
        manager.dirty = true;
        try { OnKilled(silent); }
        catch (Exception e) { Log.Error($"### tween {Describe()} failed while stopping: {e}"); }
        var k = onKill;
        if (k == null) return;
        try { k(); }
        catch (Exception e) { Log.Error($"### tween {Describe()} OnKill failed: {e}"); }
    }

    private sealed class TweenWait : IYieldInstruction
    {
        private readonly Tween tween;
        public TweenWait(Tween t) { tween = t; }
        public bool KeepWaiting => !tween.killed && !tween.complete;
    }
}
