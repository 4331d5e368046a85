/*
 * Draws the result screens' sprites pixel by pixel in code, so no image files are read here. Most
 * methods create a small canvas, paint shapes from back to front and finish through Done, which
 * adds the outline; later shapes cover earlier ones, so the order of the calls is part of the
 * picture. Row 0 is the top, and y grows downwards. ResultsSprites registers these methods under
 * resource paths. They share only the colour table for gems and the palettes, and each call makes
 * a new sprite.
 */
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Game.Content.Menu;

namespace Deepgate.Game.Content.Results;

/// <summary>The result screens' pixel art: gems, trophy, broken blade, toggle icons and marks, the defeat banner.</summary>
public static class ResultsArt
{
    /// <summary>
    /// Has to come after the last shape, because the outline is made from what the canvas holds at
    /// that moment. Drawings that paint their own dark edge, or need none, call MenuPaint.ToSprite
    /// directly.
    /// </summary>
    private static Sprite Done(PixelCanvas c)
    {
        c.Outline(Palette.Outline);
        return MenuPaint.ToSprite(c);
    }

    /// <summary>
    /// The position in this table is the gem's kind, so the order must match the numbers given for
    /// Gem here and in ResultsSprites.
    /// </summary>
    private static readonly (Color Body, Color Light, Color Dark)[] GemColours =
    {
        (ResultsPalette.Ruby, ResultsPalette.RubyLight, ResultsPalette.RubyDark),
        (ResultsPalette.Emerald, ResultsPalette.EmeraldLight, ResultsPalette.EmeraldDark),
        (ResultsPalette.Sapphire, ResultsPalette.SapphireLight, ResultsPalette.SapphireDark),
        (ResultsPalette.Amethyst, ResultsPalette.AmethystLight, ResultsPalette.AmethystDark),
    };

    /// <summary>A cut gem: 0 red, 1 green, 2 blue, 3 purple.</summary>
    public static Sprite Gem(int kind)
    {
        // A kind out of range is pulled to the nearest end: -1 gives the red gem and 7 the purple
        // one. The canvas name below still carries the number that was passed.
        var (body, light, dark) = GemColours[Math.Clamp(kind, 0, 3)];
        var c = new PixelCanvas(16, 16, "results_gem_" + kind);
        MenuPaint.Polygon(c, dark, (4, 2), (12, 2), (15, 6.5f), (8, 15), (1, 6.5f));
        // Same shape as the dark one, but its lower tip stops at 12.5 instead of 15, so a dark rim
        // stays visible along the bottom edges.
        MenuPaint.Polygon(c, body, (4, 2), (12, 2), (15, 6.5f), (8, 12.5f), (1, 6.5f));
        MenuPaint.Polygon(c, light, (4, 2), (12, 2), (10.5f, 6.5f), (5.5f, 6.5f));
        // The middle facet's colour lies 45 percent of the way from body to light, between the
        // bright top and the plain sides.
        MenuPaint.Polygon(c, Color.Lerp(body, light, 0.45f), (5.5f, 6.5f), (10.5f, 6.5f), (8, 12.5f));
        c.Set(5, 3, Palette.Text); c.Set(6, 3, Palette.Text); c.Set(4, 4, Palette.Text);
        c.Set(11, 9, light);
        return Done(c);
    }

    /// <summary>A gold cup on a stepped foot.</summary>
    public static Sprite Trophy()
    {
        var c = new PixelCanvas(20, 20, "results_trophy");
        // Handles first, so the cup covers their inner half.
        c.Circle(4, 6.5f, 3.2f, Palette.GoldDark);
        // Painting with Clear cuts the hole: radius 1.7 inside 3.2 leaves a ring about 1.5 pixels
        // thick. It must precede the cup, or it would cut into that too.
        c.Circle(4, 6.5f, 1.7f, Color.Clear);
        c.Circle(16, 6.5f, 3.2f, Palette.GoldDark);
        c.Circle(16, 6.5f, 1.7f, Color.Clear);
        MenuPaint.Polygon(c, Palette.Gold, (4.5f, 2), (15.5f, 2), (14.5f, 8), (12, 11.5f), (8, 11.5f), (5.5f, 8));
        // Repaints the right part of the cup darker, sharing its right-hand corners, so that the
        // light seems to come from the left.
        MenuPaint.Polygon(c, Palette.GoldDark, (12.5f, 2), (15.5f, 2), (14.5f, 8), (12, 11.5f), (10.5f, 11.5f));
        for (int x = 5; x < 15; x++) c.Set(x, 2, Palette.FlameCore);
        c.FillRect(6, 4, 1, 4, Palette.FlameCore);
        c.FillRect(9, 11, 2, 3, Palette.GoldDark);
        c.FillRect(7, 14, 6, 2, Palette.Gold);
        c.FillRect(5, 16, 10, 3, Palette.Wood);
        // The highlight and the gold plate are painted onto the wooden block, so they have to
        // follow it.
        c.FillRect(5, 16, 10, 1, Palette.WoodLight);
        c.FillRect(8, 17, 4, 1, Palette.Gold);
        // A gem set in the cup.
        c.Set(9, 6, ResultsPalette.RubyLight); c.Set(10, 6, ResultsPalette.Ruby);
        c.Set(9, 7, ResultsPalette.Ruby); c.Set(10, 7, ResultsPalette.RubyDark);
        return Done(c);
    }

