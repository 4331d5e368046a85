/*
 * Paints equipment and HUD counter icons pixel by pixel and returns them as sprites. Every drawing
 * gets a canvas from New, lays its shapes down from back to front and ends in Done, which adds the
 * outline and converts the canvas; Dagger does so through Sword. No state is kept between calls,
 * but the order of steps inside a method matters, because later shapes cover earlier ones. Pixel x
 * runs right and y runs down; in the fractional coordinates of circles and polygons the grid's
 * centre is (8, 8), where pixels 7 and 8 meet.
 */
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Content.Hud;

/// <summary>
/// 16 × 16 pixel icons of the equipment: a handful of shapes (sword, bow, staff, wheel, …) coloured per
/// item, each finished with the shared dark outline.
/// </summary>
public static class ItemIcons
{
    /// <summary>
    /// The drawings use literal coordinates made for 16 pixels, such as 15 - x and centre 8, so
    /// changing this value alone resizes the canvas but not the shapes.
    /// </summary>
    public const int Size = 16;

    private static PixelCanvas New(string name) => new(Size, Size, "icon_" + name);

    /// <summary>
    /// Must be the last step of a drawing: the outline follows the finished silhouette, and
    /// anything painted afterwards would lie over it or miss it.
    /// </summary>
    private static Sprite Done(PixelCanvas c)
    {
        c.Outline(Palette.Outline);
        return HudPaint.ToSprite(c);
    }

    /// <summary>
    /// Blends towards the palette's text colour instead of scaling brightness: t = 0 returns c
    /// unchanged and t = 1 gives Palette.Text. Dark does the same towards the outline colour.
    /// </summary>
    private static Color Light(Color c, float t = 0.5f) => Color.Lerp(c, Palette.Text, t);

    private static Color Dark(Color c, float t = 0.45f) => Color.Lerp(c, Palette.Outline, t);

    // ---- weapons ----

    /// <summary>A blade on the diagonal, tip at the upper right; <paramref name="wide"/> adds a third row.</summary>
    public static Sprite Sword(string name, Color blade, Color guard, Color grip, int length, bool wide = false)
    {
        var c = New(name);
        const int tip = 14;
        // Counts back from the fixed tip at x = 14, so a shorter blade moves the hilt up towards
        // the tip. Length 9 gives start 6, and the main edge runs from (6, 9) to (14, 1).
        int start = tip - length + 1;
        for (int x = start; x <= tip; x++) c.Set(x, 15 - x, Light(blade, 0.35f));
        // Lies on the diagonal x + y = 16, just below the lighter edge on x + y = 15; starting one
        // pixel later slants the blade's foot.
        for (int x = start + 1; x <= tip; x++) c.Set(x, 16 - x, blade);
        if (wide)
            for (int x = start; x < tip; x++) c.Set(x, 14 - x, Light(blade, 0.6f));
        // The guard's centre is the next pixel down the blade's diagonal: (5, 10) for length 9.
        // The guard crosses it at a right angle, from (3, 8) to (7, 12), and the grip and pommel
        // continue to (2, 13). Length 11 puts the pommel on the corner pixel (0, 15); a longer
        // blade would push it off the grid.
        int gx = start - 1, gy = 15 - gx;
        for (int i = -2; i <= 2; i++) HudPaint.Set(c, gx + i, gy + i, i == 0 ? Light(guard) : guard);
        HudPaint.Set(c, gx - 1, gy + 1, grip);
        HudPaint.Set(c, gx - 2, gy + 2, Dark(grip, 0.2f));
        HudPaint.Set(c, gx - 3, gy + 3, guard);
        return Done(c);
    }

