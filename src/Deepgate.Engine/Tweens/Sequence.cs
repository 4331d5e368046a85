using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Tweens;

/// <summary>
/// A timeline of tweens and callbacks that plays as one tween. Tweens put into a sequence belong to it and no
/// longer run on their own; each takes its start value when the timeline reaches it. An endless tween inside
/// plays one loop, so the sequence still ends. Sequences ease linearly unless told otherwise; incremental
/// loops of a sequence replay like restart loops. Callbacks fire when the play head passes them forwards.
/// </summary>
public sealed class Sequence : Tween
{
    internal struct Item
    {
        public double At;
        public Tween? Tween;
        public Action? Callback;
    }

    internal readonly List<Item> items = new();
    private double length;
    private double lastAppendAt;
    private int curLoop = -1;
    private double cursor = -1;
    private bool moving;
    private int firedThrough = -1; // callbacks up to this index already ran in an enclosing pass

    private Sequence() : base(null, 0f)
    {
        ease = Ease.Linear;
    }

    /// <summary>A new empty sequence, or an ended recyclable one emptied and set up again.</summary>
    internal static Sequence Make()
    {
        var s = World.Current.Tweens.Rent<Sequence>();
        if (s == null) return new Sequence();
        s.Reinit(null, 0f);
        s.ease = Ease.Linear;
        s.length = s.lastAppendAt = 0;
        s.curLoop = -1;
        s.cursor = -1;
        s.moving = false;
        s.firedThrough = -1;
        return s;
    }

    internal override bool CanRecycle => true;