    /// <summary>A sword snapped in two, its tip fallen flat beside it: the defeat emblem.</summary>
    public static Sprite BrokenBlade()
    {
        var c = new PixelCanvas(20, 20, "results_broken_blade");
        // Hilt and the lower half of the blade, pointing up-right, ending in a jagged break.
        for (int k = 0; k < 6; k++)
        {
            // Each step moves one pixel right and one up, laying three parallel diagonals: bright
            // edge, middle and shaded edge. They run from (6, 12) to (12, 7).
            c.Set(6 + k, 12 - k, Palette.StoneHighlight);
            c.Set(7 + k, 12 - k, Palette.StoneLight);
            c.Set(7 + k, 13 - k, Palette.Stone);
        }
        // Darkens the pixel that the last step (k = 5) set to StoneLight, which makes the end of
        // the blade uneven.
        c.Set(12, 7, Palette.Stone);
        c.Line(3, 11, 8, 16, Palette.Gold);
        c.Line(4, 11, 8, 15, Palette.GoldDark);
        c.Line(2, 17, 5, 14, Palette.Wood);
        c.Line(3, 17, 5, 15, Palette.Wood);
        c.Set(1, 18, Palette.Gold); c.Set(2, 18, Palette.GoldDark);
        // The tip on the ground.
        for (int x = 12; x < 18; x++) { c.Set(x, 16, Palette.StoneHighlight); c.Set(x, 17, Palette.Stone); }
        c.Set(18, 17, Palette.StoneLight); c.Set(12, 15, Palette.StoneLight);
        // Blood drops under the break.
        c.Set(13, 10, ResultsPalette.Ruby); c.Set(14, 12, ResultsPalette.RubyLight); c.Set(14, 13, ResultsPalette.Ruby);
        return Done(c);
    }

    /// <summary>A five-pointed star on a ribbon: adventurer experience.</summary>
    public static Sprite ExpStar()
    {
        var c = new PixelCanvas(16, 16, "results_exp");
        // The ribbon tails come first so that the star covers their upper ends.
        MenuPaint.Polygon(c, MenuPalette.Blood, (4, 9), (7, 9), (6, 15), (4.5f, 13.5f), (3, 15));
        MenuPaint.Polygon(c, MenuPalette.Blood, (9, 9), (12, 9), (13, 15), (11.5f, 13.5f), (10, 15));
        var pts = new (float X, float Y)[10];
        for (int i = 0; i < 10; i++)
        {
            // Ten corners, 36 degrees apart, start straight up and alternate between the outer
            // radius 7 and the inner 3.1. Corner 0 lands at (8, 0.5) and corner 1, at -54 degrees,
            // at about (9.8, 5.0).
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? 7f : 3.1f;
            pts[i] = (8f + MathF.Cos(a) * r, 7.5f + MathF.Sin(a) * r);
        }
        MenuPaint.Polygon(c, Palette.Glow, pts);
        c.Circle(8, 7.6f, 2.2f, Palette.FlameCore);
        c.Set(7, 3, Palette.Text); c.Set(7, 4, Palette.Text); c.Set(4, 6, Palette.Text);
        return Done(c);
    }

