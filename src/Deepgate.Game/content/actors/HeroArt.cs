/*
 * Turns a HeroLook into separate sprites, one per body layer, so that each can be placed and
 * turned about its own joint. Each method opens a LimbCanvas whose bounds are counted from the
 * joint, with y going up and the far edges of bounds and Rect left out. Painting goes in order:
 * base shape, details over it, usually Outline, then ToSprite. Head and Hair share the neck point,
 * so their pixel coordinates must stay in step. Nothing is cached here: each call draws anew.
 */
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;

namespace Deepgate.Game.Content.Actors;

/// <summary>
/// The body layers of a hero, drawn facing right (+x) in 16-pixel-per-unit art; the template mirrors the whole
/// figure so that, unscaled, it faces left. Every layer is drawn about its joint (see <see cref="LimbCanvas"/>).
/// </summary>
public static class HeroArt
{
    private static Color Dark(Color c) => ActorPalette.Dark(c);
    private static Color Light(Color c) => ActorPalette.Light(c);

    public static Sprite Shadow()
    {
        // Left without an outline, which would put a solid dark rim round a translucent patch.
        var c = new LimbCanvas("hero_shadow", -6, -2, 6, 2);
        c.Ellipse(0f, 0f, 5.5f, 1.6f, ActorPalette.Shadow);
        return c.ToSprite();
    }

    /// <summary>A leg from the hip (0, 0) down four pixels, the foot pointing forward.</summary>
    public static Sprite Leg(HeroLook look, bool front)
    {
        var c = new LimbCanvas(look.Name + (front ? "_legFront" : "_legBack"), -1, -4, 3, 0);
        var pants = front ? look.Pants : Dark(look.Pants);
        var boots = front ? look.Boots : Dark(look.Boots);
        c.Rect(-1, -3, 2, 0, pants);
        c.Rect(-1, -4, 3, -3, boots);
        // Boots of another colour reach one row further up, over the pants' lowest row; with equal
        // colours the row would look the same.
        if (look.Boots != look.Pants) c.Rect(-1, -3, 2, -2, boots);
        // On the back leg pants is already dark, so this pixel is darkened twice: 0.72 × 0.72,
        // about 0.52 of the look's colour.
        c.Set(-1, -1, Dark(pants));
        c.Outline(Palette.Outline);
        return c.ToSprite();
    }

