using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Game.Content.Actors;

namespace Deepgate.Game.Content.Menu.Roster;

/// <summary>
/// The roster's hero pictures, put together from the same body layers as the hero's rig (standing pose),
/// and one class emblem per hero class.
/// </summary>
public static class HeroPortraits
{
    public const string PortraitPrefix = "Sprites/Menu/Hero/portrait_";
    public const string ClassPrefix = "Sprites/Menu/Hero/class_";

    public static string PortraitPath(int hero) => PortraitPrefix + hero;

    public static string ClassIconPath(int type) => ClassPrefix + type;

    public static void Register()
    {
        for (int i = 0; i < HeroLooks.Count; i++)
        {
            int n = i;
            Resources.RegisterAsset(PortraitPath(n), () => Portrait(n));
        }
        for (int t = 1; t <= 5; t++)
        {
            int type = t;
            Resources.RegisterAsset(ClassIconPath(type), () => ClassIcon(type));
        }
    }

    // Canvas of the figure, in art pixels with y up; the root of the rig sits at (Ox, Oy).
    private const int Size = 32, Ox = 16, Oy = 10;

    /// <summary>The hero standing, layers at their rig joints in their rig order, cropped to the figure.</summary>
    public static Sprite Portrait(int hero)
    {
        var look = HeroLooks.All[hero];
        var layers = new List<(Sprite Art, int X, int Y, int Order)>
        {
            (HeroArt.Leg(look, front: false), -2, -3, 3),
            (HeroArt.Leg(look, front: true), 1, -3, 4),
            (HeroArt.Torso(look), 0, -3, 5),
            (HeroArt.Arm(look, front: false), -2, 2, 2),
            (HeroArt.Head(look), 0, 3, 6),
            (HeroArt.Hair(look), 0, 3, 7),
            (HeroArt.Arm(look, front: true), 0, 2, 9),
            (WeaponArt.Build(look), 0, -3, WeaponArt.InFrontOfArm(look.Weapon) ? 10 : 8),
        };
        var cape = HeroArt.Cape(look);
        if (cape != null) layers.Add((cape, 0, 3, 1));
        layers.Sort((a, b) => a.Order.CompareTo(b.Order));

        var full = new PixelCanvas(Size, Size, "hero_portrait_full_" + hero);
        foreach (var (art, x, y, _) in layers) Blit(full, art, Ox + x, Oy + y);
        return Crop(full, "hero_portrait_" + hero);
    }

    /// <summary>Copies a layer's drawn pixels so that its pivot lands on (px, py) of the canvas (y up).</summary>
    internal static void Blit(PixelCanvas dest, Sprite art, int px, int py)
    {
        var tex = art.Texture;
        int pivotX = (int)MathF.Round(art.Pivot.X * tex.Width), pivotY = (int)MathF.Round(art.Pivot.Y * tex.Height);
        for (int ty = 0; ty < tex.Height; ty++)
            for (int tx = 0; tx < tex.Width; tx++)
            {
                uint p = tex.GetPixel(tx, ty);
                if ((p & 0xFF) == 0) continue;
                int x = px + tx - pivotX;
                int y = py + (tex.Height - 1 - ty) - pivotY;
                if (x < 0 || y < 0 || x >= dest.Width || y >= dest.Height) continue;
                dest.Texture.SetPixel(x, dest.Height - 1 - y, p);
            }
    }

    internal static Sprite Crop(PixelCanvas full, string name)
    {
        int x0 = full.Width, y0 = full.Height, x1 = -1, y1 = -1;
        for (int y = 0; y < full.Height; y++)
            for (int x = 0; x < full.Width; x++)
                if (!full.IsEmpty(x, y))
                {
                    x0 = Math.Min(x0, x); y0 = Math.Min(y0, y);
                    x1 = Math.Max(x1, x); y1 = Math.Max(y1, y);
                }
        if (x1 < 0) return MenuPaint.ToSprite(full);
        // Square, so every picture sits in its socket at the same scale.
        int side = Math.Max(x1 - x0 + 1, y1 - y0 + 1);
        var c = new PixelCanvas(side, side, name);
        int ox = (side - (x1 - x0 + 1)) / 2, oy = side - (y1 - y0 + 1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                c.Texture.SetPixel(ox + x - x0, oy + y - y0, full.Texture.GetPixel(x, y));
        return MenuPaint.ToSprite(c);
    }

    /// <summary>A small shield in the class colour carrying the class weapon.</summary>
    public static Sprite ClassIcon(int type)
    {
        var c = new PixelCanvas(12, 12, "hero_class_" + type);
        var (light, dark) = type switch
        {
            1 => (MenuPalette.BloodLight, MenuPalette.Blood),
            2 => (MenuPalette.Stamina, MenuPalette.StaminaDark),
            3 => (Palette.StoneLight, Palette.Iron),
            4 => (Palette.Glow, Palette.GlowDeep),
            _ => (Palette.FlameCore, Palette.GoldDark),
        };
        MenuPaint.Polygon(c, dark, (1, 1), (11, 1), (11, 7), (6, 11.5f), (1, 7));
        MenuPaint.Polygon(c, light, (1, 1), (11, 1), (11, 3), (1, 3));
        Emblem(c, type, 3, 2);
        c.Outline(Palette.Outline);
        return MenuPaint.ToSprite(c);
    }

    /// <summary>The class weapon in six by seven pixels with its top-left at (x, y).</summary>
    public static void Emblem(PixelCanvas c, int type, int x, int y)
    {
        var blade = Palette.Text;
        switch (type)
        {
            case 1: // sword
                for (int i = 0; i < 5; i++) c.Set(x + 1 + i, y + 4 - i, blade);
                c.Set(x + 1, y + 5, Palette.Gold); c.Set(x, y + 4, Palette.Gold); c.Set(x + 2, y + 6, Palette.Gold);
                c.Set(x, y + 6, Palette.Wood);
                break;
            case 2: // bow
                for (int i = 0; i < 7; i++) c.Set(x + (i == 0 || i == 6 ? 2 : i == 1 || i == 5 ? 1 : 0), y + i, Palette.WoodLight);
                for (int i = 0; i < 7; i++) c.Set(x + 3, y + i, blade);
                c.Set(x + 4, y + 3, blade); c.Set(x + 5, y + 3, blade); c.Set(x + 5, y + 2, Palette.Gold); c.Set(x + 5, y + 4, Palette.Gold);
                break;
            case 3: // dagger
                for (int i = 0; i < 3; i++) c.Set(x + 3 + i, y + 3 - i, blade);
                c.Set(x + 2, y + 3, Palette.Gold); c.Set(x + 3, y + 4, Palette.Gold);
                c.Set(x + 1, y + 5, Palette.Wood); c.Set(x, y + 6, Palette.Wood);
                break;
            case 4: // staff
                for (int i = 2; i < 7; i++) c.Set(x + 2, y + i, Palette.WoodLight);
                c.FillRect(x + 1, y, 3, 2, Palette.Glow); c.Set(x + 2, y, Palette.Text);
                break;
            default: // star
                c.FillRect(x + 2, y, 2, 7, Palette.Text);
                c.FillRect(x, y + 2, 6, 2, Palette.Text);
                c.Set(x + 1, y + 1, Palette.FlameCore); c.Set(x + 4, y + 1, Palette.FlameCore);
                c.Set(x + 1, y + 4, Palette.FlameCore); c.Set(x + 4, y + 4, Palette.FlameCore);
                break;
        }
    }
}
