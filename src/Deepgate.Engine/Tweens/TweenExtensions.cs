using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Tweens;

/// <summary>
/// Tweens of transforms, renderers, colour and text targets. Each starts from the value the target has when
/// the tween starts (after its delay) and uses <see cref="Ease.OutQuad"/> unless set otherwise; shakes,
/// punches and text typing are linear by default.
/// </summary>
public static class TweenExtensions
{
    // ---- position ----

    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static Tween DoMove(this Transform t, Vector3 end, float duration) =>
        TransformTween.Make(t, TransformTween.Channel.Position, end, duration);

    public static Tween DoMoveX(this Transform t, float end, float duration) =>
        TransformTween.Make(t, TransformTween.Channel.PositionX, end, duration);

    public static Tween DoMoveY(this Transform t, float end, float duration) =>
        TransformTween.Make(t, TransformTween.Channel.PositionY, end, duration);

    /// <summary>Moves the local position to <paramref name="end"/>.</summary>
    public static Tween DoLocalMove(this Transform t, Vector3 end, float duration) =>
        TransformTween.Make(t, TransformTween.Channel.LocalPosition, end, duration);

    public static Tween DoLocalMoveX(this Transform t, float end, float duration) =>
        TransformTween.Make(t, TransformTween.Channel.LocalPositionX, end, duration);

    public static Tween DoLocalMoveY(this Transform t, float end, float duration) =>
        TransformTween.Make(t, TransformTween.Channel.LocalPositionY, end, duration);

    // ---- rotation and scale ----

    /// <summary>Turns the world rotation about z to <paramref name="zDegrees"/>, full turns kept (not the shortest way).</summary>
    public static Tween DoRotate(this Transform t, float zDegrees, float duration) =>
        TransformTween.Make(t, TransformTween.Channel.Rotation, zDegrees, duration);

    /// <summary>Turns the local rotation about z to <paramref name="zDegrees"/>, full turns kept.</summary>
    public static Tween DoLocalRotate(this Transform t, float zDegrees, float duration) =>
        TransformTween.Make(t, TransformTween.Channel.LocalRotation, zDegrees, duration);

    public static Tween DoScale(this Transform t, Vector3 end, float duration) =>
        TransformTween.Make(t, TransformTween.Channel.LocalScale, end, duration);

    /// <summary>Scales all three axes to <paramref name="end"/>.</summary>
    public static Tween DoScale(this Transform t, float end, float duration) => t.DoScale(new Vector3(end, end, end), duration);

    /// <summary>Pushes the local scale by <paramref name="punch"/> and springs back to where it was.</summary>
    public static Tween DoPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(t, () => t.LocalScale, s => t.LocalScale = s, punch, duration, vibrato, elasticity);

    /// <summary>Pushes the local position by <paramref name="punch"/> and springs back to where it was.</summary>
    public static Tween DoPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(t, () => t.LocalPosition, p => t.LocalPosition = p, punch, duration, vibrato, elasticity);

    // ---- paths and shakes ----

    /// <summary>Moves the world position from where it is through the waypoints, ending at the last one.
    /// <paramref name="resolution"/> is the number of measuring steps per curved segment.</summary>
    public static Tween DoPath(this Transform t, Vector3[] waypoints, float duration, PathType type = PathType.CatmullRom, int resolution = 10) =>
        PathTween.Make(t, false, waypoints, duration, type, resolution);

    /// <summary>Like <see cref="DoPath"/> in local coordinates.</summary>
    public static Tween DoLocalPath(this Transform t, Vector3[] waypoints, float duration, PathType type = PathType.CatmullRom, int resolution = 10) =>
        PathTween.Make(t, true, waypoints, duration, type, resolution);

    /// <summary>Shakes the local position around where it is by up to <paramref name="strength"/> on x and y;
    /// <paramref name="vibrato"/> jolts per second, <paramref name="randomness"/> the spread (0–180°) of each
    /// new direction. Ends exactly at the original position.</summary>
    public static Tween DoShakePosition(this Transform t, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        new ShakeTween(t, duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    /// <summary>Shake with a strength per axis (z too).</summary>
    public static Tween DoShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        new ShakeTween(t, duration, strength, vibrato, randomness, fadeOut);

    // ---- colour ----

    public static Tween DoColor(this SpriteRenderer r, Color end, float duration) =>
        ValueTween<Color, ColorMath>.Make(r, () => r.Color, c => r.Color = c, end, duration);

    /// <summary>Animates the alpha only, keeping the colour.</summary>
    public static Tween DoFade(this SpriteRenderer r, float alpha, float duration) =>
        ValueTween<float, FloatMath>.Make(r, () => r.Color.A, a => r.Color.A = a, alpha, duration);

    public static Tween DoColor(this IColorTarget target, Color end, float duration) =>
        ValueTween<Color, ColorMath>.Make(target, () => target.Color, c => target.Color = c, end, duration);

    /// <summary>Animates the alpha only, keeping the colour.</summary>
    public static Tween DoFade(this IColorTarget target, float alpha, float duration) =>
        ValueTween<float, FloatMath>.Make(target, () => target.Color.A, a => { var c = target.Color; c.A = a; target.Color = c; }, alpha, duration);

    // ---- text ----

    /// <summary>Types <paramref name="endText"/> out over the duration, tags kept whole (linear by default).</summary>
    public static Tween DoText(this ITextTarget target, string endText, float duration) => new TextTween(target, endText, duration);

    // ---- stopping ----

    /// <summary>Kills every tween whose target is this component; with <paramref name="complete"/> they jump to their end first.</summary>
    public static int DoKill(this Component c, bool complete = false) => Tweens.Kill(c, complete);
}
