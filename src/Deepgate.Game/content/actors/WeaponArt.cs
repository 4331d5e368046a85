/*
 * Draws the weapon of a hero look as a small sprite laid out around the grip. Build picks a
 * painter by look.Weapon; the painter makes a LimbCanvas with bounds for its shape, sets the
 * pixels, outlines them and returns the sprite. Later pixels cover earlier ones, so the order of
 * calls is part of each drawing. Nothing is kept between calls, and InFrontOfArm answers from the
 * kind alone.
 */
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;

namespace Deepgate.Game.Content.Actors;

/// <summary>
/// Weapons as held in the hand: the grip is the layer's (0, 0), the arm hangs down, forward is +x.
/// Blades point forward and down so an overhead swing ends level.
/// </summary>
public static class WeaponArt
{
    /// <summary>
    /// The shield is the default case, so a kind added to WeaponKind without a case here is drawn
    /// as a shield, while InFrontOfArm still returns false for it.
    /// </summary>
    public static Sprite Build(HeroLook look) => look.Weapon switch
    {
        WeaponKind.Sword => Blade(look, 6),
        WeaponKind.Dagger => Blade(look, 4),
        WeaponKind.Bow => Bow(look),
        WeaponKind.Crossbow => Crossbow(look),
        WeaponKind.Staff => Staff(look, crook: false),
        WeaponKind.Crook => Staff(look, crook: true),
        WeaponKind.Book => Book(look),
        WeaponKind.Bubble => Bubble(look),
        _ => Shield(look),
    };

    /// <summary>Whether the weapon is worn over the arm (a shield) rather than gripped behind the hand.</summary>
    public static bool InFrontOfArm(WeaponKind kind) => kind is WeaponKind.Shield or WeaponKind.Book;

    /// <summary>
    /// y grows upward on this canvas, so the blade runs forward and down through (k, -k). Length 4
    /// puts the main pixels at (1, -1) to (4, -4) with bounds of -3, -6, 6 and 3, which leaves room
    /// around them for the outline.
    /// </summary>
    private static Sprite Blade(HeroLook look, int length)
    {
        var c = new LimbCanvas(look.Name + "_weapon", -3, -length - 2, length + 2, 3);
        // Grip and pommel back over the wrist, the guard across the blade's root.
        c.Set(-1, 1, look.WeaponGrip);
        c.Set(-2, 2, ActorPalette.Dark(look.WeaponGrip));
        c.Set(0, 0, look.WeaponGrip);
        c.Set(1, 1, Palette.Gold);
        c.Set(-1, -1, Palette.Gold);
        for (int k = 1; k <= length; k++)
        {
            c.Set(k, -k, look.WeaponMain);
            // The edge stops one step early so the tip stays a single pixel. The dark back also
            // skips k = 1, where it would land on (0, -1), right beside the grip.
            if (k < length) c.Set(k + 1, -k, look.WeaponEdge);
            if (k > 1 && k < length) c.Set(k - 1, -k, ActorPalette.Dark(look.WeaponMain));
        }
        c.Outline(Palette.Outline);
        return c.ToSprite();
    }

    private static Sprite Bow(HeroLook look)
    {
        var c = new LimbCanvas(look.Name + "_weapon", -2, -5, 4, 7);
        var limb = look.WeaponMain;
        for (int y = -4; y <= 6; y++)
        {
            int off = Math.Abs(y - 1);
            // off is the distance from the bow's middle at y = 1. The limb stands at x = 2 up to
            // distance 2, at 1 up to distance 4 and at 0 for the two ends, so it bulges forward,
            // away from the string at x = -1.
            int x = off <= 2 ? 2 : off <= 4 ? 1 : 0;
            c.Set(x, y, limb);
            if (off <= 1) c.Set(x + 1, y, ActorPalette.Dark(limb));
        }
        c.Set(0, 0, look.WeaponGrip);
        c.Set(1, 0, look.WeaponGrip);
        c.Set(1, 1, look.WeaponGrip);
        for (int y = -3; y <= 5; y++) c.Set(-1, y, look.WeaponEdge);
        c.Outline(Palette.Outline);
        return c.ToSprite();
    }

