/*
 * Paints the menu's cavern backdrop into one 260 by 253 canvas. Build works from back to front,
 * because later pixels cover earlier ones: gradient, crystals, far pillars, near pillars, ground,
 * then ceiling teeth over the pillar tops. Positions and lengths come from PixelCanvas.Noise with
 * fixed arguments rather than a running random state.
 */
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;

namespace Deepgate.Game.Content.Art;

/// <summary>The wide menu background: a cavern of pillars and distant lights, wider than the screen so it can slide.</summary>
public static class MenuBackgroundArt
{
    public const int W = 260, H = 253;

    public static Texture Build()
    {
        var c = new PixelCanvas(W, H, "menu_bg");
        c.VerticalGradient(0, 0, W, H, Palette.Night, Palette.DeepPurple, 14);
        // Far glowing crystals.
        for (int i = 0; i < 40; i++)
        {
            int x = (int)(PixelCanvas.Noise(i, 7, 1) * W), y = 20 + (int)(PixelCanvas.Noise(i, 9, 2) * 150);
            var col = i % 3 == 0 ? Palette.Glow : i % 3 == 1 ? Palette.Purple : Palette.Gold;
            c.Set(x, y, col);
            if (i % 4 == 0) { c.Set(x + 1, y, col); c.Set(x, y + 1, col); }
        }
        // Rows of pillars, far (dim) to near (lit).
        Pillars(c, 12, 26, 170, Color.Lerp(Palette.DeepPurple, Palette.Stone, 0.3f), 4);
        // Ends at 205, the row where the ground loop starts, so the near pillars stand on it;
        // change both together.
        Pillars(c, 5, 38, 205, Color.Lerp(Palette.DeepPurple, Palette.Stone, 0.6f), 8);
        // Ground.
        for (int y = 205; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                float n = PixelCanvas.Noise(x / 2, y / 2, 41);
                var col = n > 0.75f ? Palette.StoneLight : Palette.Stone;
                // Darkens with depth: 48 is H minus 205, so the last row, 252, blends 47/48 * 0.7,
                // about 0.69, towards Night.
                c.Set(x, y, Color.Lerp(col, Palette.Night, Math.Clamp((y - 205) / 48f, 0f, 1f) * 0.7f));
            }
        // Ceiling teeth.
        for (int x = 0; x < W; x += 5)
        {
            int len = 4 + (int)(PixelCanvas.Noise(x, 3, 8) * 16);
            for (int j = 0; j < len; j++) { c.Set(x, j, Palette.Outline); c.Set(x + 1, j, Palette.StoneDark); if (j < len / 2) c.Set(x + 2, j, Palette.StoneDark); }
        }
        return c.Texture;
    }

    /// <summary>
    /// Only a third of width is painted, so width 26 with gap 12 gives 8-pixel pillars every 38
    /// pixels.
    /// </summary>
    private static void Pillars(PixelCanvas c, int gap, int width, int baseY, Color col, int seed)
    {
        for (int x = gap / 2; x < W; x += width + gap)
        {
            int top = 10 + (int)(PixelCanvas.Noise(x, seed, 4) * 30);
            for (int y = top; y < baseY; y++)
                for (int i = 0; i < width / 3; i++)
                {
                    var shade = i == 0 ? Palette.Outline : i < 3 ? Color.Lerp(col, Palette.StoneHighlight, 0.25f) : col;
                    c.Set(x + i, y, shade);
                }
        }
    }
}