    /// <summary>The torso standing up from the hip (0, 0): six pixels wide, six tall, skirts hang below.</summary>
    public static Sprite Torso(HeroLook look)
    {
        var c = new LimbCanvas(look.Name + "_body", -5, -3, 5, 7);
        var m = look.Main;
        // Fills x -3 to 2 and y 0 to 5 in the main colour. The outfit cases paint over this block,
        // and an outfit without a case would keep it plain.
        c.Rect(-3, 0, 3, 6, m);
        switch (look.Outfit)
        {
            case Outfit.Tunic:
                c.Rect(-3, 0, 3, 1, Dark(m));
                c.Rect(-3, 1, 3, 2, look.Second);
                c.Set(2, 1, look.Trim);
                c.Rect(-1, 5, 3, 6, Light(m));
                break;
            case Outfit.Armor:
                c.Rect(-3, 4, 3, 5, Light(m));
                c.Rect(1, 2, 2, 4, look.Trim);
                c.Rect(-3, 1, 3, 2, look.Second);
                c.Set(2, 1, look.Trim);
                c.Rect(-3, -1, 3, 0, Dark(m));
                c.Set(-2, -1, look.Trim);
                c.Set(1, -1, look.Trim);
                break;
            case Outfit.Robe:
                c.Rect(-4, -2, 4, 0, m);
                c.Rect(-4, -2, 4, -1, Dark(m));
                c.Rect(2, -2, 3, 6, look.Trim);
                c.Rect(-2, 5, 3, 6, look.Trim);
                // Stops at x = 1 so that the trim strip at x = 2 runs unbroken from collar to hem.
                c.Rect(-3, 1, 2, 2, Dark(m));
                break;
            case Outfit.Leather:
                c.Rect(-3, 0, 0, 6, look.Second);
                c.Line(2, 5, -2, 1, look.Trim);
                c.Rect(-3, 1, 3, 2, Dark(look.Second));
                c.Set(2, 1, Palette.Gold);
                break;
            case Outfit.Shadow:
                c.Rect(-3, 5, 3, 6, look.Trim);
                c.Rect(-2, 4, 3, 5, look.Trim);
                c.Rect(-3, 1, 3, 2, look.Second);
                c.Rect(-3, -1, 2, 0, Dark(m));
                break;
            case Outfit.Dress:
                c.Rect(-4, -2, 4, 0, m);
                // The hem alternates: even x takes the trim, odd x the light tone. The & test also
                // works below zero, where -3 & 1 is 1 but -3 % 2 would be -1.
                for (int x = -4; x < 4; x++) c.Set(x, -2, (x & 1) == 0 ? look.Trim : Light(m));
                c.Rect(-3, 2, 3, 3, Light(m));
                c.Set(1, 4, look.Second);
                c.Set(2, 4, look.Second);
                c.Set(1, 3, Dark(look.Second));
                break;
            case Outfit.Coat:
                c.Rect(1, 2, 3, 6, look.Second);
                c.Set(1, 3, Palette.Outline);
                c.Rect(-4, -2, 1, 0, m);
                c.Rect(-4, -2, 1, -1, Dark(m));
                c.Set(0, 4, Palette.StoneLight);
                break;
            case Outfit.Pajama:
                c.Rect(-2, 5, 3, 6, look.Trim);
                c.Set(-2, 3, look.Trim);
                c.Set(1, 2, look.Trim);
                c.Set(-1, 1, look.Trim);
                c.Set(2, 4, look.Trim);
                c.Rect(-3, 0, 3, 1, Dark(m));
                break;
            case Outfit.Wool:
                c.Rect(-4, -1, 4, 0, m);
                // Staggers the sides for a woolly edge: even rows bulge to x = -4 at the back, odd
                // rows to x = 3 at the front, each one pixel beyond the torso block.
                for (int y = -1; y < 6; y++)
                {
                    if ((y & 1) == 0) c.Set(-4, y, m);
                    else c.Set(3, y, m);
                }
                c.Set(-2, 4, Light(m));
                c.Set(0, 2, Light(m));
                c.Set(1, 0, Light(m));
                c.Rect(-1, 5, 3, 6, look.Trim);
                break;
        }
        // Light from the front and above: the back column falls into shade.
        c.Shade((x, y) => x <= -3 && y >= 0, Dark(m));
        // Has to follow the shapes and the shading, so that the line runs round the final
        // silhouette, skirts and wool tufts included.
        c.Outline(Palette.Outline);
        return c.ToSprite();
    }

    /// <summary>An arm hanging from the shoulder (0, 0): sleeve, cuff, hand.</summary>
    public static Sprite Arm(HeroLook look, bool front)
    {
        // Four pixels wide although the sleeve fills only two, which leaves room for the armour's
        // shoulder plate.
        var c = new LimbCanvas(look.Name + (front ? "_armFront" : "_armBack"), -2, -5, 2, 0);
        var sleeve = front ? look.Main : Dark(look.Main);
        var hand = front ? look.Skin : Dark(look.Skin);
        c.Rect(-1, -4, 1, 0, sleeve);
        c.Rect(-1, -4, 1, -3, front ? look.Trim : Dark(look.Trim));
        c.Rect(-1, -5, 1, -4, hand);
        if (look.Outfit == Outfit.Armor)
        {
            var plate = front ? look.Second : Dark(look.Second);
            c.Rect(-2, -2, 2, 0, plate);
            c.Set(1, -1, Light(plate));
        }
        c.Outline(Palette.Outline);
        return c.ToSprite();
    }

