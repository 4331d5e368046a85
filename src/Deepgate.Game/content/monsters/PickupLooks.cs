/*
 * Paints the icon of each pickup on demand and keeps the finished sprites by name. Get looks in
 * the cache under a lock and calls Build on a miss; Build paints the icon twice side by side
 * through one ShadedPainter and adds a star glint to the second copy. Draw picks the picture from
 * the name: weapon ids go through WeaponTable to WeaponIconArt, the others to the small drawing
 * methods below. Those methods only lay down material ids and ramps, and colours are resolved
 * later in Render.
 */
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Tiles;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Content.Monsters;

/// <summary>
/// The pickups under "Prefabs/Goods/": an experience gem, repair heart, coins, a scroll, the stat tokens
/// (one per pickup of <see cref="PassiveTable"/>) and one icon per row of <see cref="WeaponTable"/> (the row's <see cref="PickupIcon"/>). Each has
/// a resting frame and a glint frame.
/// </summary>
public static class PickupLooks
{
    /// <summary>
    /// Side of one frame in pixels. ShadedPainter keeps a margin of 2, so shapes can only fill
    /// columns and rows 2 to 17, and a frame spans 20 / 24, about 0.83 units.
    /// </summary>
    public const int Grid = 20;
    public const float PixelsPerUnit = 24f;

    /// <summary>Every pickup id the game places.</summary>
    public static IEnumerable<string> Names()
    {
        yield return "armor0";
        yield return "armor0_0";
        yield return "armor0_1";
        yield return "armor0_2";
        // Ordinal sorting keeps the sequence the same whatever the culture or the table's own
        // order.
        foreach (var p in PassiveTable.Pickups().OrderBy(p => p.Id, StringComparer.Ordinal)) yield return p.Id;
        foreach (var row in WeaponTable.Rows) yield return row.Id;
    }

