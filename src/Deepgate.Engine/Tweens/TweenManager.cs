using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;

namespace Deepgate.Engine.Tweens;

/// <summary>
/// The world's tween runner (<see cref="World.Tweens"/>): normal and real-time tweens advance in
/// <see cref="FramePhase.Tweens"/>, physics-step tweens in <see cref="FramePhase.BeforePhysics"/>.
/// A new world starts with no tweens.
/// </summary>
public sealed class TweenManager
{
    internal readonly List<Tween> tweens = new();
    private readonly List<Tween> settling = new();
    private readonly List<Tween> settlingNow = new();
    private readonly GameClock clock;
    internal bool dirty;

    // Ended recyclable tweens by kind, waiting to be handed out again.
    private readonly Dictionary<Type, Stack<Tween>> free = new();
    private const int FreeCap = 4096;

    internal TweenManager(GameClock clock) => this.clock = clock;

    /// <summary>Tweens that are running on their own (not inside a sequence), paused ones included.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < tweens.Count; i++)
                if (!tweens[i].killed && tweens[i].parent == null) n++;
            return n;
        }
    }

    internal void Add(Tween t) => tweens.Add(t);

    /// <summary>An ended tween of kind <typeparamref name="T"/> to set up again, or null when none waits.</summary>
    internal T? Rent<T>() where T : Tween =>
        free.TryGetValue(typeof(T), out var s) && s.Count > 0 ? (T)s.Pop() : null;

    /// <summary>Tweens waiting on the free lists (all kinds).</summary>
    public int RecycledCount
    {
        get
        {
            int n = 0;
            foreach (var s in free.Values) n += s.Count;
            return n;
        }
    }

    private void Recycle(Tween t)
    {
        if (t.pooled) return;
        t.pooled = true;
        t.recyclable = false;
        if (t is Sequence seq)
        {
            // A recyclable sequence hands back the tweens it was built from as well.
            var items = seq.items;
            for (int i = 0; i < items.Count; i++)
                if (items[i].Tween is { killed: true, CanRecycle: true } child) Recycle(child);
        }
        t.ReleaseRefs();
        var type = t.GetType();
        if (!free.TryGetValue(type, out var s)) free[type] = s = new Stack<Tween>();
        if (s.Count < FreeCap) s.Push(t);
    }

    /// <summary>Asks for <see cref="Tween.Settle"/> at the next fixed step.</summary>
    internal void SettleNextStep(Tween t) => settling.Add(t);

    internal void RunFrame() => Run(fixedStep: false);

    internal void RunFixedStep()
    {
        if (settling.Count > 0)
        {
            // Swap first: a settle may ask for another one.
            settlingNow.AddRange(settling);
            settling.Clear();
            for (int i = 0; i < settlingNow.Count; i++)
            {
                try { settlingNow[i].Settle(); }
                catch (Exception e) { Log.Error($"### tween {settlingNow[i].Describe()} failed to settle: {e}"); }
            }
            settlingNow.Clear();
        }
        Run(fixedStep: true);
    }

    private void Run(bool fixedStep)
    {
        // Tweens made by callbacks during this pass are appended and start with the next pass, so a
        // chain of tweens (each started by the last one's completion) keeps its real period.
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (t.killed || t.parent != null) continue;
            if ((t.updateType == UpdateType.Fixed) != fixedStep) continue;
            if (t.paused)
            {
                if (t.TargetGone) t.KillNow(silent: true);
                continue;
            }
            double now;
            float dt;
            switch (t.updateType)
            {
                case UpdateType.Unscaled: now = clock.UnscaledTimeD; dt = clock.UnscaledDeltaTime; break;
                case UpdateType.Fixed: now = clock.FixedTimeD; dt = clock.FixedDeltaTime; break;
                default: now = clock.TimeD; dt = clock.DeltaTime; break;
            }
            if (!t.synced || t.syncedType != t.updateType)
            {
                // The time since start is read off the clock, not summed up from frame deltas.
                t.clockOrigin = now - dt - t.position;
                t.synced = true;
                t.syncedType = t.updateType;
            }
            t.stepDelta = dt;
            t.SafeGoto(now - t.clockOrigin);
        }
        Compact();
    }

    private void Compact()
    {
        if (!dirty) return;
        dirty = false;
        int w = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.parent != null) continue;
            if (!t.killed) tweens[w++] = t;
            else if (t.recyclable && t.CanRecycle) Recycle(t);
        }
        if (w < tweens.Count) tweens.RemoveRange(w, tweens.Count - w);
    }

    // ---- queries and bulk kills (nested tweens are searched too) ----

    internal enum Match { TargetOrId, Object, All }

    internal int Kill(Match how, object? key, bool complete, bool silent)
    {
        int n = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.killed || t.parent != null) continue;
            n += KillIn(t, how, key, complete, silent);
        }
        return n;
    }

    private static int KillIn(Tween t, Match how, object? key, bool complete, bool silent)
    {
        if (t.killed) return 0;
        if (Matches(t, how, key))
        {
            if (silent) t.KillNow(silent: true);
            else t.Kill(complete);
            return 1;
        }
        if (t is not Sequence s) return 0;
        int n = 0;
        var items = s.items;
        for (int i = 0; i < items.Count; i++)
            if (items[i].Tween is { } child) n += KillIn(child, how, key, complete, silent);
        return n;
    }

    private static bool Matches(Tween t, Match how, object? key) => how switch
    {
        Match.All => true,
        Match.Object => t.BelongsTo((SceneObject)key!),
        _ => key != null && (ReferenceEquals(t.target, key) || (t.id != null && t.id.Equals(key))),
    };

    /// <summary>Pauses (or plays) running tweens matching a target or id; returns how many.</summary>
    internal int SetPaused(object key, bool pause)
    {
        int n = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.killed || t.parent != null || !Matches(t, Match.TargetOrId, key)) continue;
            if (pause) t.Pause(); else t.Play();
            n++;
        }
        return n;
    }

    internal bool Any(object key)
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (!t.killed && t.parent == null && AnyIn(t, key)) return true;
        }
        return false;
    }

    private static bool AnyIn(Tween t, object key)
    {
        if (t.killed) return false;
        if (Matches(t, Match.TargetOrId, key)) return true;
        if (t is not Sequence s) return false;
        for (int i = 0; i < s.items.Count; i++)
            if (s.items[i].Tween is { } child && AnyIn(child, key)) return true;
        return false;
    }
}