    /// <summary>The face, standing on the neck (0, 0): ten pixels wide, nine tall, looking right.</summary>
    public static Sprite Head(HeroLook look)
    {
        var c = new LimbCanvas(look.Name + "_head", -5, 0, 5, 9);
        var s = look.Skin;
        c.RoundRect(-5, 0, 5, 9, 2, s);
        // Shades the back column and the chin row, plus two pixels next to the rounded corners, so
        // the dark edge follows the curve.
        c.Shade((x, y) => x == -5 || y == 0 || (x == -4 && (y == 1 || y == 7)), Dark(s));
        c.Set(-1, 3, Dark(s));
        c.Set(-1, 4, Dark(s));
        switch (look.Eyes)
        {
            case EyeStyle.Sleepy:
                c.Set(0, 3, look.EyeColor);
                c.Set(1, 3, look.EyeColor);
                c.Set(3, 3, look.EyeColor);
                c.Set(4, 3, look.EyeColor);
                c.Set(3, 1, Dark(s));
                break;
            case EyeStyle.Glow:
                c.Set(1, 4, look.EyeColor);
                c.Set(3, 4, look.EyeColor);
                c.Set(1, 3, Light(look.EyeColor));
                c.Set(3, 3, Light(look.EyeColor));
                break;
            default:
                c.Set(1, 3, look.EyeColor);
                c.Set(1, 4, look.EyeColor);
                c.Set(3, 3, look.EyeColor);
                c.Set(3, 4, look.EyeColor);
                c.Set(3, 1, Dark(s));
                break;
        }
        if (look.Blush) c.Set(4, 2, ActorPalette.Blush);
        // Comes after the eyes, mouth and blush: it covers rows 0 to 2, hiding the mouth at row 1
        // and the blush at row 2, and leaves the eyes from row 3 up visible.
        if (look.Mask) c.Rect(-1, 0, 5, 3, ActorPalette.Coal);
        c.Outline(Palette.Outline);
        return c.ToSprite();
    }

    /// <summary>Hair and headgear on one layer over the head, about the same neck point.</summary>
    public static Sprite Hair(HeroLook look)
    {
        // The bounds must hold the largest shapes: the ponytail reaches x = -9, long hair y = -4
        // and the witch hat y = 15.
        var c = new LimbCanvas(look.Name + "_hair", -10, -4, 9, 17);
        var h = look.HairColor;
        switch (look.Hair)
        {
            case HairStyle.Spiky:
                Cap(c, h);
                foreach (int x in new[] { -5, -2, 1 })
                {
                    c.Rect(x, 10, x + 2, 11, h);
                    c.Set(x + 1, 11, h);
                }
                c.Set(-6, 9, h);
                c.Set(-7, 8, h);
                c.Rect(2, 5, 6, 7, h);
                // Cuts two gaps in the fringe's lower row; hair stays at x = 2 and x = 4, which
                // gives a jagged edge.
                c.Clear(3, 5);
                c.Clear(5, 5);
                break;
            case HairStyle.Short:
                Cap(c, h);
                c.Rect(2, 6, 5, 7, h);
                c.Set(4, 5, h);
                break;
            case HairStyle.Long:
                Cap(c, h);
                c.Rect(-7, -3, -2, 6, h);
                c.Rect(-6, -4, -3, -3, h);
                c.Rect(5, 1, 6, 7, h);
                c.Rect(2, 6, 5, 7, h);
                break;
            case HairStyle.Ponytail:
                Cap(c, h);
                c.Rect(-9, 1, -6, 8, h);
                c.Set(-6, 7, look.Trim);
                break;
            case HairStyle.TwinTails:
                Cap(c, h);
                c.Rect(2, 6, 5, 7, h);
                c.Rect(-9, -1, -6, 7, h);
                c.Rect(-8, -2, -7, -1, h);
                c.Rect(5, 1, 7, 5, h);
                c.Set(-7, 8, look.Second);
                c.Set(-6, 8, look.Second);
                c.Set(5, 6, look.Second);
                c.Set(6, 6, look.Second);
                break;
            case HairStyle.Bob:
                // Starts from a full block instead of Cap, then cuts a window over the face. The
                // loops include their end values, so x runs from -3 to 4 and y from 2 to 5.
                c.RoundRect(-6, 2, 6, 10, 3, h);
                for (int y = 2; y <= 5; y++)
                    for (int x = -3; x <= 4; x++) c.Clear(x, y);
                c.Rect(5, 2, 6, 7, h);
                c.Rect(0, 6, 5, 7, h);
                break;
            case HairStyle.Wool:
                c.Ellipse(-3f, 8f, 3.5f, 3f, h);
                c.Ellipse(1f, 9f, 3.2f, 2.6f, h);
                c.Ellipse(4f, 7.5f, 2.2f, 2f, h);
                c.Ellipse(-5.5f, 5f, 2.5f, 2.8f, h);
                c.Set(-3, 9, Dark(h));
                c.Set(1, 10, Dark(h));
                c.Set(-5, 4, Dark(h));
                // Curled horns over the wool.
                var horn = look.GearColor;
                // Eight pixels form the curl round the dark one set below. They take GearColor, so
                // a look with both wool hair and headgear has horns and headgear in one colour.
                foreach (var (x, y) in new[] { (-4, 3), (-4, 4), (-4, 5), (-3, 6), (-2, 6), (-1, 5), (-1, 4), (-2, 3) })
                    c.Set(x, y, horn);
                c.Set(-2, 4, Dark(horn));
                break;
        }
        // Drawn on the hair's own canvas and after it, so headgear covers hair, a hood can erase
        // it, and a single outline goes round both.
        DrawGear(c, look);
        c.Outline(Palette.Outline);
        return c.ToSprite();
    }

