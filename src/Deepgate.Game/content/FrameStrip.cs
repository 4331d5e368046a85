using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Game.Content.Monsters;

namespace Deepgate.Game.Content;

/// <summary>
/// Animation frames laid side by side on one texture, left to right, each cut out as a sprite named
/// "id_frame". One texture per piece keeps its frames in a single upload.
/// </summary>
public static class FrameStrip
{
    /// <summary>Frames painted straight onto the canvas: <paramref name="paint"/> gets the canvas, the cell's left edge and the frame.</summary>
    public static Sprite[] Cells(string id, int width, int height, int frames, float pixelsPerUnit,
        Action<PixelCanvas, int, int> paint, string? textureName = null)
    {
        var canvas = new PixelCanvas(width * frames, height, textureName ?? id);
        var sprites = new Sprite[frames];
        for (int f = 0; f < frames; f++)
        {
            paint(canvas, f * width, f);
            sprites[f] = new Sprite(canvas.Texture, new Rect(f * width, 0, width, height), null, pixelsPerUnit, default, id + "_" + f);
        }
        return sprites;
    }

    /// <summary>
    /// Frames drawn with the shaded painter on a square grid as wide as the cell's longer side, centred on the
    /// cell, so a long thin piece is drawn along the grid's middle. <paramref name="finish"/> then paints over
    /// the rendered cell (canvas, cell's left edge, frame), for what the painter cannot draw.
    /// </summary>
    public static Sprite[] Painted(string id, int width, int height, int frames, float pixelsPerUnit,
        Action<ShadedPainter, int> draw, Action<PixelCanvas, int, int>? finish = null)
    {
        int n = Math.Max(width, height);
        var p = new ShadedPainter(n);
        return Cells(id, width, height, frames, pixelsPerUnit, (canvas, ox, f) =>
        {
            p.Clear();
            draw(p, f);
            p.Render(canvas, ox + (width - n) / 2, (height - n) / 2);
            finish?.Invoke(canvas, ox, f);
        });
    }
}
