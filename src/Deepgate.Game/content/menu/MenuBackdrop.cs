/*
 * Paints the menu's cavern into one wide texture, from back to front. Build lays down the
 * gradient, sparkles, pillars and brickwork, then the gate and the ground, then the landmarks that
 * stand on it, and finishes with torches, ceiling and mist. Most shapes are opaque and simply
 * cover what is behind them; glows, beams and mist are blended over it. The variation comes from
 * noise with fixed seeds, and the painters share nothing but the canvas and the layout constants.
 */
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Game.Content.Art;

namespace Deepgate.Game.Content.Menu;

/// <summary>
/// The wide menu background, drawn at one tenth of the canvas size: a cavern wide enough for every tab
/// position. Each tab looks at its own landmark: the hero camp, the crystal vein, the great gate (map, in
/// the middle), the scroll shrine and the moonlit shaft.
/// </summary>
public static class MenuBackdrop
{
    public const int W = 360, H = 253;
    /// <summary>
    /// First row of the floor, which leaves 253 - 205 = 48 rows below it. Ground fades over a
    /// literal 48, so keep the two in step when changing either.
    /// </summary>
    public const int GroundY = 205;

    /// <summary>Art x of each tab's view centre (hero, specialty, map, talent, daily).</summary>
    public static readonly int[] Landmarks = { 60, 120, 180, 240, 300 };

    public static Texture Build()
    {
        var c = new PixelCanvas(W, H, "menu_bg_wide");
        c.VerticalGradient(0, 0, W, H, Palette.Night, Palette.DeepPurple, 16);
        Sparkles(c);
        // The far row is thinner and closer to the background colour. BackWall then repaints every
        // row from 120 to 204, so these pillars show only above the brickwork.
        Pillars(c, 14, 27, 175, Color.Lerp(Palette.DeepPurple, Palette.Stone, 0.22f), 4);
        BackWall(c);
        Pillars(c, 9, 36, GroundY, Color.Lerp(Palette.DeepPurple, Palette.Stone, 0.5f), 8);
        Gate(c, Landmarks[2], 118);
        // Has to come before the landmarks, because its moss grows up into the rows where they
        // stand.
        Ground(c);
        Crystals(c, Landmarks[1], GroundY);
        // The banner pole, at x = 100, crosses the left crystals, so painting the camp after them
        // puts it in front.
        Camp(c, Landmarks[0], GroundY);
        Shrine(c, Landmarks[3], GroundY);
        Shaft(c, Landmarks[4]);
        // Torches stand at x = 30, 90 and so on up to 330, halfway between the landmarks, which
        // are 60 apart.
        for (int i = 0; i < 6; i++) Torch(c, 30 + i * 60, 150);
        // Follows the pillars and the moonlight so that the hanging rock covers their upper ends.
        Ceiling(c);
        Mist(c);
        return c.Texture;
    }

    private static void Sparkles(PixelCanvas c)
    {
        for (int i = 0; i < 70; i++)
        {
            int x = (int)(PixelCanvas.Noise(i, 7, 1) * W), y = 24 + (int)(PixelCanvas.Noise(i, 9, 2) * 150);
            var col = i % 3 == 0 ? Palette.Glow : i % 3 == 1 ? Palette.Purple : Palette.Gold;
            c.Set(x, y, col);
            // Every fifth sparkle gets four half-transparent neighbours and reads as a small star.
            if (i % 5 == 0) { c.Set(x + 1, y, col.WithAlpha(0.5f)); c.Set(x - 1, y, col.WithAlpha(0.5f)); c.Set(x, y - 1, col.WithAlpha(0.5f)); c.Set(x, y + 1, col.WithAlpha(0.5f)); }
        }
    }

    private static void Pillars(PixelCanvas c, int gap, int width, int baseY, Color col, int seed)
    {
        for (int x = gap / 2; x < W; x += width + gap)
        {
            int top = 12 + (int)(PixelCanvas.Noise(x, seed, 4) * 30);
            // Only a third of the width is stone. A near pillar of width 36 is 12 pixels wide, and
            // the next one starts 45 further on.
            int w = width / 3;
            for (int y = top; y < baseY; y++)
                for (int i = 0; i < w; i++)
                {
                    // Light comes from the left: outline, two lit columns, the plain body, then a
                    // darker last column.
                    var shade = i == 0 ? Palette.Outline : i < 3 ? Color.Lerp(col, Palette.StoneHighlight, 0.22f) : i == w - 1 ? Color.Lerp(col, Palette.Night, 0.3f) : col;
                    // A darker line every 14 rows splits the shaft into blocks, sparing the
                    // outline column.
                    if ((y - top) % 14 == 0 && i > 0) shade = Color.Lerp(shade, Palette.Outline, 0.4f);
                    c.Set(x + i, y, shade);
                }
            // Capital and base stones.
            c.FillRect(x - 1, top, w + 2, 3, Color.Lerp(col, Palette.StoneHighlight, 0.15f));
            c.FillRect(x - 1, top + 3, w + 2, 1, Palette.Outline);
            c.FillRect(x - 2, baseY - 4, w + 4, 4, Color.Lerp(col, Palette.StoneHighlight, 0.1f));
        }
    }