    /// <summary>
    /// Has the geometry of a wide Sword of length 10 (start 5, guard centre at (4, 11)) but is
    /// written out, because the three blade rows need separate flame colours and the clouds must go
    /// between blade and guard.
    /// </summary>
    public static Sprite FlameSword(string name)
    {
        var c = New(name);
        // A broad red-gold blade wreathed by a small cloud near the guard.
        for (int x = 5; x <= 14; x++) c.Set(x, 15 - x, Palette.FlameCore);
        for (int x = 6; x <= 14; x++) c.Set(x, 16 - x, Palette.Flame);
        for (int x = 5; x < 14; x++) c.Set(x, 14 - x, Palette.Ember);
        c.Circle(4.5f, 8.5f, 1.6f, Light(HudPalette.BloodLight, 0.3f));
        c.Circle(7f, 12.5f, 1.4f, Light(HudPalette.BloodLight, 0.3f));
        // Comes after the clouds, so that the guard stays visible where they overlap it.
        for (int i = -2; i <= 2; i++) HudPaint.Set(c, 4 + i, 11 + i, i == 0 ? Palette.FlameCore : Palette.Gold);
        c.Set(3, 12, Palette.Wood);
        c.Set(2, 13, Palette.Wood);
        c.Set(1, 14, Palette.Gold);
        return Done(c);
    }

    /// <summary>A short bow standing upright with an arrow nocked.</summary>
    public static Sprite Bow(string name, Color wood, Color cord, Color arrowHead)
    {
        var c = New(name);
        for (int y = 1; y <= 14; y++)
        {
            // Half a sine wave bends the limb: the offset is 0 at y = 1 and y = 14 and rounds to 5
            // at y = 7, so the wood bulges right from column 4 to column 9 while the cord stays
            // straight in column 4.
            int off = (int)MathF.Round(5f * MathF.Sin(MathF.PI * (y - 1) / 13f));
            c.Set(4 + off, y, wood);
            c.Set(5 + off, y, y is > 3 and < 12 ? Light(wood, 0.35f) : wood);
        }
        for (int y = 2; y <= 13; y++) c.Set(4, y, cord);
        // The arrow follows the wood and cord because it passes in front of both; its pale
        // fletching sits behind the cord, at x = 1 and 2.
        for (int x = 2; x <= 12; x++) c.Set(x, 8, Palette.WoodLight);
        c.Set(13, 8, arrowHead); c.Set(14, 8, arrowHead); c.Set(13, 7, arrowHead); c.Set(13, 9, arrowHead);
        c.Set(2, 7, Palette.Text); c.Set(2, 9, Palette.Text); c.Set(1, 7, Palette.Text); c.Set(1, 9, Palette.Text);
        return Done(c);
    }

    /// <summary>A crossbow seen from above: arched limbs across a stock with a bolt.</summary>
    public static Sprite Crossbow(string name, Color wood, Color limb, Color bolt)
    {
        var c = New(name);
        c.FillRect(7, 5, 2, 10, wood);
        c.Set(7, 14, Dark(wood)); c.Set(8, 14, Dark(wood));
        for (int x = 1; x <= 14; x++)
        {
            // Subtracting the sine lifts the middle of the limbs: y is 6 at both ends and 3 at the
            // centre. The darker row beneath gives them thickness.
            int y = 6 - (int)MathF.Round(3f * MathF.Sin(MathF.PI * (x - 1) / 13f));
            c.Set(x, y, limb);
            c.Set(x, y + 1, Dark(limb, 0.25f));
        }
        // String first, then bolt, so that the bolt lies over the string at (8, 8).
        c.Line(1, 8, 14, 8, Palette.Text);
        for (int y = 1; y <= 9; y++) c.Set(8, y, bolt);
        c.Set(8, 0, Light(bolt)); c.Set(7, 1, bolt); c.Set(9, 1, bolt);
        return Done(c);
    }

    /// <summary>A staff on the diagonal crowned by a glowing orb.</summary>
    public static Sprite Staff(string name, Color shaft, Color orb, Color claw)
    {
        var c = New(name);
        HudPaint.ThickLine(c, 1, 14, 8, 7, shaft);
        c.Set(1, 14, Dark(shaft));
        // The claw pixels hug the lower left of the orb, just outside its radius of 3.6, so the
        // orb drawn next leaves them visible.
        c.Set(8, 8, claw); c.Set(9, 8, claw); c.Set(8, 7, claw);
        c.Circle(11.5f, 4.5f, 3.6f, orb);
        c.Circle(11.5f, 4.5f, 2f, Light(orb, 0.45f));
        c.Set(10, 3, Palette.Text);
        return Done(c);
    }

