using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Tweens;

/// <summary>
/// Fluent set-up of a tween, e.g. <c>transform.DoMove(p, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo)</c>.
/// Each returns the tween itself with its own type, so a <see cref="Sequence"/> stays a sequence.
/// Settings that shape the start (speed, relative, delay) take effect only before the tween starts.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T t, Ease ease) where T : Tween
    {
        t.ease = ease;
        t.customEase = null;
        return t;
    }

    /// <summary>A custom curve from time fraction 0..1 to eased fraction (0 → 0 and 1 → 1 expected).</summary>
    public static T SetEase<T>(this T t, Func<float, float> curve) where T : Tween
    {
        t.customEase = curve;
        return t;
    }

    /// <summary>Seconds to wait before starting; played once, not per loop.</summary>
    public static T SetDelay<T>(this T t, float seconds) where T : Tween
    {
        t.delay = Tween.Sanitize(seconds);
        return t;
    }

    /// <summary>Number of loops (−1 endless; a yoyo leg is one loop). Inside a sequence, endless counts as one.</summary>
    public static T SetLoops<T>(this T t, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        if (count == 0) count = 1;
        if (count < 0 && (t.parent != null || (t.started && !(t.duration > 0f)))) count = 1;
        t.loops = count < 0 ? -1 : count;
        t.loopType = type;
        return t;
    }

    /// <summary>The duration argument is a speed in units per second; the duration is worked out from the
    /// distance when the tween starts (after its delay). Not available inside sequences.</summary>
    public static T SetSpeedBased<T>(this T t, bool speedBased = true) where T : Tween
    {
        if (speedBased && t.parent != null)
        {
            Log.Warn($"tween {t.Describe()}: speed-based is ignored inside a sequence");
            return t;
        }
        t.speedBased = speedBased;
        return t;
    }

    /// <summary>The end value given is an offset from the start value.</summary>
    public static T SetRelative<T>(this T t, bool relative = true) where T : Tween
    {
        t.relative = relative;
        return t;
    }

    public static T SetUpdate<T>(this T t, UpdateType type) where T : Tween
    {
        t.updateType = type;
        return t;
    }

    /// <summary>With <paramref name="ignoreTimeScale"/> a normal tween runs on real time. Fixed tweens follow
    /// the physics steps either way (none run at time scale 0).</summary>
    public static T SetUpdate<T>(this T t, UpdateType type, bool ignoreTimeScale) where T : Tween
    {
        t.updateType = type == UpdateType.Normal && ignoreTimeScale ? UpdateType.Unscaled : type;
        return t;
    }

    /// <summary>Shorthand for real-time (true) or scaled-time (false) updates.</summary>
    public static T SetUpdate<T>(this T t, bool ignoreTimeScale) where T : Tween
    {
        t.updateType = ignoreTimeScale ? UpdateType.Unscaled : UpdateType.Normal;
        return t;
    }

    /// <summary>Ties the tween to an object: it ends silently when the object is destroyed and, with
    /// <paramref name="killOnDisable"/>, is killed once the object is no longer active in the hierarchy.</summary>
    public static T SetLink<T>(this T t, SceneObject obj, bool killOnDisable = false) where T : Tween
    {
        t.link = obj;
        t.killOnDisable = killOnDisable;
        return t;
    }

    /// <summary>Sets what <see cref="Tweens.Kill"/> finds this tween by (value tweens have no target otherwise).</summary>
    public static T SetTarget<T>(this T t, object? target) where T : Tween
    {
        t.SetTargetRaw(target);
        return t;
    }

    /// <summary>An id that <see cref="Tweens.Kill"/> also matches.</summary>
    public static T SetId<T>(this T t, object? id) where T : Tween
    {
        t.id = id;
        return t;
    }

    /// <summary>Lets the engine reuse this tween (a sequence: with the tweens in it) once it has ended or been
    /// killed, so firing many short tweens allocates nothing. The caller must not keep the handle past the
    /// end: after that it may already animate something else. Kinds that cannot be reused ignore it.</summary>
    public static T SetRecyclable<T>(this T t, bool recyclable = true) where T : Tween
    {
        if (!t.killed) t.recyclable = recyclable;
        return t;
    }

    /// <summary>Runs once, when the delay has passed and the start value is taken.</summary>
    public static T OnStart<T>(this T t, Action action) where T : Tween
    {
        t.onStart = action;
        return t;
    }

    /// <summary>Runs after every update of the value.</summary>
    public static T OnUpdate<T>(this T t, Action action) where T : Tween
    {
        t.onUpdate = action;
        return t;
    }

    /// <summary>Runs at the end of each loop (each yoyo leg), the last one included.</summary>
    public static T OnStepComplete<T>(this T t, Action action) where T : Tween
    {
        t.onStepComplete = action;
        return t;
    }

    /// <summary>Runs when the last loop ends (not when killed, not when the target was destroyed).</summary>
    public static T OnComplete<T>(this T t, Action action) where T : Tween
    {
        t.onComplete = action;
        return t;
    }

    /// <summary>Runs when the tween goes away for any reason (after OnComplete when it completes).</summary>
    public static T OnKill<T>(this T t, Action action) where T : Tween
    {
        t.onKill = action;
        return t;
    }
}