    internal override void ReleaseRefs()
    {
        base.ReleaseRefs();
        items.Clear();
    }

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        if (!Adopt(tween)) return this;
        lastAppendAt = length;
        Place(length, tween, null);
        return this;
    }

    /// <summary>Adds a tween that starts together with the last appended one.</summary>
    public Sequence Join(Tween tween)
    {
        if (!Adopt(tween)) return this;
        Place(lastAppendAt, tween, null);
        return this;
    }

    /// <summary>Adds a tween that starts at a given second of the timeline.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        if (!Adopt(tween)) return this;
        Place(Tween.Sanitize(atTime), tween, null);
        return this;
    }

    /// <summary>Moves everything later and puts the tween at the start.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!Adopt(tween)) return this;
        Shift(ChildLength(tween));
        Place(0, tween, null);
        return this;
    }

    /// <summary>Adds a wait at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (!CanChange()) return this;
        SetLength(length + Tween.Sanitize(seconds));
        return this;
    }

    /// <summary>Adds a wait at the start.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (!CanChange()) return this;
        Shift(Tween.Sanitize(seconds));
        return this;
    }

    /// <summary>Runs an action at the current end of the timeline.</summary>
    public Sequence AppendCallback(Action callback)
    {
        if (!CanChange()) return this;
        Place(length, null, callback);
        return this;
    }

    /// <summary>Runs an action when the timeline reaches a given second.</summary>
    public Sequence InsertCallback(float atTime, Action callback)
    {
        if (!CanChange()) return this;
        Place(Tween.Sanitize(atTime), null, callback);
        return this;
    }

    private bool CanChange()
    {
        if (killed) return false;
        if (!moving) return true;
        Log.Warn("a sequence cannot change while its callbacks run");
        return false;
    }

    private bool Adopt(Tween t)
    {
        if (!CanChange()) { t?.Kill(); return false; }
        if (t == null) return false;
        string? why = null;
        if (t.killed) why = "it was killed";
        else if (t.parent != null) why = "it is already in a sequence";
        else
        {
            for (Tween? p = this; p != null; p = p.parent)
                if (p == t) { why = "it contains this sequence"; break; }
        }
        if (why != null)
        {
            Log.Warn($"tween {t.Describe()} not added to the sequence: {why}");
            return false;
        }
        if (t.started) Log.Warn($"tween {t.Describe()} was already playing when added to a sequence");
        if (t.speedBased)
        {
            Log.Warn($"tween {t.Describe()}: speed-based is ignored inside a sequence");
            t.speedBased = false;
            t.duration = t.durationArg;
        }
        if (t.loops < 0) t.loops = 1;
        t.parent = this;
        t.paused = false;
        manager.dirty = true;
        return true;
    }

    private static double ChildLength(Tween t) => t.delay + (double)t.duration * Math.Max(1, t.loops);

    private void Place(double at, Tween? tween, Action? callback)
    {
        // Kept in time order (stable), so one update that passes several callbacks fires them in order.
        int i = items.Count;
        while (i > 0 && items[i - 1].At > at) i--;
        items.Insert(i, new Item { At = at, Tween = tween, Callback = callback });
        SetLength(Math.Max(length, tween != null ? at + ChildLength(tween) : at));
    }

    private void Shift(double by)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            it.At += by;
            items[i] = it;
        }
        lastAppendAt += by;
        SetLength(length + by);
    }

    private void SetLength(double l)
    {
        length = l;
        durationArg = duration = (float)l;
    }

    internal override void Startup() { }

    internal override void Apply(int loop, int increments, float eased)
    {
        int v = ops;
        double s = length <= 0 ? 0 : Math.Clamp(eased * length, 0, length);
        if (loop != curLoop)
        {
            if (loop < curLoop)
            {
                RewindChildren();
                if (ops != v) return;
                curLoop = -1;
                cursor = -1;
                firedThrough = -1;
            }
            if (curLoop < 0) curLoop = 0;
            while (curLoop < loop)
            {
                // Finish the leg being left, so its callbacks and completions still run.
                bool back = loopType == LoopType.Yoyo && (curLoop & 1) == 1;
                MoveTo(back ? 0 : length, v);
                if (ops != v) return;
                curLoop++;
                if (loopType != LoopType.Yoyo)
                {
                    RewindChildren();
                    if (ops != v) return;
                    cursor = -1;
                    firedThrough = -1;
                }
            }
        }
        MoveTo(s, v);
    }

    internal override void Rewind()
    {
        RewindChildren();
        curLoop = -1;
        cursor = -1;
        firedThrough = -1;
    }

    internal override void OnKilled(bool silent)
    {
        for (int i = 0; i < items.Count; i++)
            items[i].Tween?.KillNow(silent);
    }

    /// <summary>Puts every child that has played back to its start, latest first.</summary>
    private void RewindChildren()
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var c = items[i].Tween;
            if (c == null || c.killed || !c.started) continue;
            c.stepDelta = stepDelta;
            c.jumping = true;
            c.SafeGoto(0);
            c.jumping = false;
        }
    }

    private void MoveTo(double s, int v)
    {
        if (s == cursor) return;
        bool wasMoving = moving;
        int outerFired = firedThrough;
        moving = true;
        try
        {
            int n = items.Count;
            if (s > cursor)
            {
                for (int i = 0; i < n; i++)
                {
                    var it = items[i];
                    if (it.Callback != null)
                    {
                        // A callback that completes the sequence re-enters here; the ones before it already ran.
                        if (i > outerFired && cursor + Eps < it.At && it.At <= s + Eps)
                        {
                            firedThrough = i;
                            it.Callback();
                            if (ops != v) return;
                        }
                        continue;
                    }
                    var c = it.Tween!;
                    double lt = s - it.At;
                    if (c.killed || lt < -Eps) continue;
                    lt = Math.Min(lt, ChildLength(c));
                    if (c.started && lt == c.position) continue;
                    Step(c, lt);
                    if (ops != v) return;
                }
            }
            else
            {
                // Backwards (a yoyo leg): latest first, so earlier tweens of the same value win.
                for (int i = n - 1; i >= 0; i--)
                {
                    var c = items[i].Tween;
                    if (c == null || c.killed || !c.started) continue;
                    double lt = Math.Clamp(s - items[i].At, 0, ChildLength(c));
                    if (lt == c.position) continue;
                    Step(c, lt);
                    if (ops != v) return;
                }
                if (s <= 0) s = -1; // back at the start: callbacks at 0 fire again on the way forward
            }
            cursor = s;
        }
        finally
        {
            moving = wasMoving;
            firedThrough = outerFired;
        }
    }

    private void Step(Tween c, double to)
    {
        c.stepDelta = stepDelta;
        c.jumping = jumping;
        c.SafeGoto(to);
        c.jumping = false;
    }
}
