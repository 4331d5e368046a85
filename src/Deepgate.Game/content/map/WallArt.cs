/*
 * Paints one 16 × 16 wall tile for a tile set, in layers on a single canvas. Build looks up the
 * theme, lets the painter chosen by its wall pattern fill the top face, then runs Face, Decorate
 * and the shadow row in that order. Later layers overwrite the pixels of earlier ones, so the
 * order is part of the result. The painters hold no state: canvas, theme and, where grain is
 * wanted, a seed are passed in.
 */
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;

namespace Deepgate.Game.Content.Map;

/// <summary>
/// The wall tile of a tile set (16 × 16 px): a lit top face (rows 0..10), a darker front face (rows 11..14) and
/// a black shadow row, so every wall cell stands up from the floor as a block.
/// </summary>
public static class WallArt
{
    public const int Size = 16;
    /// <summary>
    /// Both serve as exclusive bounds: the pattern loops stop before FaceTop and Face stops before
    /// ShadowRow. Decorate uses literal rows, so moving either bound means moving its pixels as
    /// well.
    /// </summary>
    public const int FaceTop = 11, ShadowRow = 15;

    public static Texture Build(int set)
    {
        var th = MapPalette.Theme(set);
        var c = new PixelCanvas(Size, Size, "Wall" + set);
        // Derived from the set number alone: set 2 gives 2 * 53 + 5 = 111. Two sets that share a
        // pattern therefore still pass different seeds to the noise.
        int seed = set * 53 + 5;
        switch (th.Wall)
        {
            case WallPattern.Bricks: Bricks(c, th, seed); break;
            case WallPattern.Rock: Rock(c, th, seed); break;
            case WallPattern.Ashlar: Ashlar(c, th, seed); break;
            case WallPattern.IceBlock: IceBlock(c, th); break;
            case WallPattern.Logs: Logs(c, th, seed); break;
            case WallPattern.Metal: Metal(c, th, seed); break;
            // Any pattern without a case of its own ends up here, so a new WallPattern value draws
            // as Organic until it gets a case.
            default: Organic(c, th, seed); break;
        }
        // Has to follow the pattern, because the round shapes of Rock can reach into row 11 and
        // are cut off square here.
        Face(c, th, seed);
        // Comes after Face, since several decorations lie on the front face and would otherwise be
        // painted over.
        Decorate(c, th);
        for (int x = 0; x < Size; x++) c.Set(x, ShadowRow, MapPalette.WallShadow);
        return c.Texture;
    }

    /// <summary>
    /// Maps noise 0..1 to a brightness factor of 1 ± amount. Noise 0.75 with amount 0.03 gives 1 +
    /// 0.25 * 2 * 0.03 = 1.015.
    /// </summary>
    private static Color Jitter(Color c, int x, int y, int seed, float amount) =>
        MapPalette.Shade(c, 1f + (PixelCanvas.Noise(x, y, seed) - 0.5f) * 2f * amount);

    private static void Bricks(PixelCanvas c, TileTheme th, int seed)
    {
        for (int y = 0; y < FaceTop; y++)
        {
            // Courses are four rows high. Eleven rows hold two full courses and three rows of a
            // third, whose mortar row is missing because the front face starts there.
            int row = y / 4, ly = y % 4;
            // Odd courses slide by half a brick. At x = 3, y = 5 the shift is 4, so lx is 7 and
            // the pixel is a joint.
            int shift = row % 2 == 0 ? 0 : 4;
            for (int x = 0; x < Size; x++)
            {
                int lx = (x + shift) % 8;
                // The noise is sampled per brick, not per pixel, so a whole brick shares one tint
                // between 0.92 and 1.08.
                var tint = MapPalette.Shade(th.WallTop, 0.92f + 0.16f * PixelCanvas.Noise((x + shift) / 8, row, seed));
                Color px;
                // Mortar is tested first, so it wins where a joint crosses a brick's lit top or
                // left edge.
                if (ly == 3 || lx == 7) px = th.WallFace;
                else if (ly == 0 || lx == 0) px = MapPalette.Shade(tint, 1.12f);
                else px = Jitter(tint, x, y, seed, 0.03f);
                c.Set(x, y, px);
            }
        }
        // Overwrites the joints in row 0 too, leaving an unbroken lit rim.
        for (int x = 0; x < Size; x++) c.Set(x, 0, th.WallLight);
    }

