using System.Numerics;
using Deepgate.Engine.Scene;

using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Deepgate.Engine.Physics;

/// <summary>Conversions between the engine's vectors and the physics library's.</summary>
internal static class PhysicsMath
{
    public static AVec ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVec v) => new(v.X, v.Y);

    public static Vector2 RotateRad(Vector2 v, float radians)
    {
        if (radians == 0f) return v;
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>
    /// A number that changes whenever this transform or any ancestor changes (each version only grows),
    /// so a moved parent counts as a move of the child.
    /// </summary>
    public static long ChainVersion(Transform t)
    {
        long sum = 0;
        for (var x = t; x != null; x = x.parent) sum += x.version;
        return sum;
    }
}
