/*
 * Paints a weapon pickup's icon from a shape and two colours. Draw first loads the body, accent
 * and gold ramps into the painter, then hands it to the one method that matches the kind. Those
 * methods rely on these ramps being set, and a few load further materials or replace a ramp for
 * their own shape. Coordinates are pixels with y growing downwards, and later shapes cover earlier
 * ones, so the order of calls is part of each picture.
 */
using Deepgate.Engine.Mathematics;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Content.Monsters;

/// <summary>The shape of a weapon pickup's icon; a flaming sword has flames along its blade, a dagger pair is two thin throwing blades.</summary>
public enum PickupIconKind { Sword, FlameSword, Spear, Chakram, Axe, Bomb, Shuriken, Boomerang, Staff, Book, Bow, Crossbow, Shield, Hammer, Dagger, DaggerPair, Wand, Orb, Amulet }

/// <summary>A weapon pickup's icon (a row of <see cref="WeaponTable"/> carries one): its shape, main colour and trim.</summary>
public sealed record PickupIcon(PickupIconKind Kind, Color Main, Color Trim);

/// <summary>
/// Icons of the weapon drops: swords, bows, staves, daggers, a codex, a shield and throwing things, each
/// tinted after the weapon's own name (frost, blaze, green, bone...), as its row's <see cref="PickupIcon"/>
/// says. Drawn on the 20-pixel pickup grid.
/// </summary>
public static class WeaponIconArt
{

    public static void Draw(ShadedPainter p, PickupIcon look)
    {
        // Main tints the body and Trim the accent, while gold is the same for each icon. These
        // must be set before the switch, as the shape methods name materials and not colours.
        p.SetRamp(Mat.Body, MonsterPalette.RampOf(look.Main));
        p.SetRamp(Mat.Accent, MonsterPalette.RampOf(look.Trim));
        p.SetRamp(Mat.Gold, MonsterPalette.RampOf(Palette.Gold));
        switch (look.Kind)
        {
            case PickupIconKind.Sword: Sword(p, flaming: false); break;
            case PickupIconKind.FlameSword: Sword(p, flaming: true); break;
            case PickupIconKind.Spear: Spear(p); break;
            case PickupIconKind.Chakram: Chakram(p); break;
            case PickupIconKind.Axe: Axe(p); break;
            case PickupIconKind.Bomb: Bomb(p); break;
            case PickupIconKind.Shuriken: Shuriken(p); break;
            case PickupIconKind.Boomerang: Boomerang(p); break;
            case PickupIconKind.Staff: Staff(p); break;
            case PickupIconKind.Book: Book(p); break;
            case PickupIconKind.Bow: Bow(p); break;
            case PickupIconKind.Crossbow: Crossbow(p); break;
            case PickupIconKind.Shield: Shield(p); break;
            case PickupIconKind.Hammer: Hammer(p); break;
            case PickupIconKind.Dagger: Dagger(p, pair: false); break;
            case PickupIconKind.DaggerPair: Dagger(p, pair: true); break;
            case PickupIconKind.Wand: Wand(p); break;
            case PickupIconKind.Orb: Orb(p); break;
            // Amulet shares the default arm, so a kind added to the enum without a case here is
            // drawn as an amulet and raises no error.
            default: Amulet(p); break;
        }
    }

    private static void Sword(ShadedPainter p, bool flaming)
    {
        // Blade from the upper right to a cross-guard and grip at the lower left.
        p.Stroke(15.5f, 4f, 8f, 11.5f, 1.5f, 1.3f, Mat.Body);
        p.Line(15, 4, 8, 11, Mat.Shine);
        // Two neighbouring diagonals thicken the cross-guard, which runs at right angles to the
        // blade.
        p.Line(5, 10, 10, 15, Mat.Gold);
        p.Line(6, 10, 10, 14, Mat.Gold);
        p.Stroke(7f, 13f, 4.5f, 15.5f, 0.9f, 0.9f, Mat.Accent);
        p.Set(3, 16, Mat.Gold);
        if (flaming)
        {
            p.SetFlat(Mat.Glow, Palette.Flame);
            // The flame pixels lie to the lower right of the blade, clear of the shine line, so
            // the steel still shows.
            p.Set(16, 7, Mat.Glow); p.Set(13, 11, Mat.Glow); p.Set(17, 5, Mat.Glow);
        }
    }

    private static void Spear(ShadedPainter p)
    {
        // Two parallel lines one pixel apart make a shaft two pixels thick; the axe, staff, hammer
        // and wand build their handles the same way.
        p.Line(4, 16, 13, 7, Mat.Accent);
        p.Line(5, 16, 14, 7, Mat.Accent);
        p.Triangle(12f, 6f, 15f, 9f, 17f, 3f, Mat.Body);
        p.Set(15, 5, Mat.Shine);
        p.Rect(11, 8, 2, 2, Mat.Gold);
    }