    private static void Rock(PixelCanvas c, TileTheme th, int seed)
    {
        for (int y = 0; y < FaceTop; y++)
            for (int x = 0; x < Size; x++)
                c.Set(x, y, th.WallTop);
        // Three boulders with lit crowns and dark crevices between them.
        for (int i = 0; i < 3; i++)
        {
            // Centres start in x bands 3..5, 8..10 and 13..15, closer than two radii, so a later
            // boulder may cover part of the one before.
            float cx = 3f + i * 5f + PixelCanvas.Noise(i, 1, seed) * 2f, cy = 4f + PixelCanvas.Noise(i, 2, seed) * 3f;
            float r = 3.2f + PixelCanvas.Noise(i, 3, seed);
            // The dark disc lies 0.8 lower and is 0.6 larger than the body drawn over it. That
            // leaves a crevice about 1.4 pixels deep below the boulder and none above it.
            c.Circle(cx, cy + 0.8f, r, th.WallFace);
            c.Circle(cx, cy, r - 0.6f, MapPalette.Shade(th.WallTop, i % 2 == 0 ? 1f : 0.93f));
            c.Circle(cx - 1f, cy - 1.2f, r * 0.45f, th.WallLight);
        }
        for (int x = 0; x < Size; x++)
            if (PixelCanvas.Noise(x, 0, seed) > 0.5f) c.Set(x, 0, th.WallLight);
    }

    private static void Ashlar(PixelCanvas c, TileTheme th, int seed)
    {
        for (int y = 0; y < FaceTop; y++)
            for (int x = 0; x < Size; x++)
            {
                int block = x < 8 ? 0 : 1;
                int lx = x % 8;
                var tint = MapPalette.Shade(th.WallTop, block == 0 ? 1.02f : 0.96f);
                Color px;
                // Joints come before highlights, so column 7 of each block stays dark even in the
                // two lit top rows. Row 10 closes the blocks with a dark seam above the front
                // face.
                if (lx == 7 || y == FaceTop - 1) px = th.WallFace;
                else if (y == 0 || y == 1 || lx == 0) px = th.WallLight;
                else px = Jitter(tint, x, y, seed, 0.025f);
                c.Set(x, y, px);
            }
        // One darker chip for each block, set after the loop so that the grain does not cover it.
        c.Set(4, 5, MapPalette.Shade(th.WallTop, 0.85f));
        c.Set(11, 3, MapPalette.Shade(th.WallTop, 0.85f));
    }

    private static void IceBlock(PixelCanvas c, TileTheme th)
    {
        for (int y = 0; y < FaceTop; y++)
            for (int x = 0; x < Size; x++)
            {
                // Runs from 0 in the top row to 10/11 in the last, so the gradient stops just
                // short of pure WallTop.
                float t = y / (float)FaceTop;
                var px = Color.Lerp(th.WallLight, th.WallTop, t);
                if (x == 0 || x == Size - 1) px = th.WallFace;
                c.Set(x, y, px);
            }
        var white = Color.FromHex("ffffff");
        // Climbs diagonally from (3, 8) to (8, 3); the shorter, softer streak below runs from (9,
        // 7) to (11, 5).
        for (int i = 0; i < 6; i++) c.Set(3 + i, 8 - i, white);
        for (int i = 0; i < 3; i++) c.Set(9 + i, 7 - i, MapPalette.Shade(th.WallLight, 1.05f));
        c.Line(1, 1, 14, 1, white);
        c.Line(2, 9, 13, 9, th.WallFace);
    }