    public static Sprite Book(string name, Color cover, Color emblem)
    {
        var c = New(name);
        MenuPaint.RoundRect(c, 3, 1, 11, 14, 1, cover);
        // The cover spans x = 3 to 13 and y = 1 to 14. The spine darkens its two left columns, and
        // the page edges stop one pixel short of the right and bottom, leaving a rim of cover.
        c.FillRect(3, 1, 2, 14, Dark(cover, 0.3f));
        c.FillRect(12, 2, 1, 12, HudPalette.Bone);
        c.FillRect(5, 13, 7, 1, HudPalette.Bone);
        HudPaint.Polygon(c, emblem, (8.5f, 4f), (11f, 7.5f), (8.5f, 11f), (6f, 7.5f));
        c.Set(8, 7, Light(emblem, 0.6f));
        return Done(c);
    }

    /// <summary>A short blade, tip at the upper right.</summary>
    public static Sprite Dagger(string name, Color blade, Color guard, Color grip) => Sword(name, blade, guard, grip, 6);

    /// <summary>A spinning wheel of curved blades around a hub.</summary>
    public static Sprite Wheel(string name, int blades, Color blade, Color hub)
    {
        var c = New(name);
        const float cx = 8f, cy = 8f;
        for (int k = 0; k < blades; k++)
        {
            // Spaces the blades evenly round the circle; 4 blades start at 0, 90, 180 and 270
            // degrees. Shades alternate by index, so with an odd count the first and last blades,
            // which are neighbours, share a shade. A count of zero leaves just the hub.
            float a = MathF.Tau * k / blades;
            (float X, float Y) P(float r, float da) => (cx + r * MathF.Cos(a + da), cy + r * MathF.Sin(a + da));
            HudPaint.Polygon(c, k % 2 == 0 ? blade : Light(blade, 0.25f), P(2.2f, -0.7f), P(7.6f, 0f), P(4.2f, 0.6f), P(2.2f, 0.9f));
        }
        // The hub's radius of 2.6 covers the blade roots, which start at 2.2, so it has to be
        // drawn after them.
        c.Circle(cx, cy, 2.6f, hub);
        c.Set(7, 7, Palette.Outline); c.Set(8, 7, Palette.Outline); c.Set(7, 8, Palette.Outline); c.Set(8, 8, Palette.Outline);
        return Done(c);
    }

    /// <summary>A four-pointed throwing star.</summary>
    public static Sprite Shuriken(string name, Color blade)
    {
        var c = New(name);
        var pts = new (float X, float Y)[8];
        for (int i = 0; i < 8; i++)
        {
            // Eight vertices 45 degrees apart alternate between tip and notch. With y running
            // down, subtracting a quarter turn puts the first tip at the top, at (8, 0.4), and the
            // next one at the right, at (15.6, 8).
            float a = MathF.Tau * i / 8f - MathF.PI / 2f;
            float r = i % 2 == 0 ? 7.6f : 2.2f;
            pts[i] = (8f + r * MathF.Cos(a), 8f + r * MathF.Sin(a));
        }
        HudPaint.Polygon(c, blade, pts);
        c.Line(8, 1, 8, 6, Light(blade));
        c.Line(10, 8, 14, 8, Light(blade));
        c.Set(7, 7, Palette.Outline); c.Set(8, 7, Palette.Outline); c.Set(7, 8, Palette.Outline); c.Set(8, 8, Palette.Outline);
        return Done(c);
    }

    /// <summary>
    /// The centres are about 7.8 apart and the outer radii add up to 8.8, so the rings overlap; the
    /// lighter one, drawn second, lies on top at both crossings.
    /// </summary>
    public static Sprite TwinRings(string name, Color ring)
    {
        var c = New(name);
        HudPaint.Ring(c, 5f, 5.5f, 4.4f, 2.4f, ring);
        HudPaint.Ring(c, 11f, 10.5f, 4.4f, 2.4f, Light(ring, 0.3f));
        c.Set(3, 3, Palette.Text);
        c.Set(9, 8, Palette.Text);
        return Done(c);
    }