    private static void Chakram(ShadedPainter p)
    {
        p.Circle(10f, 10f, 7f, Mat.Body);
        // Painting Mat.None cuts a hole. The accent disc then fills that hole from behind, and a
        // second cut of 2.6 pixels leaves it as a thin inner ring inside the body's ring.
        p.Circle(10f, 10f, 4f, Mat.None);
        p.Circle(10f, 10f, 4f, Mat.Accent, PaintMode.Behind);
        p.Circle(10f, 10f, 2.6f, Mat.None);
        for (int k = 0; k < 4; k++)
        {
            // The glints sit 6 pixels out, on the body's ring between 4 and 7. The 0.5 radian
            // offset keeps them off the axes: k = 0 gives pixel (15, 12).
            float a = MathF.PI / 2f * k + 0.5f;
            p.Set((int)(10f + MathF.Cos(a) * 6f), (int)(10f + MathF.Sin(a) * 6f), Mat.Shine);
        }
    }

    private static void Axe(ShadedPainter p)
    {
        p.Line(5, 16, 13, 5, Mat.Accent);
        p.Line(6, 16, 14, 5, Mat.Accent);
        p.Ellipse(13.5f, 7f, 3.8f, 3.2f, Mat.Body);
        p.Line(16, 5, 17, 9, Mat.Shine);
    }

    private static void Bomb(ShadedPainter p)
    {
        // Replaces the ramp that Draw made from the main colour, so a bomb has the same dark body
        // whatever its row says; the trim still tints the cap.
        p.SetRamp(Mat.Body, MonsterPalette.RampOf(MonsterPalette.Shadow));
        p.Circle(9f, 11.5f, 5.5f, Mat.Body);
        p.Rect(11, 5, 3, 2, Mat.Accent);
        p.Line(13, 5, 15, 3, Mat.Line);
        p.SetFlat(Mat.Glow, Palette.FlameCore);
        p.Set(16, 3, Mat.Glow); p.Set(16, 2, Mat.Glow); p.Set(15, 2, Mat.Glow);
        p.Set(7, 9, Mat.Shine); p.Set(6, 10, Mat.Shine);
    }

    private static void Shuriken(ShadedPainter p)
    {
        for (int k = 0; k < 4; k++)
        {
            float a = MathF.PI / 2f * k + MathF.PI / 4f;
            float ca = MathF.Cos(a), sa = MathF.Sin(a);
            // The first two corners lie 2.2 pixels to either side of the centre, across the
            // blade's direction, and the third is the tip 7.5 pixels out. For k = 0 they are about
            // (8.4, 11.6), (11.6, 8.4) and (15.3, 15.3), so the blades point along the diagonals.
            p.Triangle(10f - sa * 2.2f, 10f + ca * 2.2f, 10f + sa * 2.2f, 10f - ca * 2.2f, 10f + ca * 7.5f, 10f + sa * 7.5f, Mat.Body);
        }
        p.Circle(10f, 10f, 2f, Mat.Accent);
        p.Set(9, 9, Mat.Line); p.Set(10, 9, Mat.Line); p.Set(9, 10, Mat.Line); p.Set(10, 10, Mat.Line);
    }

    private static void Boomerang(ShadedPainter p)
    {
        p.Stroke(4f, 6f, 10f, 13f, 1.8f, 1.8f, Mat.Body);
        p.Stroke(10f, 13f, 16f, 6f, 1.8f, 1.6f, Mat.Body);
        // The patch covers the elbow at (10, 13), where the two arms meet.
        p.Rect(9, 11, 3, 2, Mat.Accent);
        p.Set(5, 5, Mat.Shine);
    }

    private static void Staff(ShadedPainter p)
    {
        p.Line(4, 17, 12, 8, Mat.Accent);
        p.Line(5, 17, 13, 8, Mat.Accent);
        p.Circle(13.5f, 6.5f, 3.2f, Mat.Gold);
        // A disc one pixel smaller than the gold one leaves a gold rim around the gem.
        p.Circle(13.5f, 6.5f, 2.2f, Mat.Body);
        p.Set(13, 5, Mat.Shine);
        p.Set(17, 3, Mat.Shine);
    }

    private static void Book(ShadedPainter p)
    {
        p.Rect(5, 4, 10, 13, Mat.Body);
        p.Rect(5, 4, 2, 13, Mat.Accent);
        // The page edge is a row shorter than the cover at top and bottom, so the cover frames it.
        p.Rect(14, 5, 1, 11, Mat.Tooth);
        p.Rect(9, 8, 3, 3, Mat.Gold);
        p.SetFlat(Mat.Glow, MonsterPalette.GlowViolet);
        p.Set(10, 9, Mat.Glow);
    }

    private static void Bow(ShadedPainter p)
    {
        // A limb curving round to the left, the string straight down the right.
        for (int y = 3; y <= 16; y++)
        {
            // t runs from -1 at y 3 to 1 at y 16, and its square bends the limb: x is 12 at both
            // tips and 7 in the middle. The string at x 12 therefore meets the tips; change the
            // two together.
            float t = (y - 9.5f) / 6.5f;
            int x = (int)(7f + 5f * t * t);
            p.Rect(x, y, 2, 1, Mat.Body);
        }
        p.Line(12, 3, 12, 16, Mat.Tooth);
        p.Rect(6, 9, 3, 2, Mat.Accent);
        p.Line(8, 10, 16, 10, Mat.Line);
        p.Triangle(15f, 8.5f, 15f, 11.5f, 17.5f, 10f, Mat.Accent);
    }