    /// <summary>A pair of joined quavers.</summary>
    public static Sprite Note()
    {
        var c = new PixelCanvas(16, 16, "results_note");
        c.FillRect(5, 3, 2, 9, Palette.Gold);
        // The right stem, like its note head, sits one pixel higher than the left one.
        c.FillRect(12, 2, 2, 9, Palette.Gold);
        c.FillRect(5, 2, 9, 2, Palette.Gold);
        c.FillRect(5, 2, 9, 1, Palette.FlameCore);
        c.Ellipse(4.5f, 12.5f, 3f, 2.3f, Palette.Gold);
        c.Ellipse(11.5f, 11.5f, 3f, 2.3f, Palette.Gold);
        c.Set(3, 11, Palette.FlameCore); c.Set(10, 10, Palette.FlameCore);
        return Done(c);
    }

    /// <summary>A loudspeaker with two sound waves.</summary>
    public static Sprite Speaker()
    {
        var c = new PixelCanvas(16, 16, "results_speaker");
        c.FillRect(2, 6, 3, 5, Palette.StoneLight);
        MenuPaint.Polygon(c, Palette.StoneHighlight, (5, 6), (9, 2.5f), (9, 13.5f), (5, 11));
        c.Set(6, 6, Palette.Text); c.Set(7, 5, Palette.Text);
        c.Line(11, 6, 11, 10, Palette.Glow);
        c.Set(12, 5, Palette.Glow); c.Set(12, 11, Palette.Glow);
        c.Line(14, 4, 14, 12, Palette.GlowDeep);
        c.Set(13, 3, Palette.GlowDeep); c.Set(13, 13, Palette.GlowDeep);
        return Done(c);
    }

    /// <summary>A heart over a short life bar: the monsters' life bars.</summary>
    public static Sprite LifeBar()
    {
        var c = new PixelCanvas(16, 16, "results_lifebar");
        c.Circle(5, 4.5f, 2.6f, ResultsPalette.Ruby);
        c.Circle(10.5f, 4.5f, 2.6f, ResultsPalette.Ruby);
        MenuPaint.Polygon(c, ResultsPalette.Ruby, (2.5f, 5), (13, 5), (7.75f, 10.5f));
        c.Set(4, 3, ResultsPalette.RubyLight); c.Set(3, 4, ResultsPalette.RubyLight);
        // The frame leaves 12 pixels inside: 8 green and 4 grey, so the bar reads as two thirds
        // full.
        c.FillRect(1, 12, 14, 3, Palette.Outline);
        c.FillRect(2, 13, 8, 1, ResultsPalette.EmeraldLight);
        c.FillRect(10, 13, 4, 1, Palette.StoneDark);
        return Done(c);
    }

    /// <summary>A red ring with a slash, laid over an icon when its switch is off.</summary>
    public static Sprite OffMark()
    {
        var c = new PixelCanvas(16, 16, "results_off");
        // Three discs, largest first, make a ring: a dark rim of one pixel, a red band of two, and
        // a clear middle that lets the icon show through. The slash must come after the clear
        // disc, which would erase it.
        c.Circle(8, 8, 7.5f, Palette.Outline);
        c.Circle(8, 8, 6.5f, ResultsPalette.Forbid);
        c.Circle(8, 8, 4.5f, Color.Clear);
        // Runs from (3, 13) to (13, 3). Neighbouring steps share one red pixel, so the red line
        // beside the dark diagonal has no gaps.
        for (int k = -5; k <= 5; k++)
        {
            int x = 8 + k, y = 8 - k;
            c.Set(x, y, Palette.Outline); c.Set(x - 1, y, ResultsPalette.Forbid); c.Set(x, y - 1, ResultsPalette.Forbid);
        }
        return MenuPaint.ToSprite(c);
    }

    /// <summary>A green tick for a switch that is on.</summary>
    public static Sprite OnMark()
    {
        var c = new PixelCanvas(16, 16, "results_on");
        // The short arm steps down from (2, 7) to (5, 10), and the long one climbs from (6, 10) to
        // (13, 3). Blocks 3 wide and 2 high overlap, which keeps the diagonals solid.
        for (int k = 0; k < 4; k++) c.FillRect(2 + k, 7 + k, 3, 2, ResultsPalette.Check);
        for (int k = 0; k < 8; k++) c.FillRect(6 + k, 10 - k, 3, 2, ResultsPalette.Check);
        for (int k = 0; k < 8; k++) c.Set(7 + k, 11 - k, ResultsPalette.CheckDark);
        return Done(c);
    }