    public static Sprite Boomerang(string name, Color wood)
    {
        var c = New(name);
        // A V shape mirrored about x = 8. The vertex (8, 8) is the inner notch, so this outline is
        // concave and relies on HudPaint.Polygon filling such shapes.
        HudPaint.Polygon(c, wood, (1.5f, 4f), (5f, 2.5f), (8f, 8f), (11f, 2.5f), (14.5f, 4f), (9.5f, 12.5f), (6.5f, 12.5f));
        c.Line(3, 4, 7, 9, Light(wood, 0.4f));
        c.Line(9, 9, 12, 4, Dark(wood, 0.25f));
        return Done(c);
    }

    public static Sprite Rock(string name)
    {
        var c = New(name);
        HudPaint.Polygon(c, Palette.Stone, (5f, 6f), (8f, 3.5f), (12f, 4.5f), (14f, 8.5f), (12f, 12.5f), (7f, 13.5f), (4f, 10.5f));
        // The lit facet sits at the upper left and the dark specks at the lower right; the two
        // streaks to the left of the rock suggest its flight.
        HudPaint.Polygon(c, Palette.StoneLight, (6f, 6.5f), (8.5f, 4.5f), (11f, 5f), (9f, 7.5f));
        c.Set(11, 11, Palette.StoneDark); c.Set(12, 10, Palette.StoneDark); c.Set(8, 12, Palette.StoneDark);
        c.Line(1, 3, 3, 5, Palette.StoneHighlight);
        c.Line(0, 7, 2, 8, Palette.StoneHighlight);
        return Done(c);
    }

    /// <summary>Three arrows falling side by side.</summary>
    public static Sprite ArrowRain(string name, Color head)
    {
        var c = New(name);
        int[] xs = { 3, 8, 13 };
        int[] dy = { 0, 2, 1 };
        for (int i = 0; i < 3; i++)
        {
            // Each arrow has its own column and drop: the middle one (x = 8, s = 2) has its shaft
            // on rows 3 to 12 and its point on row 13. Columns five apart leave two free between
            // the three-pixel-wide heads, room for the outline.
            int x = xs[i], s = dy[i];
            for (int y = 1 + s; y <= 10 + s; y++) c.Set(x, y, Palette.WoodLight);
            c.Set(x - 1, 1 + s, Palette.Text); c.Set(x + 1, 1 + s, Palette.Text);
            // The lightened centre of the head overwrites the last shaft pixel, so it must follow
            // the shaft loop.
            c.Set(x - 1, 10 + s, head); c.Set(x + 1, 10 + s, head); c.Set(x, 11 + s, head); c.Set(x, 10 + s, Light(head));
        }
        return Done(c);
    }

    /// <summary>A burst of light: an eight-pointed star around a white core.</summary>
    public static Sprite Burst(string name, Color outer, Color core)
    {
        var c = New(name);
        var pts = new (float X, float Y)[16];
        for (int i = 0; i < 16; i++)
        {
            float a = MathF.Tau * i / 16f;
            // Tips at 7.6 stay inside the grid, and notches at 3.2 leave a thin band of the outer
            // colour around the core of radius 2.8.
            float r = i % 2 == 0 ? 7.6f : 3.2f;
            pts[i] = (8f + r * MathF.Cos(a), 8f + r * MathF.Sin(a));
        }
        HudPaint.Polygon(c, outer, pts);
        c.Circle(8f, 8f, 2.8f, core);
        c.Set(7, 7, Palette.Text);
        return Done(c);
    }

