/*
 * Stores a rectangle as a minimum corner plus a size and derives its far edges from them on each
 * read. The tests treat borders differently: Contains accepts points on all four edges, while
 * Overlaps and Intersect need a shared area. The comparisons rely on Width and Height not being
 * negative, which the constructor leaves to the caller.
 */
using System.Numerics;

namespace Deepgate.Engine.Mathematics;

/// <summary>An axis-aligned rectangle: X, Y is its minimum corner.</summary>
public struct Rect : IEquatable<Rect>
{
    public float X, Y, Width, Height;

    public Rect(float x, float y, float width, float height) { X = x; Y = y; Width = width; Height = height; }

    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(XMax, YMax);

    public readonly bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    /// <summary>
    /// Strict comparisons mean rectangles that merely share an edge do not overlap: one ending at x
    /// = 4 misses one starting at x = 4.
    /// </summary>
    public readonly bool Overlaps(Rect o) => o.XMax > X && o.X < XMax && o.YMax > Y && o.Y < YMax;

    /// <summary>The overlap of two rectangles, or an empty rect at the origin when they do not meet.</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        // The overlap runs from the larger minimum to the smaller maximum: (0, 0, 4, 4) and (2, 1,
        // 4, 4) give (2, 1, 2, 3). A zero or negative extent on either axis yields the default
        // rect, so touching edges count as not meeting.
        return x1 <= x0 || y1 <= y0 ? default : new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Compares the stored floats without tolerance, so rectangles reached through different
    /// arithmetic can differ by a rounding error and count as unequal.
    /// </summary>
    public readonly bool Equals(Rect o) => X == o.X && Y == o.Y && Width == o.Width && Height == o.Height;
    public override readonly bool Equals(object? obj) => obj is Rect r && Equals(r);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);
    public override readonly string ToString() => $"Rect({X}, {Y}, {Width}, {Height})";
}