    /// <summary>A band of dim brickwork behind the near pillars.</summary>
    private static void BackWall(PixelCanvas c)
    {
        for (int y = 120; y < GroundY; y++)
            for (int x = 0; x < W; x++)
            {
                // Courses are six rows high with joints every 12 pixels, shifted by 6 on odd
                // courses. At y = 127 the course is 1, so the joints fall at x = 6, 18, 30.
                bool mortar = (y - 120) % 6 == 0 || (x + ((y - 120) / 6 % 2) * 6) % 12 == 0;
                var col = mortar ? Palette.Night : Color.Lerp(Palette.DeepPurple, Palette.StoneDark, 0.55f + PixelCanvas.Noise(x, y, 3) * 0.2f);
                // The bricks emerge from plain purple over 40 rows: half strength at y = 140, full
                // from y = 160.
                float fade = Math.Clamp((y - 120) / 40f, 0f, 1f);
                c.Set(x, y, Color.Lerp(Palette.DeepPurple, col, fade));
            }
    }

    private static void Gate(PixelCanvas c, int cx, int top)
    {
        const int halfW = 26;
        int bottom = GroundY;
        // Warm light around the gate.
        for (int y = top - 40; y < bottom; y++)
            for (int x = cx - 80; x <= cx + 80; x++)
            {
                // The factor 1.4 weighs vertical distance more, so the light is wider than tall:
                // 80 pixels to the side but only about 68 up or down.
                float d = MathF.Sqrt((x - cx) * (x - cx) + (y - (top + 30)) * (y - (top + 30)) * 1.4f) / 80f;
                // Rounding down to fifths gives flat rings instead of a smooth fade. At d = 0.5
                // this is 2 / 5 * 0.25 = 0.1.
                if (d < 1f) MenuPaint.Blend(c, x, y, Palette.Glow, MathF.Floor((1f - d) * 5f) / 5f * 0.25f);
            }
        // The frame goes over the light, and the loop below then fills only pixels inside the
        // arch, so the stonework stays intact.
        StoneArch.Frame(c, cx, top, halfW, bottom);
        for (int y = top; y < bottom; y++)
            for (int x = cx - halfW; x <= cx + halfW; x++)
            {
                if (!StoneArch.Contains(x, y, cx, top, halfW, bottom)) continue;
                float d = MathF.Abs(x - cx) / halfW;
                float v = (y - top) / (float)(bottom - top);
                // The colour deepens sideways from the bright centre and also toward the floor,
                // where v nears 1.
                c.Set(x, y, Color.Lerp(Color.Lerp(Palette.FlameCore, Palette.Glow, 0.3f + d * 0.6f), Palette.GlowDeep, v * 0.35f));
            }
        // Silhouettes of stairs descending into the light.
        for (int k = 0; k < 5; k++)
            c.FillRect(cx - halfW + 4 + k * 2, bottom - 4 - k * 5, 2 * halfW - 7 - k * 4, 2, Color.Lerp(Palette.Glow, Palette.GlowDeep, 0.5f));
        // Nine pixels from cx - 4 to cx + 4 keep the keystone centred on the arch.
        c.FillRect(cx - 4, top - 9, 9, 8, Palette.StoneHighlight);
        c.FillRect(cx - 4, top - 9, 9, 1, Palette.Outline);
        c.Circle(cx + 0.5f, top - 5, 2.2f, Palette.Glow);
        c.Set(cx - 1, top - 6, Palette.Text);
    }

    private static void Ground(PixelCanvas c)
    {
        for (int y = GroundY; y < H; y++)
        {
            int step = (y - GroundY) / 8;
            for (int x = 0; x < W; x++)
            {
                bool edge = (y - GroundY) % 8 == 0;
                // Dividing by 3 gives stone patches of up to 3 × 3 pixels, and the step in the
                // seed changes the pattern from one step to the next.
                float n = PixelCanvas.Noise(x / 3, y / 3, 41 + step);
                var col = edge ? Palette.StoneHighlight : n > 0.72f ? Palette.StoneLight : Palette.Stone;
                // Darkens toward the bottom by at most three quarters: 24 rows down the mix is 0.5
                // * 0.75 = 0.375.
                c.Set(x, y, Color.Lerp(col, Palette.Night, Math.Clamp((y - GroundY) / 48f, 0f, 1f) * 0.75f));
            }
        }
        for (int x = 0; x < W; x++)
        {
            // Tufts are 0 to 3 pixels high and grow upward from the floor edge; at 0 the column
            // stays bare.
            int h = (int)(PixelCanvas.Noise(x, 1, 5) * 4);
            for (int j = 0; j < h; j++) c.Set(x, GroundY - 1 - j, j == h - 1 ? Color.Lerp(Palette.Moss, Palette.StoneDark, 0.4f) : Palette.Moss);
        }
    }