    public static Sprite Shield(string name, Color face, Color rim)
    {
        var c = New(name);
        // The rim is a full shield that the smaller face then covers, so the visible edge is the
        // difference between the two polygons.
        HudPaint.Polygon(c, rim, (2.5f, 1.5f), (13.5f, 1.5f), (13.5f, 8.5f), (8f, 14.8f), (2.5f, 8.5f));
        HudPaint.Polygon(c, face, (4f, 3f), (12f, 3f), (12f, 8f), (8f, 12.8f), (4f, 8f));
        c.Line(8, 4, 8, 11, Light(face, 0.6f));
        c.Line(5, 6, 11, 6, Light(face, 0.6f));
        c.Set(6, 4, Palette.Text); c.Set(10, 8, Palette.Text);
        return Done(c);
    }

    /// <summary>A spear with a head at each end, upright or lying.</summary>
    public static Sprite DoubleSpear(string name, Color head, bool upright)
    {
        var c = New(name);
        for (int i = 4; i <= 11; i++) { Put(c, 7, i, Palette.Wood, upright); Put(c, 8, i, Palette.WoodLight, upright); }
        for (int i = 0; i <= 3; i++)
        {
            int half = i == 0 ? 0 : Math.Min(2, i);
            for (int j = 8 - half - (i == 0 ? 0 : 1); j <= 7 + half; j++)
            {
                Put(c, j, i, j < 8 ? head : Light(head, 0.35f), upright);
                // Mirrors the head to the other end by turning row i into 15 - i, so both ends
                // keep the same profile and the same lighter side.
                Put(c, j, 15 - i, j < 8 ? head : Light(head, 0.35f), upright);
            }
        }
        Put(c, 6, 4, Palette.Gold, upright); Put(c, 9, 4, Palette.Gold, upright);
        Put(c, 6, 11, Palette.Gold, upright); Put(c, 9, 11, Palette.Gold, upright);
        return Done(c);
    }

    /// <summary>
    /// Lets DoubleSpear describe one upright spear: when it is lying, x and y swap, so (7, 4) lands
    /// on (4, 7), the upper head becomes the left one and the lighter right side becomes the lower
    /// side.
    /// </summary>
    private static void Put(PixelCanvas c, int x, int y, Color col, bool upright)
    {
        if (upright) HudPaint.Set(c, x, y, col);
        else HudPaint.Set(c, y, x, col);
    }

