/*
 * Paints floor textures pixel by pixel from a tile set's theme. Build picks the base colour and a
 * seed, lets one pattern method cover the whole canvas, then has Decorate put small details on
 * top. All variation comes from PixelCanvas.Noise keyed by position and seed, with no state kept
 * between calls. Several index and position sums rely on that noise being at least 0 and below 1.
 */
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;

namespace Deepgate.Game.Content.Map;

/// <summary>
/// The two floor tiles of a tile set (16 × 16 px, one world unit). Both share the set's pattern; the second
/// is a shade darker and drawn from another seed, so the pair reads as a quiet checkerboard.
/// </summary>
public static class FloorArt
{
    /// <summary>
    /// The patterns also hard-code positions such as 7, 8 and 15 that assume a 16-pixel tile, so
    /// this value cannot be changed alone.
    /// </summary>
    public const int Size = 16;

    /// <summary>
    /// Variant 0 takes FloorA and any other value FloorB, while the texture name counts from 1: set
    /// 2, variant 1 gives "TG2_2".
    /// </summary>
    public static Texture Build(int set, int variant)
    {
        var th = MapPalette.Theme(set);
        var c = new PixelCanvas(Size, Size, "TG" + set + "_" + (variant + 1));
        var baseColor = variant == 0 ? th.FloorA : th.FloorB;
        // The two variants of a set are 7 apart, so one seed is odd and the other even; Ice
        // depends on that. Set 2 gives 62 and 69.
        int seed = set * 31 + variant * 7;
        switch (th.Floor)
        {
            case FloorPattern.Slabs: Slabs(c, th, baseColor, seed); break;
            case FloorPattern.Cobble: Cobble(c, th, baseColor, seed); break;
            case FloorPattern.Grain: Grain(c, th, baseColor, seed); break;
            case FloorPattern.Ice: Ice(c, th, baseColor, seed); break;
            case FloorPattern.Cracked: Cracked(c, th, baseColor, seed); break;
            case FloorPattern.Planks: Planks(c, th, baseColor, seed); break;
            case FloorPattern.Plates: Plates(c, th, baseColor, seed); break;
            case FloorPattern.Bricks: Bricks(c, th, baseColor, seed); break;
            case FloorPattern.Facets: Facets(c, th, baseColor, seed); break;
            // Catches every pattern not listed above, so a new FloorPattern value without its own
            // case is drawn as the void.
            default: Void(c, th, baseColor, seed); break;
        }
        // Must follow the pattern, which writes every pixel and would wipe the decoration out.
        Decorate(c, th, variant, seed);
        return c.Texture;
    }

    /// <summary>
    /// Recentres the noise around zero, so the shade factor stays within amount of 1. With amount
    /// 0.04, noise 0.75 gives 1.02 and noise 0.5 gives exactly 1.
    /// </summary>
    private static Color Jitter(Color c, int x, int y, int seed, float amount) =>
        MapPalette.Shade(c, 1f + (PixelCanvas.Noise(x, y, seed) - 0.5f) * 2f * amount);

