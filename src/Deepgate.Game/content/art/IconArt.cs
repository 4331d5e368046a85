/*
 * Paints the application icon into a 48 by 48 texture. Build lays down the tile first, then the
 * arch, its light, the figure, the keystone and the torches, each over what is already there. The
 * arch's shape comes from StoneArch, whose Frame and Contains must get the same numbers or the
 * light would not fit the opening.
 */
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;

namespace Deepgate.Game.Content.Art;

/// <summary>
/// The application icon: the loading screen's glowing gate on a rounded night-blue tile, 48 pixels square
/// (scaled up with point filtering where a larger icon is wanted).
/// </summary>
public static class IconArt
{
    public const int Size = 48;

    public static Texture Build()
    {
        var c = new PixelCanvas(Size, Size, "app_icon");
        RoundedTile(c);
        int cx = Size / 2, top = 13, halfW = 10, bottom = 41;
        StoneArch.Frame(c, cx, top, halfW, bottom);
        for (int y = top; y < bottom; y++)
            for (int x = cx - halfW; x <= cx + halfW; x++)
            {
                if (!StoneArch.Contains(x, y, cx, top, halfW, bottom)) continue;
                // d runs from 0 on the middle column to 1 at the jambs, so the blend goes from 0.3
                // to 1 and the light is palest in the centre.
                float d = MathF.Abs(x - cx) / halfW;
                c.Set(x, y, Color.Lerp(Palette.FlameCore, Palette.Glow, 0.3f + d * 0.7f));
            }
        // A figure in the doorway, dark against the light.
        c.FillRect(cx - 2, 30, 4, 8, Palette.Outline);
        c.Circle(cx + 0.5f, 28, 2.2f, Palette.Outline);
        c.FillRect(cx - 3, 38, 2, 3, Palette.Outline);
        c.FillRect(cx + 1, 38, 2, 3, Palette.Outline);
        // The keystone's gem.
        c.FillRect(cx - 2, top - 8, 5, 5, Palette.StoneHighlight);
        // The half pixel centres the gem on the 5 by 5 block: columns 22 to 26 and rows 5 to 9
        // have their middle at (24.5, 7.5).
        c.Circle(cx + 0.5f, top - 5.5f, 1.4f, Palette.Glow);
        Torch(c, 6, 24);
        Torch(c, Size - 7, 24);
        return c.Texture;
    }

    private static void RoundedTile(PixelCanvas c)
    {
        const int r = 7;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // dx and dy measure how far a pixel lies inside the 7-pixel border zone, and are 0
                // elsewhere. At (2, 2) both are 5, so d2 is 50, over 49, and the pixel stays
                // unpainted; (3, 2) gives 41, over 36, and becomes outline.
                int dx = Math.Max(0, Math.Max(r - x, x - (Size - 1 - r)));
                int dy = Math.Max(0, Math.Max(r - y, y - (Size - 1 - r)));
                int d2 = dx * dx + dy * dy;
                if (d2 > r * r) continue;
                var col = Color.Lerp(Palette.Night, Palette.DeepPurple, y / (float)Size);
                // The ground starts at row 41, the same number as bottom in Build; move both
                // together or the gate floats or sinks.
                if (y >= 41) col = Color.Lerp(Palette.Stone, Palette.Night, (y - 41) / 7f);
                if (d2 > (r - 1) * (r - 1) || x == 0 || y == 0 || x == Size - 1 || y == Size - 1) col = Palette.Outline;
                c.Set(x, y, col);
            }
    }

    private static void Torch(PixelCanvas c, int x, int y)
    {
        c.FillRect(x - 1, y, 2, 7, Palette.Wood);
        c.Ellipse(x, y - 3, 2.2f, 3.5f, Palette.Flame);
        c.Ellipse(x, y - 2.5f, 1.1f, 2f, Palette.FlameCore);
    }
}