    private static void Crystals(PixelCanvas c, int cx, int baseY)
    {
        (int dx, int h, int w)[] shards = { (-16, 26, 4), (-8, 40, 6), (0, 54, 7), (9, 36, 5), (17, 22, 4), (-24, 14, 3), (24, 12, 3) };
        // The glow goes first so that the shards stand sharp in front of it.
        MenuPaint.Glow(c, cx, baseY - 25, 45, Palette.Purple, 0.5f);
        foreach (var (dx, h, w) in shards)
        {
            int x0 = cx + dx;
            for (int j = 0; j < h; j++)
            {
                // Full width until 2 * w rows from the tip, then narrowing. The shard with h = 40
                // and w = 6 keeps a half width of 6 up to j = 28 and has 3 at j = 34.
                int half = Math.Max(0, (int)MathF.Round(w * MathF.Min(1f, (h - j) / (float)(w * 2)))) ;
                for (int i = -half; i <= half; i++)
                {
                    var col = i < 0 ? Palette.Glow : i == 0 ? Color.Lerp(Palette.Glow, Palette.Text, 0.5f) : Palette.GlowDeep;
                    // Replaces the facet colour at both edges. Where half is 0 the single pixel is
                    // an edge too, so the tip is dark.
                    if (i == -half || i == half) col = Palette.Outline;
                    c.Set(x0 + i, baseY - 1 - j, col);
                }
            }
        }
    }

    private static void Camp(PixelCanvas c, int cx, int baseY)
    {
        // Two tents and a campfire.
        Tent(c, cx - 26, baseY, 18, Palette.Ember);
        Tent(c, cx + 24, baseY, 15, Palette.GlowDeep);
        MenuPaint.Glow(c, cx, baseY - 8, 30, Palette.Flame, 0.55f);
        c.FillRect(cx - 6, baseY - 3, 13, 3, Palette.Wood);
        c.FillRect(cx - 6, baseY - 3, 13, 1, Palette.WoodLight);
        c.Ellipse(cx + 0.5f, baseY - 8, 4.5f, 6.5f, Palette.Flame);
        c.Ellipse(cx + 0.5f, baseY - 6, 2.5f, 4f, Palette.FlameCore);
        // A banner on a pole.
        c.FillRect(cx + 40, baseY - 60, 2, 60, Palette.Wood);
        c.FillRect(cx + 42, baseY - 58, 12, 18, MenuPalette.Blood);
        c.FillRect(cx + 42, baseY - 58, 12, 2, Palette.Gold);
        // Starts at the row where the cloth rectangle ends and forms its pointed tail.
        MenuPaint.Polygon(c, MenuPalette.Blood, (cx + 42, baseY - 40), (cx + 54, baseY - 40), (cx + 48, baseY - 35));
        c.Circle(cx + 48, baseY - 49, 3f, Palette.Gold);
    }

    private static void Tent(PixelCanvas c, int cx, int baseY, int half, Color col)
    {
        // One pixel larger at the sides and two at the peak, so a rim remains once the coloured
        // tent covers it. The shaded right half and the dark opening have to follow in that order.
        MenuPaint.Polygon(c, Palette.Outline, (cx - half - 1, baseY), (cx, baseY - half - 3), (cx + half + 1, baseY));
        MenuPaint.Polygon(c, col, (cx - half, baseY), (cx, baseY - half - 1), (cx + half, baseY));
        MenuPaint.Polygon(c, Color.Lerp(col, Palette.Night, 0.4f), (cx, baseY - half - 1), (cx + half, baseY), (cx, baseY));
        MenuPaint.Polygon(c, Palette.Night, (cx - 3, baseY), (cx, baseY - 8), (cx + 3, baseY));
    }

