/*
 * Paints an 18 by 18 badge for each specialty number and registers a builder for it under a
 * numbered path. Build takes the badge colours from the specialty's gem, asks Design for a
 * pictogram and a class, lets Paint draw the pictogram, and adds the class emblem if there is one.
 * Later shapes cover earlier ones, so the order of the drawing calls decides what stays visible.
 */
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Game.Content.Menu.Roster;
using Deepgate.Game.Menu.Specialty;

namespace Deepgate.Game.Content.Menu.Specialty;

/// <summary>
/// One icon per specialty, all in one style: a round badge in the specialty's gem colour with a gold rim and
/// a light pictogram of what it raises; the class specialties carry their class weapon in the corner.
/// </summary>
public static class SpecialtyIcons
{
    public const string Prefix = "Sprites/Menu/Specialty/";
    /// <summary>
    /// Taken from the same constant that the specialty panel loops over, so each cell there has a
    /// registered icon.
    /// </summary>
    public const int Count = SpecialtyRules.ShownCount;
    private const int N = 18;

    public static string Path(int k) => Prefix + k;

    public static void Register()
    {
        for (int i = 0; i < Count; i++)
        {
            // The loop variable is shared by all passes, so a builder that captured i and ran
            // after the loop would see Count. The copy gives each builder its own number.
            int k = i;
            Resources.RegisterAsset(Path(k), () => Build(k));
        }
    }

    private enum Glyph { Blades, Burst, Heart, Star, Target, Feather, Boot, Shield, Bubble, Swords, Arrow, Scroll }

    // Class weapons as the class emblem draws them: 1 sword, 2 bow, 3 dagger, 4 staff.
    private const int Warrior = 1, Archer = 2, Assassin = 3, Mage = 4;

    /// <summary>
    /// Class 0 means no class mark. The burst, boot and scroll groups run warrior, archer, mage,
    /// assassin, which is not the numeric order of the constants: 3 gives Mage (4) and 4 gives
    /// Assassin (3). Number 20 and any number not listed fall to the last case.
    /// </summary>
    private static (Glyph Glyph, int Class) Design(int k) => k switch
    {
        0 => (Glyph.Blades, 0),
        1 => (Glyph.Burst, Warrior),
        2 => (Glyph.Burst, Archer),
        3 => (Glyph.Burst, Mage),
        4 => (Glyph.Burst, Assassin),
        5 => (Glyph.Heart, 0),
        6 => (Glyph.Star, 0),
        7 => (Glyph.Target, 0),
        8 => (Glyph.Feather, 0),
        9 => (Glyph.Boot, Warrior),
        10 => (Glyph.Boot, Archer),
        11 => (Glyph.Boot, Mage),
        12 => (Glyph.Boot, Assassin),
        13 => (Glyph.Shield, 0),
        14 => (Glyph.Bubble, 0),
        15 => (Glyph.Swords, 0),
        16 => (Glyph.Arrow, 0),
        17 => (Glyph.Scroll, Warrior),
        18 => (Glyph.Scroll, Archer),
        19 => (Glyph.Scroll, Mage),
        _ => (Glyph.Scroll, Assassin),
    };

    public static Sprite Build(int k)
    {
        var (light, mid, dark) = GemIcons.Colours(SpecialtyRules.Gem(k));
        var c = new PixelCanvas(N, N, "specialty_" + k);
        // Each lighter disc is smaller and sits 0.4 up and left of the darker one beneath it, so
        // the dark edge is thicker at the lower right and the badge looks raised.
        c.Circle(9, 9, 8.6f, Palette.GoldDark);
        c.Circle(8.6f, 8.6f, 8f, Palette.Gold);
        c.Circle(9, 9, 7f, dark);
        c.Circle(8.4f, 8.4f, 6.2f, mid);
        c.Set(5, 4, light); c.Set(4, 5, light); c.Set(6, 3, light);
        var (glyph, cls) = Design(k);
        // With a class mark in the corner the pictogram moves up and left a little.
        int s = cls == 0 ? 0 : -1;
        Paint(c, glyph, s, light);
        if (cls != 0)
        {
            // Drawn after the pictogram, so the corner disc covers whatever reaches into it. The
            // two radii leave a dark ring 0.8 wide around the emblem.
            c.Circle(13.5f, 13.5f, 4.2f, Palette.Outline);
            c.Circle(13.5f, 13.5f, 3.4f, Palette.DeepPurple);
            HeroPortraits.Emblem(c, cls, 11, 10);
        }
        c.Outline(Palette.Outline);
        return MenuPaint.ToSprite(c);
    }