    // The hair's crown over the top and back of the head, leaving the face free.
    private static void Cap(LimbCanvas c, Color h)
    {
        // Spans x -6 to 5, one pixel past the head on each side; the back piece below goes down to
        // row 2 and stops at x = -4.
        c.RoundRect(-6, 5, 6, 10, 2, h);
        c.Rect(-6, 2, -3, 6, h);
        c.Set(-2, 9, ActorPalette.Light(h));
        c.Set(-1, 9, ActorPalette.Light(h));
        c.Set(0, 9, ActorPalette.Light(h));
    }

    private static void DrawGear(LimbCanvas c, HeroLook look)
    {
        var g = look.GearColor;
        var t = look.GearTrim;
        switch (look.Gear)
        {
            case Headgear.Hood:
            case Headgear.WolfHood:
                c.RoundRect(-7, -1, 6, 11, 3, g);
                // Opens the hood through its front edge at x = 5. This also erases hair already
                // painted there, fringes included, so the face on the head layer shows.
                for (int y = 0; y <= 6; y++)
                    for (int x = -1; x <= 5; x++) c.Clear(x, y);
                for (int y = 0; y <= 7; y++) c.Set(-2, y, Dark(g));
                c.Rect(-1, 7, 5, 8, Dark(g));
                c.Set(-3, 9, Light(g));
                c.Set(-2, 10, Light(g));
                if (look.Gear == Headgear.WolfHood)
                {
                    foreach (int x0 in new[] { -5, 0 })
                    {
                        c.Rect(x0, 11, x0 + 3, 12, g);
                        c.Rect(x0, 12, x0 + 2, 13, g);
                        c.Set(x0, 13, g);
                        c.Set(x0 + 1, 11, t);
                    }
                    c.Set(4, 7, Palette.Text);
                    c.Set(2, 7, Palette.Text);
                }
                break;
            case Headgear.WitchHat:
                c.Rect(-8, 8, 8, 9, g);
                c.Rect(-6, 9, 6, 10, g);
                for (int k = 0; k < 6; k++)
                {
                    // The back edge moves back one pixel every second row and the front edge one
                    // pixel on every row: row 10 spans x -4 to 3 and row 15 spans -6 to -2, so the
                    // cone leans backwards.
                    int x0 = -4 - k / 2, x1 = 4 - k;
                    c.Rect(x0, 10 + k, Math.Max(x0 + 1, x1), 11 + k, g);
                }
                c.Set(-8, 15, g);
                c.Set(-9, 14, g);
                c.Rect(-5, 10, 4, 11, t);
                c.Set(1, 10, Palette.FlameCore);
                c.Rect(-8, 8, 8, 9, Dark(g));
                break;
            case Headgear.Helmet:
            case Headgear.PlumedHelmet:
                c.RoundRect(-6, 5, 6, 11, 3, g);
                c.Rect(-6, 5, 6, 6, t);
                c.Rect(-6, 1, -3, 5, g);
                c.Rect(4, 2, 5, 6, g);
                c.Set(-2, 9, Light(g));
                c.Set(-1, 10, Light(g));
                c.Set(0, 9, Light(g));
                c.Set(-4, 7, Dark(g));
                if (look.Gear == Headgear.PlumedHelmet)
                {
                    // Each row of the plume sits further back than the one below, from x -3 to 1
                    // at row 11 to x -8 to -6 at row 14, so it sweeps behind the helmet.
                    c.Rect(-3, 11, 2, 12, t);
                    c.Rect(-5, 12, 1, 13, t);
                    c.Rect(-6, 13, -1, 14, t);
                    c.Rect(-8, 14, -5, 15, t);
                    c.Set(-1, 12, Light(t));
                    c.Set(-3, 13, Light(t));
                }
                break;
            case Headgear.Headband:
                c.Rect(-6, 7, 6, 8, g);
                c.Set(4, 7, t);
                c.Rect(-9, 5, -6, 6, g);
                c.Rect(-8, 4, -6, 5, g);
                break;
            case Headgear.NightCap:
                c.RoundRect(-6, 6, 6, 11, 2, g);
                c.Rect(-6, 6, 6, 7, t);
                c.Rect(-8, 9, -4, 10, g);
                c.Rect(-9, 8, -7, 9, g);
                c.Set(-9, 7, g);
                c.Ellipse(-9f, 6f, 1.5f, 1.5f, t);
                c.Set(-1, 10, Light(g));
                break;
            case Headgear.Goggles:
                c.Rect(-6, 7, 6, 8, g);
                c.Rect(1, 7, 5, 9, Palette.Outline);
                c.Set(2, 8, t);
                c.Set(3, 8, Light(t));
                c.Set(2, 7, Dark(t));
                c.Set(3, 7, t);
                break;
            case Headgear.Circlet:
                c.Rect(-5, 7, 5, 8, g);
                c.Set(3, 7, t);
                c.Set(3, 8, g);
                break;
        }
    }