    private static void Shrine(PixelCanvas c, int cx, int baseY)
    {
        // Shelves of scrolls around a lectern.
        for (int s = -1; s <= 1; s += 2)
        {
            int x0 = cx + s * 30 - 10;
            c.FillRect(x0 - 1, baseY - 71, 22, 71, Palette.Outline);
            c.FillRect(x0, baseY - 70, 20, 70, Palette.Wood);
            for (int row = 0; row < 5; row++)
            {
                int y = baseY - 66 + row * 14;
                c.FillRect(x0 + 1, y, 18, 10, Palette.Night);
                for (int k = 0; k < 4; k++)
                {
                    // Adding row and k moves the three colours along by one per shelf, so equal
                    // scrolls run diagonally.
                    var col = (row + k) % 3 == 0 ? MenuPalette.Parchment : (row + k) % 3 == 1 ? Palette.Ember : Palette.GlowDeep;
                    // Odd scrolls start one pixel lower and are one shorter, so all four rest on
                    // the same line.
                    c.FillRect(x0 + 2 + k * 4, y + 2 + (k % 2), 3, 8 - (k % 2), col);
                }
                c.FillRect(x0, y + 10, 20, 2, Palette.WoodLight);
            }
        }
        c.FillRect(cx - 5, baseY - 22, 10, 22, Palette.StoneLight);
        c.FillRect(cx - 8, baseY - 26, 16, 4, Palette.Wood);
        c.FillRect(cx - 6, baseY - 30, 12, 4, MenuPalette.Parchment);
        MenuPaint.Glow(c, cx, baseY - 30, 16, Palette.FlameCore, 0.5f);
    }

    private static void Shaft(PixelCanvas c, int cx)
    {
        // Moonlight falling through a crack in the ceiling onto a small altar.
        for (int y = 0; y < GroundY; y++)
        {
            // The beam widens as it falls, from 6 pixels each side at the top to about 30 at the
            // floor.
            float half = 6 + y * 0.12f;
            for (int x = (int)(cx - half); x <= (int)(cx + half); x++)
            {
                float d = MathF.Abs(x - cx) / half;
                // Brightness falls in thirds away from the centre line: halfway out it is 1 / 3 *
                // 0.22, about 0.07.
                MenuPaint.Blend(c, x, y, Color.Lerp(Palette.Glow, Palette.Text, 0.5f), MathF.Floor((1f - d) * 3f) / 3f * 0.22f);
            }
        }
        c.FillRect(cx - 10, GroundY - 10, 20, 10, Palette.StoneLight);
        c.FillRect(cx - 12, GroundY - 12, 24, 3, Palette.StoneHighlight);
        c.Circle(cx, GroundY - 18, 4f, Palette.Gold);
        c.Circle(cx, GroundY - 18, 2f, Palette.FlameCore);
    }

    private static void Torch(PixelCanvas c, int x, int y)
    {
        MenuPaint.Glow(c, x, y - 6, 22, Palette.Flame, 0.4f);
        c.FillRect(x - 1, y, 3, 12, Palette.Wood);
        c.FillRect(x - 3, y, 7, 2, Palette.Iron);
        c.Ellipse(x + 0.5f, y - 4, 3.5f, 5.5f, Palette.Flame);
        c.Ellipse(x + 0.5f, y - 3, 2f, 3.5f, Palette.FlameCore);
        c.Set(x, y - 10, Palette.Ember);
    }

    private static void Ceiling(PixelCanvas c)
    {
        for (int x = 0; x < W; x += 5)
        {
            // Lengths run from 4 to 21 pixels, short enough to keep the cavern open below.
            int len = 4 + (int)(PixelCanvas.Noise(x, 3, 8) * 18);
            for (int j = 0; j < len; j++)
            {
                c.Set(x, j, Palette.Outline);
                c.Set(x + 1, j, Palette.StoneDark);
                // Shorter columns on the right make the point. For a length of 12 the four columns
                // are 12, 12, 8 and 4 pixels long.
                if (j < len * 2 / 3) c.Set(x + 2, j, Palette.StoneDark);
                if (j < len / 3) c.Set(x + 3, j, Palette.Outline);
            }
        }
    }

    /// <summary>Low bands of mist over the floor.</summary>
    private static void Mist(PixelCanvas c)
    {
        for (int y = GroundY - 14; y < GroundY + 10; y++)
            for (int x = 0; x < W; x++)
            {
                // Coarse sampling, 9 wide and 3 high, makes flat drifts, and the cut at 0.45 below
                // leaves gaps between them.
                float n = PixelCanvas.Noise(x / 9, y / 3, 77);
                // Strongest at y = 203, just above the floor edge, and 0 twelve rows away. At y =
                // 209 it is 0.5, so the blend is 0.09.
                float band = 1f - MathF.Abs(y - (GroundY - 2)) / 12f;
                if (band <= 0f || n < 0.45f) continue;
                MenuPaint.Blend(c, x, y, Palette.StoneHighlight, band * 0.18f);
            }
    }
}