    private static void Logs(PixelCanvas c, TileTheme th, int seed)
    {
        for (int x = 0; x < Size; x++)
        {
            int lx = x % 4;
            // Each log is four columns wide: groove, body, lit ridge, then a slightly darker far
            // side, which makes it look round.
            var shade = lx switch { 0 => th.WallFace, 1 => th.WallTop, 2 => th.WallLight, _ => MapPalette.Shade(th.WallTop, 0.9f) };
            // Dividing y by 3 repeats one noise sample over three rows, so dark marks become short
            // vertical strokes instead of single dots.
            for (int y = 0; y < FaceTop; y++)
                c.Set(x, y, PixelCanvas.Noise(x, y / 3, seed) > 0.88f ? th.WallFace : shade);
        }
        // Cut log ends on top.
        for (int i = 0; i < 4; i++)
        {
            c.Set(i * 4 + 1, 0, th.WallLight);
            c.Set(i * 4 + 2, 0, th.WallLight);
            c.Set(i * 4 + 1, 1, MapPalette.Shade(th.WallFace, 0.9f));
        }
        // Drawn last so that the dark band crosses the logs without a break.
        c.Line(0, 6, 15, 6, th.WallDark);
    }

    private static void Metal(PixelCanvas c, TileTheme th, int seed)
    {
        for (int y = 0; y < FaceTop; y++)
            for (int x = 0; x < Size; x++)
            {
                Color px;
                // The lit top row wins over the edges of the two eight-pixel plates. Inside a
                // plate, noise above 0.9 makes a rust-brown fleck and lower noise only a slight
                // tint.
                if (y == 0) px = th.WallLight;
                else if (x == 0 || x == 8) px = MapPalette.Shade(th.WallTop, 1.12f);
                else if (x == 7 || x == 15) px = th.WallFace;
                else px = PixelCanvas.Noise(x, y, seed) > 0.9f ? Color.FromHex("a0502a") : Jitter(th.WallTop, x, y, seed, 0.03f);
                c.Set(x, y, px);
            }
        // Rivets sit at columns 2 and 5 of each plate, a light pixel over a dark one.
        foreach (int rx in new[] { 2, 5, 10, 13 })
        {
            c.Set(rx, 3, th.WallLight);
            c.Set(rx, 4, th.WallDark);
        }
    }

    private static void Organic(PixelCanvas c, TileTheme th, int seed)
    {
        // The dark ground has to be laid first: what the blobs leave uncovered reads as the gaps
        // between them.
        for (int y = 0; y < FaceTop; y++)
            for (int x = 0; x < Size; x++)
                c.Set(x, y, th.WallFace);
        for (int i = 0; i < 5; i++)
        {
            // Centres are 3.2 apart while the radius is at least 2.4, so neighbours can overlap
            // and merge into a lumpy mass.
            float cx = 1.5f + i * 3.2f, cy = 3.5f + PixelCanvas.Noise(i, 7, seed) * 4f;
            float r = 2.4f + PixelCanvas.Noise(i, 8, seed) * 1.2f;
            c.Circle(cx, cy, r, th.WallTop);
            c.Circle(cx - 0.6f, cy - 0.8f, r * 0.5f, th.WallLight);
            c.Set((int)cx + 1, (int)cy + 1, th.WallDark);
        }
    }

    // Front face: darker, with the vertical joints of the pattern and a shade toward the floor.
    private static void Face(PixelCanvas c, TileTheme th, int seed)
    {
        for (int y = FaceTop; y < ShadowRow; y++)
            for (int x = 0; x < Size; x++)
            {
                var px = y == FaceTop ? MapPalette.Shade(th.WallFace, 1.08f) : y == ShadowRow - 1 ? th.WallDark : th.WallFace;
                // Joints continue the top pattern downward. For bricks the last course has joints
                // at x % 8 == 7, so the face uses 3, half a brick further on. Patterns not listed
                // get scattered dark specks.
                bool joint = th.Wall switch
                {
                    WallPattern.Bricks => x % 8 == 3,
                    WallPattern.Ashlar => x % 8 == 7,
                    WallPattern.Logs => x % 4 == 0,
                    WallPattern.Metal => x == 7 || x == 15,
                    _ => PixelCanvas.Noise(x, y, seed) > 0.85f,
                };
                // The bottom face row is already WallDark, so joints matter only above it.
                if (joint && y < ShadowRow - 1) px = th.WallDark;
                c.Set(x, y, px);
            }
    }