    /// <summary>A cape (or a pair of gauzy wings) hanging from the back of the neck (0, 0).</summary>
    public static Sprite? Cape(HeroLook look)
    {
        // A look without a cape yields null, so the caller has to leave this layer out.
        if (look.Cape is not Color cape) return null;
        var c = new LimbCanvas(look.Name + "_cape", -9, -10, 3, 1);
        if (look.CapeIsWings)
        {
            c.Ellipse(-4.5f, -2.5f, 4.5f, 2f, cape);
            c.Ellipse(-4f, -5.5f, 3.5f, 1.6f, cape);
            c.Line(-1, -2, -8, -3, ActorPalette.Light(cape, 0.6f));
            c.Line(-1, -5, -6, -6, ActorPalette.Light(cape, 0.6f));
            // Returned before Outline is reached, so wings in a translucent colour get no solid
            // rim.
            return c.ToSprite();
        }
        for (int y = -1; y >= -9; y--)
        {
            int depth = -y;
            // The cape widens by a pixel every second row, up to three: the back edge is -3 at y =
            // -1, -4 at y = -2, and stays at -6 from y = -6 down.
            int x0 = -3 - Math.Min(3, depth / 2);
            c.Rect(x0, y, 1, y + 1, cape);
            c.Set(0, y, look.CapeLining);
        }
        // Recolours the bottom row as a hem, and so covers the lining pixel at (0, -9).
        c.Rect(-6, -9, 1, -8, Dark(cape));
        c.Outline(Palette.Outline);
        return c.ToSprite();
    }
}
