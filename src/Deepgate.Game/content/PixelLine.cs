using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Tweens;

namespace Deepgate.Game.Content;

/// <summary>Something pixels can be set on, whatever its coordinates.</summary>
public interface IPixelTarget
{
    void Set(int x, int y, Color c);
}

/// <summary>One-pixel lines, the same steps on every canvas.</summary>
public static class PixelLine
{
    /// <summary>Bresenham's line from (x0, y0) to (x1, y1), both ends included.</summary>
    public static void Draw<T>(T target, int x0, int y0, int x1, int y1, Color c) where T : IPixelTarget
    {
        int dx = Math.Abs(x1 - x0), sx = x0 < x1 ? 1 : -1;
        int dy = -Math.Abs(y1 - y0), sy = y0 < y1 ? 1 : -1;
        int err = dx + dy;
        while (true)
        {
            target.Set(x0, y0, c);
            if (x0 == x1 && y0 == y1) break;
            int e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
    }
}