    private static void Crossbow(ShadedPainter p)
    {
        p.Rect(9, 5, 2, 12, Mat.Accent);
        for (int x = 3; x <= 16; x++)
        {
            // The same curve laid on its side, two pixels thick: the limb starts at y 9 at its
            // ends and at y 6 in the middle, which lets the string at y 9 meet the ends.
            float t = (x - 9.5f) / 6.5f;
            p.Set(x, (int)(8f - 3f * (1f - t * t)) + 1, Mat.Body);
            p.Set(x, (int)(8f - 3f * (1f - t * t)) + 2, Mat.Body);
        }
        p.Line(4, 9, 15, 9, Mat.Tooth);
        p.Triangle(8.5f, 5f, 11.5f, 5f, 10f, 2.5f, Mat.Body);
    }

    private static void Shield(ShadedPainter p)
    {
        p.Rect(5, 4, 10, 7, Mat.Body);
        // The point starts at y 10, inside the last row of the rectangle, so no gap opens between
        // the two parts.
        p.Triangle(4.6f, 10f, 15.4f, 10f, 10f, 17f, Mat.Body);
        p.Rect(5, 4, 10, 1, Mat.Accent);
        p.Rect(9, 5, 2, 10, Mat.Accent, PaintMode.Over);
        p.Rect(6, 8, 8, 2, Mat.Accent, PaintMode.Over);
        p.Set(6, 6, Mat.Shine);
    }

    private static void Hammer(ShadedPainter p)
    {
        p.Line(5, 16, 11, 8, Mat.Accent);
        p.Line(6, 16, 12, 8, Mat.Accent);
        // Painted after the handle, so the head covers its upper end.
        p.Rect(9, 3, 8, 6, Mat.Body);
        p.Rect(9, 3, 8, 1, Mat.Gold);
        p.Set(10, 5, Mat.Shine);
    }

    private static void Dagger(ShadedPainter p, bool pair)
    {
        // Short blades; the throwing kinds are thinner and paired.
        if (pair)
        {
            p.Stroke(5f, 14f, 13f, 4.5f, 1f, 0.6f, Mat.Body);
            // The second blade is the first one moved by (3.5, 2.5); move both ends by the same
            // amount to keep the pair parallel.
            p.Stroke(8.5f, 16.5f, 16.5f, 7f, 1f, 0.6f, Mat.Body);
            p.Set(4, 15, Mat.Accent); p.Set(3, 16, Mat.Accent);
            p.Set(7, 17, Mat.Accent); p.Set(6, 17, Mat.Accent);
            p.Set(12, 5, Mat.Shine);
            return;
        }
        p.Triangle(8f, 12f, 11f, 13f, 16f, 4f, Mat.Body);
        p.Line(15, 5, 10, 11, Mat.Shine);
        p.Line(6, 11, 10, 15, Mat.Accent);
        p.Stroke(7.5f, 13.5f, 5f, 16f, 0.9f, 0.9f, Mat.Accent);
        p.Set(4, 17, Mat.Gold);
    }

    private static void Wand(ShadedPainter p)
    {
        p.Line(4, 16, 10, 10, Mat.Accent);
        p.Line(5, 16, 11, 10, Mat.Accent);
        p.Circle(12.5f, 8f, 2.5f, Mat.Body);
        // Draw does not set the belly ramp, so the wand loads it here; its two small crystals stay
        // frost coloured whatever the row's colours are.
        p.SetRamp(Mat.Belly, MonsterPalette.RampOf(MonsterPalette.Frost));
        p.Circle(15.5f, 4.5f, 1.8f, Mat.Belly);
        p.Circle(16.5f, 9f, 1.2f, Mat.Belly);
        p.Set(12, 7, Mat.Shine);
        p.Set(15, 4, Mat.Shine);
    }

    private static void Orb(ShadedPainter p)
    {
        p.Rect(6, 14, 8, 3, Mat.Gold);
        // The globe reaches down to y 14.5 and is painted after the stand, so it appears to rest
        // in it.
        p.Circle(10f, 9f, 5.5f, Mat.Body);
        p.Circle(9f, 8f, 2f, Mat.Belly);
        p.SetRamp(Mat.Belly, MonsterPalette.RampOf(MonsterPalette.Snow));
        p.Set(8, 7, Mat.Shine);
    }

    private static void Amulet(ShadedPainter p)
    {
        p.Line(5, 3, 10, 8, Mat.Gold);
        p.Line(15, 3, 10, 8, Mat.Gold);
        // The pendant's top edge at y 7.5 covers the point (10, 8) where both chain lines end.
        p.Circle(10f, 12f, 4.5f, Mat.Gold);
        p.Circle(10f, 12f, 3f, Mat.Body);
        p.Set(9, 11, Mat.Shine);
    }
}