    /// <summary>A crescent blade.</summary>
    public static Sprite Crescent(string name, Color blade)
    {
        var c = New(name);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Tests pixel centres, hence the 0.5. A pixel is kept when it lies inside the big
                // circle but outside the smaller one, offset to the upper right. Pixel (4, 8)
                // passes, with 9 against 42.25 and 42.25 against 29.16; (9, 8) is dropped, since
                // its 7.25 falls within the second circle.
                float ax = x + 0.5f - 7.5f, ay = y + 0.5f - 8.5f;
                float bx = x + 0.5f - 10.5f, by = y + 0.5f - 6f;
                if (ax * ax + ay * ay <= 6.5f * 6.5f && bx * bx + by * by > 5.4f * 5.4f)
                    c.Set(x, y, ax < -3f ? Light(blade, 0.4f) : blade);
            }
        // A lone sparkle in the crescent's opening, outside the blade itself.
        c.Set(13, 2, Palette.Text);
        return Done(c);
    }

    public static Sprite BubbleGun(string name)
    {
        var c = New(name);
        MenuPaint.RoundRect(c, 1, 9, 8, 5, 1, Palette.Gold);
        c.FillRect(2, 10, 6, 1, Palette.FlameCore);
        c.FillRect(9, 10, 2, 3, Palette.GoldDark);
        c.FillRect(3, 14, 2, 2, Palette.Wood);
        HudPaint.Ring(c, 12.5f, 5.5f, 3.2f, 2f, HudPalette.Bubble);
        // The faint fill has the ring's inner radius of 2, so the film of the bubble begins where
        // its inside ends.
        c.Circle(12.5f, 5.5f, 2f, HudPalette.Bubble.WithAlpha(0.35f));
        HudPaint.Ring(c, 7.5f, 3.5f, 2f, 1f, HudPalette.Bubble);
        c.Set(14, 1, HudPalette.Bubble);
        c.Set(11, 4, Palette.Text);
        return Done(c);
    }

    /// <summary>A ring of light with a faint fill and a spark at its centre.</summary>
    public static Sprite Aura(string name, Color ring)
    {
        var c = New(name);
        c.Circle(8f, 8f, 6f, ring.WithAlpha(0.35f));
        // The ring's inner radius equals the fill's radius of 6, so the bright band continues
        // straight from the faint disc.
        HudPaint.Ring(c, 8f, 8f, 7.5f, 6f, ring);
        HudPaint.Ring(c, 8f, 8f, 4f, 3f, Light(ring, 0.3f).WithAlpha(0.8f));
        c.Set(7, 7, Palette.Text); c.Set(8, 8, Palette.Text); c.Set(7, 8, Light(ring)); c.Set(8, 7, Light(ring));
        c.Set(3, 4, Palette.Text);
        return Done(c);
    }

    // ---- passive items ----

    public static Sprite Amulet(string name, Color gem)
    {
        var c = New(name);
        HudPaint.Ring(c, 8f, 3.5f, 3f, 1.6f, Palette.GoldDark);
        // The mount covers the lower part of the chain ring, which reaches y = 6.5 while the mount
        // starts at y = 5; this makes the pendant appear to hang from it.
        HudPaint.Polygon(c, Palette.Gold, (8f, 5f), (13f, 10f), (8f, 15f), (3f, 10f));
        HudPaint.Polygon(c, gem, (8f, 6.8f), (11.2f, 10f), (8f, 13.2f), (4.8f, 10f));
        c.Set(7, 9, Palette.Text);
        return Done(c);
    }

    public static Sprite Eye(string name, Color iris)
    {
        var c = New(name);
        c.Ellipse(8f, 8f, 7.4f, 4.4f, HudPalette.Bone);
        c.Circle(8f, 8f, 3.2f, iris);
        c.Circle(8f, 8f, 1.5f, Palette.Outline);
        // The glint falls on the iris, clear of the pupil, and is drawn last so that neither hides
        // it.
        c.Set(6, 6, Palette.Text);
        c.Line(2, 3, 4, 4, Palette.Gold); c.Line(12, 4, 14, 3, Palette.Gold);
        return Done(c);
    }

    public static Sprite Armor(string name, Color plate)
    {
        var c = New(name);
        HudPaint.Polygon(c, plate, (2f, 3f), (6f, 1.5f), (10f, 1.5f), (14f, 3f), (13.5f, 9.5f), (8f, 14.8f), (2.5f, 9.5f));
        c.Line(8, 3, 8, 13, Dark(plate, 0.3f));
        c.Line(4, 4, 6, 4, Light(plate));
        // The belt comes after the centre seam because it crosses over it at row 7.
        c.FillRect(5, 7, 6, 1, Palette.GoldDark);
        return Done(c);
    }

    public static Sprite Boot(string name, Color leather)
    {
        var c = New(name);
        HudPaint.Polygon(c, leather, (5f, 2f), (11f, 2f), (11f, 10f), (15f, 11f), (15f, 14.8f), (4f, 14.8f), (5f, 9f));
        c.FillRect(5, 2, 6, 2, Palette.Gold);
        // The sole line is on row 13 while the leather reaches 14.8, so a strip of leather remains
        // beneath it.
        c.FillRect(4, 13, 11, 1, Dark(leather, 0.35f));
        c.Line(1, 5, 4, 6, Palette.Text); c.Line(1, 8, 4, 8, Palette.Text); c.Line(2, 11, 4, 10, Palette.Text);
        return Done(c);
    }

    public static Sprite Heart(string name, Color body)
    {
        var c = New(name);
        c.Circle(5.3f, 5.8f, 3.5f, body);
        c.Circle(10.7f, 5.8f, 3.5f, body);
        // At y = 6.8 the two circles reach from about x = 1.95 to 14.05, so the triangle's top
        // corners at 1.9 and 14.1 meet their sides without a step. Moving the circles means moving
        // these corners too.
        HudPaint.Polygon(c, body, (1.9f, 6.8f), (14.1f, 6.8f), (8f, 14f));
        c.Set(4, 4, Palette.Text); c.Set(5, 4, Light(body)); c.Set(4, 5, Light(body));
        return Done(c);
    }

    public static Sprite Leaf(string name, Color green)
    {
        var c = New(name);
        HudPaint.Polygon(c, green, (2.5f, 13.5f), (3.5f, 7f), (8f, 2.5f), (14f, 1.5f), (12.5f, 8f), (8f, 12.5f));
        c.Line(3, 13, 12, 3, Dark(green, 0.4f));
        c.Set(7, 5, Light(green)); c.Set(6, 6, Light(green));
        // The stem is drawn after the vein and takes over their shared pixel at (3, 13).
        c.Line(1, 15, 3, 13, Palette.Wood);
        return Done(c);
    }

    public static Sprite Target(string name, Color ring)
    {
        var c = New(name);
        HudPaint.Ring(c, 8f, 8f, 7f, 5.6f, ring);
        HudPaint.Ring(c, 8f, 8f, 3.6f, 2.4f, ring);
        c.Circle(8f, 8f, 1.1f, HudPalette.Blood);
        // Four ticks run inwards from the grid's edges; they follow the rings because they cross
        // the outer one.
        c.Line(8, 0, 8, 3, Light(ring)); c.Line(8, 12, 8, 15, Light(ring));
        c.Line(0, 8, 3, 8, Light(ring)); c.Line(12, 8, 15, 8, Light(ring));
        return Done(c);
    }

    public static Sprite Cloak(string name, Color cloth)
    {
        var c = New(name);
        HudPaint.Polygon(c, cloth, (5.5f, 2f), (10.5f, 2f), (14f, 14.8f), (2f, 14.8f));
        // The hood overlaps the cloak's narrow top, so it is painted after the cloth.
        c.Circle(8f, 3.5f, 3f, Dark(cloth, 0.4f));
        c.Line(6, 7, 5, 14, Dark(cloth, 0.3f));
        c.Line(10, 7, 11, 14, Light(cloth, 0.25f));
        c.Set(8, 6, Palette.Gold);
        return Done(c);
    }

    public static Sprite Coin(string name)
    {
        var c = New(name);
        c.Circle(8f, 8f, 6.8f, Palette.Gold);
        HudPaint.Ring(c, 8f, 8f, 5.2f, 4.2f, Palette.GoldDark);
        c.FillRect(7, 7, 2, 2, Color.Clear);
        // The glints fall on the dark ring at the upper left, so they have to come after it.
        c.Set(4, 4, Palette.FlameCore); c.Set(5, 3, Palette.FlameCore);
        return Done(c);
    }

    public static Sprite Star(string name, Color body)
    {
        var c = New(name);
        var pts = new (float X, float Y)[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.Tau * i / 10f - MathF.PI / 2f;
            float r = i % 2 == 0 ? 7.6f : 3.2f;
            // The centre sits at 8.6 because a five-pointed star reaches 7.6 up but only about 6.1
            // down (7.6 × cos 36°). It thus spans y = 1.0 to 14.7, nearly centred on the grid.
            pts[i] = (8f + r * MathF.Cos(a), 8.6f + r * MathF.Sin(a));
        }
        HudPaint.Polygon(c, body, pts);
        c.Set(7, 6, Palette.Text); c.Set(8, 7, Light(body));
        return Done(c);
    }

    public static Sprite Scroll(string name)
    {
        var c = New(name);
        c.FillRect(3, 4, 10, 8, HudPalette.Bone);
        // The rollers cover the sheet's end columns, 3 and 12, and stand one row taller at the top
        // and bottom.
        c.FillRect(2, 3, 2, 10, HudPalette.BoneDark);
        c.FillRect(12, 3, 2, 10, HudPalette.BoneDark);
        // The third line of writing stops at x = 8 to leave room for the red seal at (10, 10).
        c.Line(5, 6, 10, 6, Palette.Wood); c.Line(5, 8, 10, 8, Palette.Wood); c.Line(5, 10, 8, 10, Palette.Wood);
        c.Set(10, 10, HudPalette.Blood);
        return Done(c);
    }

    public static Sprite Clover(string name, Color green)
    {
        var c = New(name);
        // Leaves on the same diagonal share a shade, so touching neighbours differ and the four
        // lobes stay readable.
        c.Circle(5.5f, 5f, 2.7f, green);
        c.Circle(10.5f, 5f, 2.7f, Light(green, 0.2f));
        c.Circle(5.5f, 10f, 2.7f, Light(green, 0.2f));
        c.Circle(10.5f, 10f, 2.7f, green);
        c.Line(8, 8, 12, 15, Palette.Moss);
        c.Set(4, 4, Palette.Text);
        return Done(c);
    }

    public static Sprite Medal(string name, Color ribbon)
    {
        var c = New(name);
        HudPaint.Polygon(c, ribbon, (3f, 0.5f), (7f, 0.5f), (9f, 7f), (6f, 7f));
        HudPaint.Polygon(c, Dark(ribbon, 0.25f), (13f, 0.5f), (9f, 0.5f), (7f, 7f), (10f, 7f));
        // The disc's top edge is at 5.7 and the ribbons end at 7, so drawing it after them hides
        // their ends.
        c.Circle(8f, 10.5f, 4.8f, Palette.Gold);
        c.Circle(8f, 10.5f, 3.2f, Palette.GoldDark);
        c.Circle(8f, 10.5f, 1.6f, Palette.FlameCore);
        c.Set(6, 8, Palette.Text);
        return Done(c);
    }

    // ---- HUD counters ----

    public static Sprite Skull(string name)
    {
        var c = New(name);
        c.Circle(8f, 7f, 6f, HudPalette.Bone);
        c.FillRect(5, 11, 6, 4, HudPalette.Bone);
        c.Circle(5.5f, 7.5f, 1.8f, Palette.Outline);
        c.Circle(10.5f, 7.5f, 1.8f, Palette.Outline);
        c.Set(8, 10, Palette.Outline);
        // Dark gaps on the jaw's last row split it into teeth; the jaw fills rows 11 to 14, so
        // they must follow it.
        c.Set(6, 14, HudPalette.BoneDark); c.Set(8, 14, HudPalette.BoneDark); c.Set(10, 14, HudPalette.BoneDark);
        c.Set(5, 3, Palette.Text);
        return Done(c);
    }

    public static Sprite Paw(string name)
    {
        var c = New(name);
        var pad = Palette.FlameCore;
        // One wide pad with four toes in an arc above it; the toes stand apart from the pad so
        // that the outline can separate them.
        c.Ellipse(8f, 11f, 4.2f, 3.4f, pad);
        c.Circle(3.5f, 6.5f, 1.8f, pad);
        c.Circle(6.5f, 3.5f, 1.8f, pad);
        c.Circle(10f, 3.5f, 1.8f, pad);
        c.Circle(13f, 6.5f, 1.8f, pad);
        c.Set(7, 10, Palette.Text);
        return Done(c);
    }

    public static Sprite Hourglass(string name)
    {
        var c = New(name);
        c.FillRect(3, 1, 10, 2, Palette.Wood);
        c.FillRect(3, 13, 10, 2, Palette.Wood);
        // Six vertices pinch the glass to a waist 1.2 wide at y = 8.
        HudPaint.Polygon(c, HudPalette.Ice.WithAlpha(0.7f), (4f, 3f), (12f, 3f), (8.6f, 8f), (12f, 13f), (4f, 13f), (7.4f, 8f));
        // Sand goes over the translucent glass: the upper part narrows to the waist, and the lower
        // heap rises from the floor at y = 13 to y = 10.
        HudPaint.Polygon(c, Palette.Gold, (5.5f, 4f), (10.5f, 4f), (8f, 7.5f));
        HudPaint.Polygon(c, Palette.Gold, (8f, 10f), (11f, 13f), (5f, 13f));
        return Done(c);
    }
}
