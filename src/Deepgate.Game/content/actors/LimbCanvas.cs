using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Tweens;

namespace Deepgate.Game.Content.Actors;

/// <summary>
/// A pixel canvas for one rig layer, addressed in the layer's own pixels: (0, 0) is the pivot (the joint the
/// layer turns about), x to the right, y up. Pixel (x, y) covers [x, x+1] × [y, y+1]. A one-pixel margin is
/// kept all round so the dark outline fits.
/// </summary>
public sealed class LimbCanvas : IPixelTarget
{
    public const float PixelsPerUnit = 16f;

    private readonly PixelCanvas canvas;
    public readonly int XMin, YMin, XMax, YMax;

    /// <summary>A layer covering x in [xMin, xMax) and y in [yMin, yMax) of its own pixels.</summary>
    public LimbCanvas(string name, int xMin, int yMin, int xMax, int yMax)
    {
        XMin = xMin;
        YMin = yMin;
        XMax = xMax;
        YMax = yMax;
        canvas = new PixelCanvas(xMax - xMin + 2, yMax - yMin + 2, name);
    }

    public void Set(int x, int y, Color c)
    {
        if (c.A <= 0f) return;
        canvas.Set(x - XMin + 1, canvas.Height - 2 - (y - YMin), c);
    }

    public void Clear(int x, int y) => canvas.Texture.SetPixel(x - XMin + 1, canvas.Height - 2 - (y - YMin), 0u);

    public bool Has(int x, int y) => !canvas.IsEmpty(x - XMin + 1, canvas.Height - 2 - (y - YMin));

    /// <summary>Fills x in [x0, x1) and y in [y0, y1).</summary>
    public void Rect(int x0, int y0, int x1, int y1, Color c)
    {
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                Set(x, y, c);
    }

    /// <summary>A rectangle with its corners cut by <paramref name="r"/> pixels (a pixel-art rounded box).</summary>
    public void RoundRect(int x0, int y0, int x1, int y1, int r, Color c)
    {
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                int dx = Math.Max(0, Math.Max(x0 + r - 1 - x, x - (x1 - r)));
                int dy = Math.Max(0, Math.Max(y0 + r - 1 - y, y - (y1 - r)));
                if (dx + dy <= r - 1 || r <= 0) Set(x, y, c);
            }
    }

    /// <summary>Filled ellipse centred at (cx, cy) in layer pixels.</summary>
    public void Ellipse(float cx, float cy, float rx, float ry, Color c)
    {
        for (int y = (int)MathF.Floor(cy - ry); y <= (int)MathF.Ceiling(cy + ry); y++)
            for (int x = (int)MathF.Floor(cx - rx); x <= (int)MathF.Ceiling(cx + rx); x++)
            {
                float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                if (dx * dx + dy * dy <= 1f) Set(x, y, c);
            }
    }

    public void Line(int x0, int y0, int x1, int y1, Color c) => PixelLine.Draw(this, x0, y0, x1, y1, c);

    /// <summary>Recolours every drawn pixel that matches a predicate (shading passes).</summary>
    public void Shade(Func<int, int, bool> where, Color c)
    {
        for (int y = YMin; y < YMax; y++)
            for (int x = XMin; x < XMax; x++)
                if (Has(x, y) && where(x, y)) Set(x, y, c);
    }

    /// <summary>Adds the dark outline round the drawn pixels.</summary>
    public void Outline(Color c) => canvas.Outline(c);

    /// <summary>The layer as a sprite whose pivot is the layer's (0, 0).</summary>
    public Sprite ToSprite()
    {
        float w = canvas.Width, h = canvas.Height;
        var pivot = new Vector2((1 - XMin) / w, (1 - YMin) / h);
        return new Sprite(canvas.Texture, null, pivot, PixelsPerUnit, default, canvas.Texture.Name);
    }
}