    /// <summary>
    /// Adds the theme's decoration at fixed pixels, so it looks the same for each set that shares
    /// decor and colours. A decor without a case leaves the tile as it is, and row 15 is not
    /// touched.
    /// </summary>
    private static void Decorate(PixelCanvas c, TileTheme th)
    {
        switch (th.Decor)
        {
            case TileDecor.Moss:
            {
                var moss = Color.FromHex("5f8f3a");
                var light = Color.FromHex("8fc04f");
                foreach (var (x, y) in new[] { (1, 0), (2, 0), (3, 1), (2, 1), (9, 0), (10, 0), (11, 0), (10, 1) }) c.Set(x, y, light);
                foreach (var (x, y) in new[] { (2, 11), (2, 12), (10, 11), (10, 12), (10, 13), (13, 11) }) c.Set(x, y, moss);
                break;
            }
            case TileDecor.Snow:
            {
                var snow = Color.FromHex("ffffff");
                // Replaces the pattern's lit rim completely; the loose pixels after it hang down
                // as an uneven edge.
                for (int x = 0; x < Size; x++) { c.Set(x, 0, snow); c.Set(x, 1, snow); }
                foreach (var (x, y) in new[] { (3, 2), (4, 2), (9, 2), (12, 2), (12, 3) }) c.Set(x, y, snow);
                break;
            }
            case TileDecor.Embers:
                c.Line(4, 11, 5, 14, Palette.Flame);
                c.Set(4, 12, Palette.FlameCore);
                c.Line(12, 12, 11, 14, Palette.Ember);
                break;
            case TileDecor.Bones:
            {
                var bone = Color.FromHex("d8d0c0");
                c.Set(11, 12, bone); c.Set(12, 12, bone); c.Set(11, 13, Palette.Outline); c.Set(12, 13, bone);
                break;
            }
            case TileDecor.Vines:
            {
                var vine = Color.FromHex("3f6a2a");
                var leaf = Color.FromHex("6fa040");
                c.Line(3, 0, 3, 14, vine);
                c.Line(12, 4, 12, 13, vine);
                // Each leaf sits one pixel beside a vine, at column 3 or 12, so moving a vine
                // means moving its leaves.
                c.Set(4, 5, leaf); c.Set(2, 9, leaf); c.Set(11, 8, leaf); c.Set(13, 11, leaf); c.Set(4, 13, leaf);
                break;
            }
            case TileDecor.Crystals:
            {
                var a = th.Accent;
                c.Line(5, 1, 5, 5, MapPalette.Shade(a, 1.2f));
                c.Line(6, 3, 6, 6, a);
                c.Line(11, 2, 11, 5, a);
                break;
            }
            case TileDecor.Veins:
                c.Line(2, 2, 6, 6, th.Accent);
                // Starts where the first stroke ended, at (6, 6), so the two read as one vein that
                // dims as it goes down.
                c.Line(6, 6, 5, 10, MapPalette.Shade(th.Accent, 0.7f));
                c.Line(9, 12, 10, 14, th.Accent);
                break;
            case TileDecor.Shells:
                c.Set(9, 12, Color.FromHex("ffe8d8")); c.Set(10, 12, Color.FromHex("ffe8d8")); c.Set(9, 13, Color.FromHex("e09a88"));
                break;
            case TileDecor.Spores:
            {
                // A glowing mushroom on the wall's crown.
                var cap = th.Accent;
                c.Set(10, 0, cap); c.Set(11, 0, cap); c.Set(12, 0, cap); c.Set(11, 1, Color.FromHex("e8e0d0"));
                c.Set(3, 1, MapPalette.Shade(cap, 0.8f)); c.Set(3, 2, Color.FromHex("e8e0d0"));
                break;
            }
            case TileDecor.Gilt:
                // Recolours the highlight row of the front face, with a brighter stud at x = 1, 5,
                // 9 and 13.
                for (int x = 0; x < Size; x++) c.Set(x, FaceTop, x % 4 == 1 ? Palette.FlameCore : Palette.Gold);
                break;
            case TileDecor.Runes:
            {
                var rune = th.Accent;
                c.Line(7, 11, 7, 13, rune);
                c.Set(8, 12, rune);
                c.Set(6, 12, MapPalette.Shade(rune, 0.6f));
                break;
            }
        }
    }
}
