/*
 * Draws the breakable crate sprites in code and keeps each one for reuse. Get looks the number up
 * under a lock and calls Build on a miss. Build splits the number into a shape and a material,
 * loads the material's colours into the painter's slots, runs one shape method, adds moss and
 * cracks on top, and renders the result to a canvas. The shape methods name only colour slots, so
 * one drawing serves every material.
 */
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;

namespace Deepgate.Game.Content.Monsters;

/// <summary>
/// The breakable crates "m1" to "m48": four shapes (crate, barrel, urn, chest) in twelve materials
/// that follow the dungeon tile sets (woods, stones, sand, ice, obsidian, bone, iron, royal, crystal).
/// </summary>
public static class CrateArt
{
    public const int Count = 48;
    public const float PixelsPerUnit = 20f;

    private enum Shape { Crate, Barrel, Urn, Chest }

    /// <summary>
    /// A Glow with zero alpha means no glow: Build tests the alpha before it uses the colour.
    /// </summary>
    private readonly record struct Stuff(Color Main, Color Trim, Color Light, Color Glow, bool Cracks, bool Moss);

    /// <summary>
    /// Order is part of the numbering. The entry at index k colours crates 4k + 1 to 4k + 4, so
    /// inserting or moving an entry changes the look of existing numbers.
    /// </summary>
    private static readonly Stuff[] Materials =
    {
        new(Palette.WoodLight, MonsterPalette.Slate, MonsterPalette.Sand, Color.Clear, false, false),
        new(Palette.Wood, Palette.Gold, Palette.WoodLight, Color.Clear, false, false),
        new(MonsterPalette.Sand, MonsterPalette.Brown, MonsterPalette.Bone, Color.Clear, false, false),
        new(Palette.StoneLight, Palette.StoneDark, Palette.StoneHighlight, Color.Clear, true, false),
        new(Palette.Stone, Palette.StoneDark, Palette.StoneLight, Color.Clear, false, true),
        new(MonsterPalette.Amber, MonsterPalette.Rust, MonsterPalette.Sand, Color.Clear, true, false),
        new(MonsterPalette.Frost, MonsterPalette.Sky, MonsterPalette.Snow, MonsterPalette.GlowCyan, false, false),
        new(Palette.StoneDark, Palette.Iron, Palette.Stone, Palette.Flame, true, false),
        new(MonsterPalette.Bone, MonsterPalette.Shadow, MonsterPalette.Snow, Color.Clear, true, false),
        new(MonsterPalette.Slate, Palette.Iron, Palette.StoneHighlight, Color.Clear, false, false),
        new(MonsterPalette.Crimson, Palette.Gold, MonsterPalette.Rose, Color.Clear, false, false),
        new(MonsterPalette.Violet, MonsterPalette.Indigo, MonsterPalette.Rose, MonsterPalette.GlowViolet, false, false),
    };

    private static readonly Dictionary<int, Sprite> Cache = new();
    private static readonly object Gate = new();

    /// <summary>The sprite of crate number n (1 to 48).</summary>
    public static Sprite Get(int n)
    {
        // The lock covers the build as well as the lookup, so two threads asking for the same
        // number get one shared sprite and never touch the plain Dictionary at the same time.
        lock (Gate)
        {
            if (Cache.TryGetValue(n, out var s)) return s;
            s = Build(n);
            Cache[n] = s;
            return s;
        }
    }

    private static Sprite Build(int n)
    {
        // Numbers outside 1 to 48 are drawn as the nearest end of the range. For n = 30, i is 29:
        // 29 % 4 = 1 picks the barrel and 29 / 4 = 7 picks the eighth material.
        int i = Math.Clamp(n, 1, Count) - 1;
        var shape = (Shape)(i % 4);
        var stuff = Materials[i / 4 % Materials.Length];
        var p = new ShadedPainter();
        p.SetRamp(Mat.Body, MonsterPalette.RampOf(stuff.Main));
        p.SetRamp(Mat.Accent, MonsterPalette.RampOf(stuff.Trim));
        p.SetRamp(Mat.Belly, MonsterPalette.RampOf(stuff.Light));
        p.SetRamp(Mat.Pattern, MonsterPalette.RampOf(stuff.Main * 0.8f));
        p.SetRamp(Mat.Gold, MonsterPalette.RampOf(Palette.Gold));
        p.SetFlat(Mat.Glow, stuff.Glow.A > 0f ? stuff.Glow : Palette.Outline);
        switch (shape)
        {
            case Shape.Crate: Crate(p); break;
            case Shape.Barrel: Barrel(p); break;
            case Shape.Urn: Urn(p); break;
            default: Chest(p); break;
        }
        if (stuff.Moss)
        {
            p.SetRamp(Mat.Leaf, MonsterPalette.RampOf(MonsterPalette.Moss));
            p.Ellipse(12f, 12f + (int)shape, 3.5f, 1.6f, Mat.Leaf, PaintMode.Over);
            p.Ellipse(21f, 24f, 2.5f, 1.2f, Mat.Leaf, PaintMode.Over);
        }
        // A material with a glow gets these lines even when its Cracks flag is false, as the frost
        // and violet entries do, and they then use the glow slot instead of the line slot.
        if (stuff.Cracks || stuff.Glow.A > 0f)
        {
            byte crack = stuff.Glow.A > 0f ? Mat.Glow : Mat.Line;
            // The urn's neck fills rows 11 to 15, so its crack starts one row lower, on the round
            // body.
            int top = shape == Shape.Urn ? 16 : 15;
            p.Line(18, top, 20, top + 3, crack, PaintMode.Over);
            p.Line(20, top + 3, 19, top + 6, crack, PaintMode.Over);
            p.Line(12, top + 7, 14, top + 9, crack, PaintMode.Over);
        }
        // All four shapes end on row 28, so the shadow row lies directly below them. A shape with
        // a different base row would need its own value.
        p.ShadowY = 29;
        p.ShadowHalfWidth = 8;
        var canvas = new PixelCanvas(ShadedPainter.Size, ShadedPainter.Size, "crate" + n);
        p.Render(canvas, 0, 0);
        return new Sprite(canvas.Texture, null, MonsterSprites.Pivot, PixelsPerUnit, default, "crate" + n);
    }