    private static readonly Dictionary<string, Sprite[]> Cache = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    /// <summary>
    /// Returns the cached array itself, with the resting frame at index 0 and the glint frame at
    /// index 1. Callers share it and must not change its elements.
    /// </summary>
    public static Sprite[] Get(string name)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue(name, out var frames)) return frames;
            // Building inside the lock keeps two callers from painting the same name twice. If
            // Build throws, nothing is stored and the next call tries again.
            frames = Build(name);
            Cache[name] = frames;
            return frames;
        }
    }

    private static Sprite[] Build(string name)
    {
        const int Frames = 2;
        var canvas = new PixelCanvas(Grid * Frames, Grid, name);
        var p = new ShadedPainter(Grid);
        var sprites = new Sprite[Frames];
        for (int f = 0; f < Frames; f++)
        {
            p.Clear();
            // Clear resets Glow, so it has to be set again for each frame, and before Draw so that
            // a drawing such as Gem can replace it. With alpha 0.3 and reach 2, the stepped fade
            // gives 0.25 up to two pixels straight out from the shape and nothing at three.
            p.Glow = Palette.FlameCore.WithAlpha(0.3f);
            p.GlowReach = 2;
            Draw(p, name);
            p.Render(canvas, f * Grid, 0);
            // The glint goes on after Render, so it lies over the finished shape and halo and gets
            // no outline of its own.
            if (f == 1) Glint(canvas, f * Grid);
            sprites[f] = new Sprite(canvas.Texture, new Rect(f * Grid, 0, Grid, Grid), null, PixelsPerUnit, default, name + "_" + f);
        }
        return sprites;
    }

    private static void Draw(ShadedPainter p, string name)
    {
        if (name.StartsWith("weapon", StringComparison.Ordinal))
        {
            // A weapon name without a row stops here with an exception instead of falling through
            // to the star token.
            var row = WeaponTable.Find(name) ?? throw new InvalidOperationException("no weapon row for the pickup " + name);
            WeaponIconArt.Draw(p, row.Pickup);
            return;
        }
        switch (name)
        {
            case "armor0": Gem(p); break;
            case "armor0_0": Heart(p, MonsterPalette.Red, plus: false); break;
            case "armor0_1": Coins(p); break;
            case "armor0_2": Scroll(p); break;
            case "armor1": Token(p, MonsterPalette.Red, TokenSword); break;
            case "armor2": Token(p, MonsterPalette.Cyan, TokenRange); break;
            case "armor3": Token(p, MonsterPalette.Sky, TokenShield); break;
            case "armor4": Token(p, MonsterPalette.SlimeGreen, TokenCross); break;
            case "armor5": Token(p, MonsterPalette.Amber, TokenWing); break;
            case "armor6": Heart(p, MonsterPalette.Rose, plus: true); break;
            case "armor7": Token(p, MonsterPalette.Frost, TokenFeather); break;
            // Any other name that lacks the weapon prefix also ends here, so a new stat pickup
            // shows a star until it gets a case.
            default: Token(p, MonsterPalette.Orange, TokenStar); break;
        }
    }

    /// <summary>A star glint in the upper left of the glint frame.</summary>
    private static void Glint(PixelCanvas c, int ox)
    {
        // Five pixels forming a plus centred on column 4, row 3 of the frame that starts at ox.
        var white = Color.FromHex("fffdf4");
        c.Set(ox + 4, 2, white);
        c.Set(ox + 3, 3, white);
        c.Set(ox + 4, 3, white);
        c.Set(ox + 5, 3, white);
        c.Set(ox + 4, 4, white);
    }

    private static void Gem(ShadedPainter p)
    {
        p.SetRamp(Mat.Body, MonsterPalette.RampOf(MonsterPalette.Cyan));
        p.SetRamp(Mat.Belly, MonsterPalette.RampOf(MonsterPalette.Frost));
        p.Glow = MonsterPalette.GlowCyan.WithAlpha(0.35f);
        p.Triangle(6f, 9f, 14f, 9f, 10f, 16f, Mat.Body);
        p.Rect(7, 7, 6, 2, Mat.Body);
        // These two slivers each add one pixel on row 8, at columns 6 and 13, so the top row stays
        // narrower and the corners look cut.
        p.Triangle(6f, 9f, 7f, 7f, 7f, 9f, Mat.Body);
        p.Triangle(13f, 7f, 14f, 9f, 13f, 9f, Mat.Body);
        // The paler facet lies on the left, towards the painter's light, and must come after the
        // body to show.
        p.Rect(8, 7, 2, 2, Mat.Belly);
        p.Triangle(8f, 9f, 10f, 9f, 10f, 14f, Mat.Belly);
        p.Set(8, 8, Mat.Shine);
    }

    private static void Heart(ShadedPainter p, Color c, bool plus)
    {
        p.SetRamp(Mat.Body, MonsterPalette.RampOf(c));
        // The lobes reach 10.5 and 9.5, so they overlap by one pixel in the middle and leave no
        // gap above the triangle.
        p.Circle(7f, 8f, 3.5f, Mat.Body);
        p.Circle(13f, 8f, 3.5f, Mat.Body);
        p.Triangle(3.6f, 9f, 16.4f, 9f, 10f, 16.5f, Mat.Body);
        p.Set(6, 6, Mat.Shine);
        p.Set(5, 7, Mat.Shine);
        if (plus)
        {
            p.Rect(9, 8, 2, 6, Mat.Tooth);
            p.Rect(7, 10, 6, 2, Mat.Tooth);
        }
    }

    private static void Coins(ShadedPainter p)
    {
        // A short stack and one standing coin with a square hole.
        p.SetRamp(Mat.Gold, MonsterPalette.RampOf(Palette.Gold));
        p.SetRamp(Mat.Accent, MonsterPalette.RampOf(Palette.GoldDark));
        p.Ellipse(7f, 15f, 4.5f, 2f, Mat.Gold);
        p.Ellipse(7f, 13f, 4.5f, 2f, Mat.Gold);
        // Over keeps this dark band on the coins already painted; it marks the edge between the
        // two in the stack.
        p.Rect(3, 14, 9, 1, Mat.Accent, PaintMode.Over);
        // Painted after the stack so that it stands in front. The smaller gold disc on top leaves
        // a dark rim 1.2 pixels wide.
        p.Circle(12.5f, 9.5f, 5.2f, Mat.Accent);
        p.Circle(12.5f, 9.5f, 4f, Mat.Gold);
        p.Rect(12, 9, 2, 2, Mat.Mouth);
        p.Set(10, 7, Mat.Shine);
        p.Set(11, 6, Mat.Shine);
    }

    private static void Scroll(ShadedPainter p)
    {
        p.SetRamp(Mat.Body, MonsterPalette.RampOf(MonsterPalette.Bone));
        p.SetRamp(Mat.Accent, MonsterPalette.RampOf(MonsterPalette.Crimson));
        p.Rect(6, 5, 8, 10, Mat.Body);
        p.Ellipse(10f, 5f, 5f, 1.8f, Mat.Accent);
        p.Ellipse(10f, 15f, 5f, 1.8f, Mat.Accent);
        // Three lines of writing, on rows 7, 9 and 11. The ramp for Pattern may be set afterwards
        // because the grid holds only material ids until Render.
        for (int y = 7; y <= 12; y += 2) p.Rect(8, y, 4, 1, Mat.Pattern, PaintMode.Over);
        p.SetRamp(Mat.Pattern, MonsterPalette.RampOf(MonsterPalette.Brown));
        p.Set(12, 10, Mat.Gem);
    }

    /// <summary>A round token in a colour with a white symbol on it.</summary>
    private static void Token(ShadedPainter p, Color c, Action<ShadedPainter> symbol)
    {
        p.SetRamp(Mat.Body, MonsterPalette.RampOf(c));
        p.SetRamp(Mat.Gold, MonsterPalette.RampOf(Palette.Gold));
        // The body disc covers all but a gold rim 1.5 pixels wide. The symbol comes last and can
        // use Mat.Body to paint in the token's own colour.
        p.Circle(10f, 10f, 7.5f, Mat.Gold);
        p.Circle(10f, 10f, 6f, Mat.Body);
        symbol(p);
    }

    private static void TokenSword(ShadedPainter p)
    {
        // Two diagonals one column apart make a blade of double width; the dark guard then crosses
        // it at a right angle.
        p.Line(6, 14, 13, 7, Mat.Tooth);
        p.Line(7, 14, 14, 7, Mat.Tooth);
        p.Line(6, 11, 9, 14, Mat.Line);
        p.Set(5, 15, Mat.Line);
    }

    private static void TokenRange(ShadedPainter p)
    {
        p.Circle(10f, 10f, 4.5f, Mat.Tooth);
        // Repainting the inside with the token's colour turns the white disc into a ring, with a
        // dot left to add.
        p.Circle(10f, 10f, 3.5f, Mat.Body);
        p.Circle(10f, 10f, 1.5f, Mat.Tooth);
    }

    private static void TokenShield(ShadedPainter p)
    {
        p.Rect(7, 6, 6, 5, Mat.Tooth);
        p.Triangle(6.6f, 11f, 13.4f, 11f, 10f, 15f, Mat.Tooth);
        p.Rect(9, 7, 2, 6, Mat.Line);
    }

    private static void TokenCross(ShadedPainter p)
    {
        // Both bars are 2 by 8 pixels and centred on 10, the middle of the token.
        p.Rect(9, 6, 2, 8, Mat.Tooth);
        p.Rect(6, 9, 8, 2, Mat.Tooth);
    }

    private static void TokenWing(ShadedPainter p)
    {
        p.Triangle(6f, 8f, 14f, 6f, 12f, 10f, Mat.Tooth);
        p.Triangle(6f, 10f, 13f, 9f, 11f, 13f, Mat.Tooth);
        p.Triangle(7f, 12f, 12f, 12f, 9f, 15f, Mat.Tooth);
    }

    private static void TokenFeather(ShadedPainter p)
    {
        p.Ellipse(11f, 9f, 2.5f, 4.5f, Mat.Tooth);
        // The dark quill is drawn over the white vane and runs out below it.
        p.Line(8, 15, 12, 7, Mat.Line);
    }

    private static void TokenStar(ShadedPainter p)
    {
        // The star is put together from an upper spike, a wide wedge for both arms and two legs
        // that overlap in the middle.
        p.Triangle(10f, 4.5f, 8f, 11f, 12f, 11f, Mat.Tooth);
        p.Triangle(4.5f, 9f, 15.5f, 9f, 10f, 12f, Mat.Tooth);
        p.Triangle(10f, 11f, 6.5f, 15.5f, 8f, 9f, Mat.Tooth);
        p.Triangle(10f, 11f, 13.5f, 15.5f, 12f, 9f, Mat.Tooth);
    }
}