    /// <summary>
    /// Draws one pictogram, about nine pixels square, over the finished badge. The offset s is 0 or
    /// -1 and moves the whole drawing; accent is the gem's light shade, which Target and Bubble
    /// use.
    /// </summary>
    private static void Paint(PixelCanvas c, Glyph g, int s, Color accent)
    {
        var t = Palette.Text;
        var shade = MenuPalette.ParchmentDark;
        // Origin of the pictogram: 5 without a class mark, 4 with one. Some shapes start one pixel
        // before it.
        int x = 5 + s, y = 5 + s;
        switch (g)
        {
            case Glyph.Blades:
                // A satchel with two blades sticking out: room for more weapons.
                for (int i = 0; i < 5; i++) { c.Set(x + 2, y - 1 + i, t); c.Set(x + 6, y - 1 + i, t); }
                c.Set(x + 1, y + 3, Palette.Gold); c.Set(x + 3, y + 3, Palette.Gold);
                c.Set(x + 5, y + 3, Palette.Gold); c.Set(x + 7, y + 3, Palette.Gold);
                // The blades end at y + 3, so the satchel begins right below them; the next fill
                // darkens its top two rows as a flap.
                c.FillRect(x, y + 4, 9, 5, Palette.WoodLight);
                c.FillRect(x, y + 4, 9, 2, Palette.Wood);
                c.FillRect(x + 4, y + 5, 1, 2, Palette.Gold);
                c.FillRect(x + 1, y + 8, 7, 1, Palette.Wood);
                break;
            case Glyph.Burst:
                // Two diagonals of eight pixels cross in the middle, where the 2 by 2 flame square
                // covers the four pixels at which they meet.
                for (int i = 0; i < 8; i++) { c.Set(x + i, y + i, t); c.Set(x + 7 - i, y + i, shade); }
                c.FillRect(x + 3, y + 3, 2, 2, Palette.FlameCore);
                break;
            case Glyph.Heart:
                // Two discs form the lobes, and the triangle joins them down to the point at y +
                // 8.
                c.Circle(x + 2.5f, y + 3f, 2.3f, MenuPalette.BloodLight);
                c.Circle(x + 5.5f, y + 3f, 2.3f, MenuPalette.BloodLight);
                MenuPaint.Polygon(c, MenuPalette.BloodLight, (x + 0.3f, y + 3.5f), (x + 7.7f, y + 3.5f), (x + 4, y + 8));
                c.Set(x + 2, y + 2, t);
                break;
            case Glyph.Star:
                // Four tips lie 5 from the centre (x + 4, y + 4), alternating with inner corners
                // close to it, which gives narrow rays.
                MenuPaint.Polygon(c, Palette.FlameCore, (x + 4, y - 1), (x + 5.2f, y + 3), (x + 9, y + 4), (x + 5.2f, y + 5), (x + 4, y + 9), (x + 2.8f, y + 5), (x - 1, y + 4), (x + 2.8f, y + 3));
                c.Set(x + 4, y + 4, t);
                break;
            case Glyph.Target:
                // The discs shrink by about 1 each time, so each leaves a ring of the one before;
                // drawn in reverse, the largest would hide the rest.
                c.Circle(x + 4, y + 4, 4.2f, t);
                c.Circle(x + 4, y + 4, 3.2f, accent);
                c.Circle(x + 4, y + 4, 2.2f, t);
                c.Circle(x + 4, y + 4, 1.1f, MenuPalette.BloodLight);
                break;
            case Glyph.Feather:
                // The quill goes down first, and the vane then covers part of it.
                for (int i = 0; i < 8; i++) c.Set(x + 7 - i, y + i, shade);
                MenuPaint.Polygon(c, t, (x + 8, y - 1), (x + 3, y + 3), (x + 1, y + 7), (x + 5, y + 5));
                break;
            case Glyph.Boot:
                c.FillRect(x + 2, y, 3, 6, t);
                c.FillRect(x + 2, y + 5, 6, 3, t);
                c.FillRect(x + 2, y + 7, 6, 1, shade);
                c.FillRect(x + 2, y, 3, 1, Palette.Gold);
                // i % 2 shifts the middle dot, giving (x - 1, y + 2), (x, y + 4) and (x - 1, y +
                // 6) behind the boot.
                for (int i = 0; i < 3; i++) c.Set(x - 1 + i % 2, y + 2 + i * 2, t);
                break;
            case Glyph.Shield:
                MenuPaint.Polygon(c, t, (x, y), (x + 8, y), (x + 8, y + 4), (x + 4, y + 9), (x, y + 4));
                // Repaints the right half in the darker shade; the gold cross comes afterwards so
                // that it stays whole.
                MenuPaint.Polygon(c, shade, (x + 4, y), (x + 8, y), (x + 8, y + 4), (x + 4, y + 9));
                c.FillRect(x + 3, y + 2, 3, 1, Palette.Gold); c.FillRect(x + 4, y + 1, 1, 4, Palette.Gold);
                break;
            case Glyph.Bubble:
                c.Circle(x + 4, y + 4, 4.5f, t);
                c.Circle(x + 4, y + 4, 3.4f, accent);
                c.Circle(x + 4, y + 4.5f, 2f, MenuPalette.BloodLight);
                c.Set(x + 2, y + 2, t);
                break;
            case Glyph.Swords:
                // The blades cross at i = 4 and stop at y + 6. The gold and wood pixels continue
                // the same diagonals as guards and grips.
                for (int i = 0; i < 7; i++) { c.Set(x + i, y + i, t); c.Set(x + 8 - i, y + i, t); }
                c.Set(x + 1, y + 7, Palette.Gold); c.Set(x + 7, y + 7, Palette.Gold);
                c.Set(x, y + 8, Palette.Wood); c.Set(x + 8, y + 8, Palette.Wood);
                break;
            case Glyph.Arrow:
                MenuPaint.Polygon(c, t, (x + 4, y - 1), (x + 9, y + 4), (x - 1, y + 4));
                c.FillRect(x + 3, y + 4, 3, 5, t);
                c.FillRect(x + 5, y + 4, 1, 5, shade);
                break;
            case Glyph.Scroll:
                // The rollers are drawn over the paper and cover its first row; two short lines
                // stand for writing.
                c.FillRect(x + 1, y + 1, 7, 6, MenuPalette.Parchment);
                c.FillRect(x, y, 9, 2, Palette.WoodLight);
                c.FillRect(x, y + 7, 9, 2, Palette.WoodLight);
                c.FillRect(x + 2, y + 3, 5, 1, shade);
                c.FillRect(x + 2, y + 5, 3, 1, shade);
                break;
        }
    }
}
