/*
 * Supplies stateless interpolation, stepping and angle helpers for floats and vectors. Angles go
 * in and out in degrees and are converted to radians just around the trigonometric calls.
 */
using System.Numerics;

namespace Deepgate.Engine.Mathematics;

/// <summary>Small maths helpers the game and the engine share.</summary>
public static class MathUtil
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>
    /// Returns the target itself once it is within maxDelta, so repeated steps land on it exactly:
    /// from 0 to 10 by 4 gives 4, 8, 10.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var d = target - current;
        float len = d.Length();
        // The zero-length test prevents a division by zero when maxDelta is negative and both
        // points coincide.
        return len <= maxDelta || len == 0f ? target : current + d / len * maxDelta;
    }

    /// <summary>Angle in degrees of a direction, 0 = +x, counter-clockwise.</summary>
    public static float AngleOf(Vector2 dir) => MathF.Atan2(dir.Y, dir.X) * Rad2Deg;

    /// <summary>Unit direction for an angle in degrees.</summary>
    public static Vector2 Direction(float degrees) =>
        new(MathF.Cos(degrees * Deg2Rad), MathF.Sin(degrees * Deg2Rad));

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = degrees * Deg2Rad, c = MathF.Cos(r), s = MathF.Sin(r);
        // Positive angles turn counter-clockwise, matching AngleOf: (1, 0) turned by 90 degrees
        // gives about (0, 1).
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
    public static Vector3 ToVector3(this Vector2 v, float z = 0f) => new(v.X, v.Y, z);
}