    private static void Crate(ShadedPainter p)
    {
        p.Rect(8, 12, 16, 17, Mat.Body);
        // Planks, a brace and iron corners.
        for (int y = 17; y < 28; y += 5) p.Rect(9, y, 14, 1, Mat.Line, PaintMode.Over);
        p.Rect(8, 12, 16, 2, Mat.Belly);
        // Two parallel lines one column apart make the brace two pixels wide.
        p.Line(10, 26, 21, 15, Mat.Pattern, PaintMode.Over);
        p.Line(11, 26, 22, 15, Mat.Pattern, PaintMode.Over);
        foreach (var (x, y) in new[] { (8, 12), (22, 12), (8, 27), (22, 27) }) p.Rect(x, y, 2, 2, Mat.Accent);
        p.Set(9, 15, Mat.Shine);
        p.Set(22, 15, Mat.Shine);
    }

    private static void Barrel(ShadedPainter p)
    {
        p.Ellipse(16f, 20.5f, 7.5f, 8.5f, Mat.Body);
        p.Rect(10, 12, 12, 17, Mat.Body);
        p.Ellipse(16f, 12.5f, 6f, 1.6f, Mat.Belly);
        p.Rect(12, 12, 8, 1, Mat.Pattern);
        // Staves and hoops.
        p.Rect(13, 15, 1, 12, Mat.Pattern, PaintMode.Over);
        p.Rect(18, 15, 1, 12, Mat.Pattern, PaintMode.Over);
        // The hoops follow the staves so that they cross over them.
        p.Rect(8, 16, 16, 2, Mat.Accent, PaintMode.Over);
        p.Rect(8, 24, 16, 2, Mat.Accent, PaintMode.Over);
        p.Set(11, 16, Mat.Shine);
        p.Set(11, 24, Mat.Shine);
    }

    private static void Urn(ShadedPainter p)
    {
        p.Circle(16f, 21f, 7.5f, Mat.Body);
        p.Rect(13, 11, 6, 5, Mat.Body);
        p.Ellipse(16f, 11f, 4.5f, 1.6f, Mat.Belly);
        p.Rect(14, 11, 4, 1, Mat.Mouth);
        p.Rect(12, 27, 8, 2, Mat.Accent);
        // Handles and a painted band.
        p.Stroke(12f, 13.5f, 8.5f, 16.5f, 0.8f, 0.8f, Mat.Accent);
        p.Stroke(8.5f, 16.5f, 9.5f, 19f, 0.8f, 0.8f, Mat.Accent);
        // Only the left handle is drawn above; the mirror pass supplies the right one. The band
        // and highlights come later because they are not symmetric: a mirrored zigzag would put
        // two trim pixels side by side at the centre.
        p.MirrorLeft();
        for (int x = 9; x < 23; x += 2)
        {
            p.Set(x, 20, Mat.Accent, PaintMode.Over);
            p.Set(x + 1, 21, Mat.Accent, PaintMode.Over);
        }
        p.Set(11, 18, Mat.Shine);
        p.Set(12, 17, Mat.Shine);
    }

    private static void Chest(ShadedPainter p)
    {
        p.Rect(7, 18, 18, 11, Mat.Body);
        p.Dome(16f, 19f, 9f, 5.5f, 18, Mat.Body);
        p.Rect(8, 18, 16, 1, Mat.Line, PaintMode.Over);
        // Bands, a lock, a lid rim.
        p.Rect(10, 14, 2, 15, Mat.Accent, PaintMode.Over);
        p.Rect(20, 14, 2, 15, Mat.Accent, PaintMode.Over);
        // Drawn after the lid seam on row 18, which would otherwise run across the lock.
        p.Rect(14, 17, 4, 4, Mat.Gold);
        p.Set(15, 19, Mat.Line);
        p.Set(16, 19, Mat.Line);
        p.Set(15, 20, Mat.Line);
        p.Set(9, 15, Mat.Shine);
    }
}