    // 2 × 2 bevelled slabs; each slab its own tint, grout on the top-left edges so tiles join seamlessly.
    private static void Slabs(PixelCanvas c, TileTheme th, Color b, int seed)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                int sx = x / 8, sy = y / 8, lx = x % 8, ly = y % 8;
                var slab = MapPalette.Shade(b, 0.94f + 0.12f * PixelCanvas.Noise(sx, sy, seed + 3));
                Color px;
                // The order of the tests settles the corners: grout beats the light bevel, and
                // light beats dark, so local pixel (1, 7) is light.
                if (lx == 0 || ly == 0) px = th.Grout;
                else if (lx == 1 || ly == 1) px = MapPalette.Shade(slab, 1.1f);
                else if (lx == 7 || ly == 7) px = MapPalette.Shade(slab, 0.88f);
                else px = Jitter(slab, x, y, seed, 0.04f);
                c.Set(x, y, px);
            }
        // A hairline crack across one slab.
        int cs = (int)(PixelCanvas.Noise(1, 1, seed) * 4);
        // Turns the slab number 0 to 3 into its top-left corner: 3 gives (8, 8). The crack then
        // stays within local x 2 to 6 and y 3 to 5, clear of bevel and grout.
        int ox = (cs % 2) * 8, oy = (cs / 2) * 8;
        c.Line(ox + 2, oy + 5, ox + 4, oy + 3, MapPalette.Shade(b, 0.78f));
        c.Line(ox + 4, oy + 3, ox + 6, oy + 4, MapPalette.Shade(b, 0.78f));
    }

    // Rounded stones found by nearest-seed distance on a wrapping tile, grout where two stones meet.
    private static void Cobble(PixelCanvas c, TileTheme th, Color b, int seed)
    {
        const int n = 6;
        Span<float> sx = stackalloc float[n], sy = stackalloc float[n], tint = stackalloc float[n];
        for (int i = 0; i < n; i++)
        {
            // The second noise argument (11, 23, 37) separates the samples, so a stone's x, y and
            // tint do not come from the same one.
            sx[i] = PixelCanvas.Noise(i, 11, seed) * Size;
            sy[i] = PixelCanvas.Noise(i, 23, seed) * Size;
            tint[i] = 0.9f + 0.2f * PixelCanvas.Noise(i, 37, seed);
        }
        var owner = new int[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float d1 = float.MaxValue, d2 = float.MaxValue;
                int best = 0;
                for (int i = 0; i < n; i++)
                {
                    float dx = MathF.Abs(x + 0.5f - sx[i]), dy = MathF.Abs(y + 0.5f - sy[i]);
                    // Takes the shorter way round the tile: a pixel centre at 0.5 and a stone at
                    // 15.5 are 1 apart, not 15. This lets stones continue over the tile edge.
                    dx = MathF.Min(dx, Size - dx);
                    dy = MathF.Min(dy, Size - dy);
                    float d = MathF.Sqrt(dx * dx + dy * dy);
                    if (d < d1) { d2 = d1; d1 = d; best = i; }
                    else if (d < d2) d2 = d;
                }
                // A pixel almost equally far from its two nearest stones lies on their border and
                // is marked -1 for grout. Raising 1.1 widens the joints.
                owner[y * Size + x] = d2 - d1 < 1.1f ? -1 : best;
            }
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                int o = owner[y * Size + x];
                if (o < 0) { c.Set(x, y, th.Grout); continue; }
                var stone = MapPalette.Shade(b, tint[o]);
                // The owner map has to be complete before this pass, because shading looks at the
                // rows above and below. Both wrap, so row 0 looks up at row 15. A stone pixel with
                // grout on both sides gets the light edge.
                int up = owner[((y + Size - 1) % Size) * Size + x], down = owner[((y + 1) % Size) * Size + x];
                if (up < 0) stone = MapPalette.Shade(stone, 1.12f);
                else if (down < 0) stone = MapPalette.Shade(stone, 0.86f);
                c.Set(x, y, Jitter(stone, x, y, seed, 0.03f));
            }
    }

    // Fine grains with two wavy ripple lines (sand, the reef's wet sand).
    private static void Grain(PixelCanvas c, TileTheme th, Color b, int seed)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float r = PixelCanvas.Noise(x, y, seed);
                // Roughly a tenth of the pixels become specks and a tenth dark grains. The rest
                // are jittered with seed + 1, so their tint is not tied to the sample that
                // selected them.
                var px = r < 0.1f ? th.Speck : r > 0.9f ? MapPalette.Shade(b, 0.88f) : Jitter(b, x, y, seed + 1, 0.03f);
                c.Set(x, y, px);
            }
        for (int k = 0; k < 2; k++)
        {
            int row = 4 + k * 8;
            for (int x = 0; x < Size; x++)
            {
                // The rounded wave moves a line by at most one pixel, so the ripples keep to rows
                // 3 to 5 and 11 to 13, with the light pixel just above.
                int y = row + (int)MathF.Round(MathF.Sin((x + seed) * 0.55f) * 1.2f);
                c.Set(x, y, MapPalette.Shade(b, 0.84f));
                c.Set(x, y - 1, MapPalette.Shade(b, 1.08f));
            }
        }
    }

    // Smooth ice: soft banding, a diagonal shine and one thin crack.
    private static void Ice(PixelCanvas c, TileTheme th, Color b, int seed)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Diagonal bands four pixels wide. The pair repeats every eight pixels, which
                // divides 16, so the bands meet across tile edges.
                float band = ((x + y) / 4) % 2 == 0 ? 1.03f : 0.98f;
                c.Set(x, y, MapPalette.Shade(b, band));
            }
        // For set numbers from 0 up, exactly one tile of the pair is odd and gets the shine; the
        // other gets the crack. Set 1 has seeds 31 (shine) and 38 (crack).
        if (seed % 2 == 1)
        {
            var shine = MapPalette.Shade(b, 1.18f);
            for (int i = 0; i < 5; i++) c.Set(3 + i, 10 - i, shine);
            for (int i = 0; i < 3; i++) c.Set(5 + i, 11 - i, shine);
        }
        else
        {
            int cx = 6 + (int)(PixelCanvas.Noise(2, 2, seed) * 5);
            c.Line(cx, 3, cx + 2, 6, th.Grout);
            c.Line(cx + 2, 6, cx + 4, 7, th.Grout);
        }
        c.Set(12, 13, th.Speck);
        for (int x = 0; x < Size; x++) c.Set(x, 0, MapPalette.Shade(b, 0.9f));
        for (int y = 0; y < Size; y++) c.Set(0, y, MapPalette.Shade(b, 0.9f));
    }

    // Dark rock split by glowing cracks (lava) or veins (blood). Cracks run from edge midpoints to a knot inside,
    // so they carry on across neighbouring tiles and form one network over the floor.
    private static void Cracked(PixelCanvas c, TileTheme th, Color b, int seed)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                c.Set(x, y, Jitter(b, x / 2, y / 2, seed, 0.08f));
        var glow = th.Speck;
        var halo = Color.Lerp(b, glow, 0.35f);
        int kx = 5 + (int)(PixelCanvas.Noise(3, 0, seed) * 6), ky = 5 + (int)(PixelCanvas.Noise(3, 1, seed) * 6);
        // The step added to first is 1 to 3, so after the modulo the second edge can never equal
        // the first. First 3 with a step of 2 gives 5 % 4 = 1.
        int first = (int)(PixelCanvas.Noise(3, 2, seed) * 4), second = (first + 1 + (int)(PixelCanvas.Noise(3, 3, seed) * 3)) % 4;
        // Edge midpoints by index: 0 top, 1 right, 2 bottom, 3 left. Both arrays must keep the
        // same order.
        ReadOnlySpan<int> ex = stackalloc int[] { 8, 15, 8, 0 };
        ReadOnlySpan<int> ey = stackalloc int[] { 0, 8, 15, 8 };
        Crack(c, ex[first], ey[first], kx, ky, glow, halo);
        Crack(c, ex[second], ey[second], kx, ky, glow, halo);
        c.Set(kx, ky, Color.Lerp(glow, Color.White, 0.5f));
    }

    private static void Crack(PixelCanvas c, int x0, int y0, int x1, int y1, Color glow, Color halo)
    {
        // The halo is drawn first, one pixel to the right, so the glow line covers it wherever
        // they overlap.
        c.Line(x0 + 1, y0, x1 + 1, y1, halo);
        c.Line(x0, y0, x1, y1, glow);
    }

    // Four boards with staggered ends, grain streaks and nail heads.
    private static void Planks(PixelCanvas c, TileTheme th, Color b, int seed)
    {
        for (int row = 0; row < 4; row++)
        {
            var board = MapPalette.Shade(b, 0.92f + 0.14f * PixelCanvas.Noise(row, 5, seed));
            // Each row moves the seam five pixels on, plus 0 to 3 from noise, and wraps: row 3
            // with 2 extra gives 17 % 16 = 1.
            int seam = (row * 5 + (int)(PixelCanvas.Noise(row, 9, seed) * 4)) % Size;
            for (int ly = 0; ly < 4; ly++)
                for (int x = 0; x < Size; x++)
                {
                    int y = row * 4 + ly;
                    Color px;
                    if (ly == 3) px = th.Grout;
                    else if (x == seam) px = th.Grout;
                    else if (ly == 0) px = MapPalette.Shade(board, 1.1f);
                    else px = PixelCanvas.Noise(x / 3, y, seed) > 0.8f ? MapPalette.Shade(board, 0.86f) : board;
                    c.Set(x, y, px);
                }
            // Drawn after the board so it is not painted over; the modulo brings a nail beside a
            // seam near the right edge back to the left.
            c.Set((seam + 2) % Size, row * 4 + 1, th.Speck);
        }
    }

    // A riveted metal plate with rust spots.
    private static void Plates(PixelCanvas c, TileTheme th, Color b, int seed)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                Color px;
                if (x == 0 || y == 0) px = th.Grout;
                else if (x == 1 || y == 1) px = MapPalette.Shade(b, 1.15f);
                else if (x == 15 || y == 15) px = MapPalette.Shade(b, 0.82f);
                else px = PixelCanvas.Noise(x, y, seed) > 0.96f ? th.Speck : Jitter(b, x, y, seed + 2, 0.03f);
                c.Set(x, y, px);
            }
        foreach (var (rx, ry) in new[] { (3, 3), (12, 3), (3, 12), (12, 12) })
        {
            // Each rivet is a bright pixel with a grout-coloured shadow diagonally below right.
            c.Set(rx, ry, MapPalette.Shade(b, 1.35f));
            c.Set(rx + 1, ry + 1, th.Grout);
        }
        c.Line(2, 8, 13, 8, MapPalette.Shade(b, 0.9f));
    }

    // Running-bond floor bricks, 8 × 4.
    private static void Bricks(PixelCanvas c, TileTheme th, Color b, int seed)
    {
        for (int y = 0; y < Size; y++)
        {
            int row = y / 4, ly = y % 4;
            int shift = row % 2 == 0 ? 0 : 4;
            for (int x = 0; x < Size; x++)
            {
                // Odd rows slide half a brick. In row 1, x = 13 becomes 17, giving local column 1
                // of brick 2 + 3 = 5, the key for its tint.
                int lx = (x + shift) % 8;
                int brick = (x + shift) / 8 + row * 3;
                var tint = MapPalette.Shade(b, 0.9f + 0.2f * PixelCanvas.Noise(brick, row, seed));
                Color px;
                if (ly == 0 || lx == 0) px = th.Grout;
                else if (ly == 1) px = MapPalette.Shade(tint, 1.1f);
                else px = Jitter(tint, x, y, seed, 0.03f);
                c.Set(x, y, px);
            }
        }
    }

    // Crystal floor: diamond facets in three shades with sparkles.
    private static void Facets(PixelCanvas c, TileTheme th, Color b, int seed)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Adding 16 keeps x - y positive, since % in C# returns a negative result for a
                // negative left side. Pixel (3, 0) gives 3 and 3, a light facet; (0, 3) gives 3
                // and 5, the plain base colour.
                int d1 = (x + y) % 8, d2 = (x - y + 16) % 8;
                Color px;
                if (d1 == 0 || d2 == 0) px = th.Grout;
                else if (d1 < 4 && d2 < 4) px = MapPalette.Shade(b, 1.12f);
                else if (d1 >= 4 && d2 >= 4) px = MapPalette.Shade(b, 0.9f);
                else px = b;
                c.Set(x, y, px);
            }
        c.Set(5, 4, th.Speck);
        c.Set(11, 10, th.Speck);
        c.Set(11, 9, MapPalette.Shade(th.Speck, 0.7f));
    }

    // The void: near-black with a faint grid and a few stars.
    private static void Void(PixelCanvas c, TileTheme th, Color b, int seed)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                c.Set(x, y, x == 0 || y == 0 ? th.Grout : Jitter(b, x, y, seed, 0.05f));
        // The centre falls between 3 and 11 on both axes, so the star's arms stay inside the tile
        // and off the grid lines at 0.
        int sx = 3 + (int)(PixelCanvas.Noise(4, 4, seed) * 9), sy = 3 + (int)(PixelCanvas.Noise(5, 5, seed) * 9);
        var dim = Color.Lerp(b, th.Speck, 0.45f);
        c.Set(sx, sy, th.Speck);
        c.Set(sx - 1, sy, dim);
        c.Set(sx + 1, sy, dim);
        c.Set(sx, sy - 1, dim);
        c.Set(sx, sy + 1, dim);
        // Places a lone dim star at an offset from the first, wrapped into 1 to 14 to miss the
        // grid: centre (11, 3) gives (5, 9).
        c.Set((sx + 7) % 14 + 1, (sy + 5) % 14 + 1, dim);
    }

    /// <summary>
    /// Uses variant as a multiplier to move details, so the two tiles differ: moss sits at (3, 10)
    /// or (10, 5). Bones, shells and runes appear on variant 0 only, crystals on variant 1 only. A
    /// decor value without a case draws nothing.
    /// </summary>
    private static void Decorate(PixelCanvas c, TileTheme th, int variant, int seed)
    {
        var accent = th.Accent;
        switch (th.Decor)
        {
            case TileDecor.Moss:
                Patch(c, 3 + variant * 7, 10 - variant * 5, Color.FromHex("5f8f3a"), Color.FromHex("7fb04a"), seed);
                break;
            case TileDecor.Snow:
                for (int i = 0; i < 4; i++)
                    c.Set((int)(PixelCanvas.Noise(i, 40, seed) * 15), (int)(PixelCanvas.Noise(i, 41, seed) * 15), Color.FromHex("ffffff"));
                break;
            case TileDecor.Embers:
                c.Set(4 + variant * 6, 12, Palette.FlameCore);
                c.Set(12 - variant * 8, 5, Palette.Flame);
                break;
            case TileDecor.Bones:
                if (variant == 0)
                {
                    var bone = Color.FromHex("d8d0c0");
                    c.Line(10, 11, 13, 12, bone);
                    c.Set(10, 12, bone);
                    c.Set(13, 11, bone);
                }
                break;
            case TileDecor.Vines:
                Patch(c, 4 + variant * 6, 5 + variant * 6, Color.FromHex("3c5a24"), Color.FromHex("5e7e30"), seed);
                break;
            case TileDecor.Crystals:
                if (variant == 1) Shard(c, 11, 12, accent);
                break;
            case TileDecor.Veins:
                c.Set(2 + variant * 9, 3, accent);
                break;
            case TileDecor.Shells:
                if (variant == 0)
                {
                    var shell = Color.FromHex("ffd8c8");
                    c.Set(11, 11, shell); c.Set(12, 11, shell); c.Set(11, 12, shell); c.Set(12, 12, Color.FromHex("e09a88"));
                }
                break;
            case TileDecor.Spores:
                c.Set(4 + variant * 5, 6 + variant * 4, accent);
                c.Set(12 - variant * 3, 13 - variant * 9, MapPalette.Shade(accent, 0.6f));
                break;
            case TileDecor.Gilt:
                // A gold stud where the four slabs meet.
                var gold = th.Name == "jade" ? Palette.Gold : th.Accent;
                // Light above left and GoldDark below right make the stud look raised. The set
                // named "jade" uses the shared gold instead of its accent.
                c.Set(8, 8, gold); c.Set(7, 8, gold); c.Set(8, 7, gold); c.Set(9, 8, Palette.GoldDark); c.Set(8, 9, Palette.GoldDark);
                break;
            case TileDecor.Runes:
                if (variant == 0)
                {
                    var rune = Color.Lerp(th.FloorA, accent, 0.45f);
                    c.Line(6, 5, 6, 10, rune); c.Line(6, 5, 9, 7, rune); c.Line(6, 8, 9, 10, rune);
                }
                break;
        }
    }

    /// <summary>
    /// Fills a ragged blob of radius about two: the limit of 5 removes only the four corners of the
    /// 5 × 5 square, then noise drops about a quarter of the rest. Rows above the centre are light.
    /// </summary>
    private static void Patch(PixelCanvas c, int cx, int cy, Color dark, Color light, int seed)
    {
        for (int j = -2; j <= 2; j++)
            for (int i = -2; i <= 2; i++)
            {
                if (i * i + j * j > 5 || PixelCanvas.Noise(cx + i, cy + j, seed) > 0.75f) continue;
                c.Set(cx + i, cy + j, j < 0 ? light : dark);
            }
    }

    /// <summary>
    /// Takes (x, y) as the foot of the crystal: two light pixels rise above it and a darker one
    /// sits to its right.
    /// </summary>
    private static void Shard(PixelCanvas c, int x, int y, Color accent)
    {
        var light = MapPalette.Shade(accent, 1.2f);
        c.Set(x, y, accent); c.Set(x, y - 1, light); c.Set(x, y - 2, light); c.Set(x + 1, y, MapPalette.Shade(accent, 0.7f));
    }
}
