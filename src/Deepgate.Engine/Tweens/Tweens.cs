using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Tweens;

/// <summary>
/// Entry points of the tween library: value tweens through a getter and a setter, sequences, and kills by
/// target. Transform, renderer and text tweens are in <see cref="TweenExtensions"/>; set-up in <see cref="TweenSettings"/>.
/// </summary>
public static partial class Tweens
{
    /// <summary>The current world's tween runner.</summary>
    public static TweenManager Manager => World.Current.Tweens;

    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        ValueTween<float, FloatMath>.Make(null, getter, setter, end, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        ValueTween<Vector2, Vector2Math>.Make(null, getter, setter, end, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        ValueTween<Vector3, Vector3Math>.Make(null, getter, setter, end, duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        ValueTween<Color, ColorMath>.Make(null, getter, setter, end, duration);

    /// <summary>An integer animated as a number and rounded (halves away from zero) at every step.</summary>
    public static Tween To(Func<int> getter, Action<int> setter, int end, float duration) =>
        ValueTween<float, FloatMath>.Make(null, () => getter(), v => setter((int)MathF.Round(v, MidpointRounding.AwayFromZero)), end, duration);

    /// <summary>An empty sequence, playing from this frame; fill it in the same frame.</summary>
    public static Sequence Sequence() => Deepgate.Engine.Tweens.Sequence.Make();

    /// <summary>Kills every tween whose target is <paramref name="targetOrId"/> or whose id equals it (tweens
    /// inside sequences too); with <paramref name="complete"/> they jump to their end first. Returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false) =>
        targetOrId == null ? 0 : Manager.Kill(TweenManager.Match.TargetOrId, targetOrId, complete, silent: false);

    /// <summary>Kills every tween of an object: those targeting it or any of its components, and those linked to it.</summary>
    public static int KillAll(SceneObject obj, bool complete = false) =>
        obj == null ? 0 : Manager.Kill(TweenManager.Match.Object, obj, complete, silent: false);

    /// <summary>Kills every tween of the current world.</summary>
    public static int KillAll(bool complete = false) => Manager.Kill(TweenManager.Match.All, null, complete, silent: false);

    /// <summary>True while some tween of this target or id runs (inside sequences too).</summary>
    public static bool IsTweening(object targetOrId) => targetOrId != null && Manager.Any(targetOrId);

    /// <summary>Pauses the running tweens of a target or id; returns how many.</summary>
    public static int Pause(object targetOrId) => targetOrId == null ? 0 : Manager.SetPaused(targetOrId, true);

    /// <summary>Resumes paused tweens of a target or id; returns how many.</summary>
    public static int Play(object targetOrId) => targetOrId == null ? 0 : Manager.SetPaused(targetOrId, false);

    /// <summary>Engine hook: the object is being destroyed; its tweens end silently (no setter, no completion).</summary>
    internal static void OnTargetDestroyed(SceneObject o)
    {
        var m = World.Current.Tweens;
        if (m.tweens.Count == 0) return;
        m.Kill(TweenManager.Match.Object, o, complete: false, silent: true);
    }
}