    private static Sprite Crossbow(HeroLook look)
    {
        var c = new LimbCanvas(look.Name + "_weapon", -3, -4, 9, 5);
        c.Rect(-2, 0, 7, 2, look.WeaponGrip);
        c.Rect(-2, -2, 0, 0, ActorPalette.Dark(look.WeaponGrip));
        // Whole-number division bends the bow: x is 6 for y from -1 to 3, and 5 at -3, -2 and 4.
        // The bolt is drawn later and covers the bow at (6, 2).
        for (int y = -3; y <= 4; y++) c.Set(6 - Math.Abs(y - 1) / 3, y, look.WeaponMain);
        c.Set(7, 1, ActorPalette.Light(look.WeaponMain));
        c.Rect(0, 2, 8, 3, Palette.StoneLight);
        c.Set(8, 2, look.WeaponEdge);
        c.Outline(Palette.Outline);
        return c.ToSprite();
    }

    private static Sprite Staff(HeroLook look, bool crook)
    {
        var c = new LimbCanvas(look.Name + "_weapon", -4, -4, 5, 14);
        c.Rect(0, -3, 1, 10, look.WeaponGrip);
        c.Set(0, -3, ActorPalette.Dark(look.WeaponGrip));
        if (crook)
        {
            // The hook rises from the shaft's top, crosses forward and turns back down, so the
            // ellipse at (3.5, 9) hangs from its free end.
            foreach (var (x, y) in new[] { (0, 10), (0, 11), (1, 12), (2, 12), (3, 11), (3, 10) })
                c.Set(x, y, look.WeaponGrip);
            c.Ellipse(3.5f, 9f, 1.3f, 1.6f, look.WeaponMain);
            c.Set(3, 9, look.WeaponEdge);
            c.Set(3, 8, look.WeaponMain);
        }
        else
        {
            // A claw holding the orb, the orb lit on its forward side.
            c.Set(-1, 10, look.WeaponGrip);
            c.Set(1, 10, look.WeaponGrip);
            c.Set(-2, 11, look.WeaponGrip);
            c.Set(2, 11, look.WeaponGrip);
            c.Ellipse(0.5f, 12f, 1.8f, 1.8f, look.WeaponMain);
            c.Set(1, 12, look.WeaponEdge);
            c.Set(1, 13, ActorPalette.Light(look.WeaponEdge, 0.5f));
        }
        c.Outline(Palette.Outline);
        return c.ToSprite();
    }

    private static Sprite Book(HeroLook look)
    {
        var c = new LimbCanvas(look.Name + "_weapon", -1, -3, 6, 3);
        c.Rect(0, -2, 5, 3, look.WeaponMain);
        c.Rect(4, -2, 5, 3, Palette.Text);
        c.Rect(0, -2, 1, 3, ActorPalette.Dark(look.WeaponMain));
        c.Set(2, 0, look.WeaponEdge);
        c.Set(2, 1, look.WeaponGrip);
        c.Set(1, 2, look.WeaponEdge);
        c.Set(1, -2, look.WeaponEdge);
        c.Outline(Palette.Outline);
        return c.ToSprite();
    }

    private static Sprite Bubble(HeroLook look)
    {
        var c = new LimbCanvas(look.Name + "_weapon", -1, -3, 10, 6);
        c.Rect(0, -1, 5, 2, look.WeaponMain);
        c.Rect(0, -3, 2, -1, ActorPalette.Dark(look.WeaponMain));
        c.Rect(5, -2, 7, 3, look.WeaponGrip);
        c.Set(6, 0, Palette.Outline);
        c.Ellipse(2.5f, 3.5f, 1.6f, 1.6f, look.WeaponEdge);
        c.Set(2, 4, Color.White);
        c.Outline(Palette.Outline);
        // Drawn after Outline so that this small bubble gets no dark rim, unlike the one above.
        c.Ellipse(8.5f, 4.5f, 0.9f, 0.9f, look.WeaponEdge);
        return c.ToSprite();
    }

    private static Sprite Shield(HeroLook look)
    {
        var c = new LimbCanvas(look.Name + "_weapon", -1, -4, 6, 5);
        for (int y = -3; y <= 4; y++)
        {
            // half narrows the shield to a point at the bottom: 3 for y from 1 to 4, 2 for 0 and
            // -1, 1 for -2 and -3.
            int half = y >= 1 ? 3 : y + 4 >= 2 ? (y + 5) / 2 : 1;
            c.Rect(2 - half + 1, y, 2 + half, y + 1, look.WeaponMain);
        }
        c.Shade((x, y) => x == 0 || y == 4, look.WeaponGrip);
        c.Rect(2, -2, 3, 4, look.WeaponEdge);
        c.Rect(1, 2, 4, 3, look.WeaponEdge);
        c.Outline(Palette.Outline);
        return c.ToSprite();
    }
}