    /// <summary>A play triangle on a little screen: watch a video.</summary>
    public static Sprite Video()
    {
        var c = new PixelCanvas(16, 16, "results_video");
        MenuPaint.RoundRect(c, 1, 2, 14, 11, 2, Palette.StoneDark);
        MenuPaint.RoundRect(c, 2, 3, 12, 9, 1, Palette.Night);
        MenuPaint.Polygon(c, Palette.FlameCore, (6, 4.5f), (11.5f, 7.5f), (6, 10.5f));
        c.FillRect(5, 13, 6, 2, Palette.StoneLight);
        return Done(c);
    }

    /// <summary>Soft rays of light behind the trophy, alpha banded.</summary>
    public static Sprite Rays()
    {
        const int n = 48;
        var c = new PixelCanvas(n, n, "results_rays");
        float h = n / 2f;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // Measuring from pixel centres keeps the picture symmetric: columns 23 and 24 give
                // -0.5 and 0.5.
                float dx = x + 0.5f - h, dy = y + 0.5f - h;
                float d = MathF.Sqrt(dx * dx + dy * dy) / h;
                // Pixels outside the circle stay clear, so the square canvas shows no corners.
                if (d >= 1f) continue;
                float ang = MathF.Atan2(dy, dx);
                // The sine peaks eight times per turn, giving eight rays. The limit of 0.35 makes
                // each ray narrower than the gap beside it.
                bool ray = MathF.Sin(ang * 8f) > 0.35f;
                // Rounding up to quarters turns the fade into four steps. At d = 0.6, 1.6 becomes
                // 2 and the factor 0.5, so a ray gets 0.275 and a gap 0.06.
                float a = (ray ? 0.55f : 0.12f) * MathF.Ceiling((1f - d) * 4f) / 4f;
                if (a > 0f) c.Set(x, y, Palette.FlameCore.WithAlpha(a));
            }
        return MenuPaint.ToSprite(c);
    }

    /// <summary>An ash-grey cloth banner with iron trim and torn tails.</summary>
    public static Sprite DefeatBanner()
    {
        var c = new PixelCanvas(48, 18, "results_banner_defeat");
        var tail = Color.Lerp(ResultsPalette.Ash, Palette.Night, 0.4f);
        // Tails go first, dark shape then smaller cloth, because the main cloth covers their inner
        // ends. The right tail mirrors the left with x replaced by 48 - x; change both together.
        MenuPaint.Polygon(c, Palette.Outline, (0, 4), (9, 4), (9, 16), (0, 16), (3, 10));
        MenuPaint.Polygon(c, Palette.Outline, (48, 4), (39, 4), (39, 16), (48, 16), (45, 10));
        MenuPaint.Polygon(c, tail, (1.5f, 5), (9, 5), (9, 15), (1.5f, 15), (4.2f, 10));
        MenuPaint.Polygon(c, tail, (46.5f, 5), (39, 5), (39, 15), (46.5f, 15), (43.8f, 10));
        c.FillRect(5, 1, 38, 14, Palette.Outline);
        c.FillRect(6, 2, 36, 12, Palette.Iron);
        c.FillRect(6, 3, 36, 10, ResultsPalette.Ash);
        c.FillRect(6, 3, 36, 3, ResultsPalette.AshLight);
        // Every third column of the top trim is brighter, starting at 6.
        for (int x = 6; x < 42; x++) { c.Set(x, 2, x % 3 == 0 ? Palette.StoneHighlight : Palette.StoneLight); c.Set(x, 13, Palette.Stone); }
        // Tears along the lower edge.
        c.Set(14, 13, Palette.Outline); c.Set(15, 12, Palette.Outline); c.Set(29, 13, Palette.Outline); c.Set(33, 13, Palette.Outline);
        // The 12 pixels at each side hold the tails and keep their shape when the banner is
        // stretched; the middle takes up the extra width.
        return MenuPaint.ToSprite(c, 12, 6, 12, 6);
    }

    /// <summary>
    /// Uses the shared button frame instead of a canvas; its third shade is Blood mixed halfway
    /// towards the outline colour.
    /// </summary>
    public static Sprite RedButton() =>
        MenuFrames.Button("results_button_red", MenuPalette.BloodLight, MenuPalette.Blood, Color.Lerp(MenuPalette.Blood, Palette.Outline, 0.5f));
}
