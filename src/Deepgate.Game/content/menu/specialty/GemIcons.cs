/*
 * Paints a 16 by 16 gem sprite for each gem name and registers it under a resource path. Register
 * hands over a builder for each gem, and Build takes its three shades from Colours. SpecialtyIcons
 * uses the same shades for its badges, so a change there recolours both.
 */
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Game.Menu.Specialty;

namespace Deepgate.Game.Content.Menu.Specialty;

/// <summary>The four gems (red, blue, purple, green), one cut in four colours.</summary>
public static class GemIcons
{
    public const string Prefix = "Sprites/Menu/Gem/";

    /// <summary>The icon of a gem field ("redGem", "blueGem", "purpleGem", "greenGem").</summary>
    public static string Path(string gem) => Prefix + gem;

    /// <summary>
    /// Any name other than red, blue or purple gets the green shades, so an unknown name does not
    /// fail.
    /// </summary>
    public static (Color Light, Color Mid, Color Dark) Colours(string gem) => gem switch
    {
        SpecialtyRules.Red => (Color.FromHex("ff8a8a"), Color.FromHex("e0304a"), Color.FromHex("8a1428")),
        SpecialtyRules.Blue => (Color.FromHex("9ad8ff"), Color.FromHex("2a8ae0"), Color.FromHex("16408a")),
        SpecialtyRules.Purple => (Color.FromHex("e0a8ff"), Color.FromHex("9a4ae0"), Color.FromHex("4a1a8a")),
        _ => (Color.FromHex("a8f0a0"), Color.FromHex("3fbf4a"), Color.FromHex("1a6a2a")),
    };

    public static void Register()
    {
        foreach (var gem in new[] { SpecialtyRules.Red, SpecialtyRules.Blue, SpecialtyRules.Purple, SpecialtyRules.Green })
        {
            string g = gem;
            Resources.RegisterAsset(Path(g), () => Build(g));
        }
    }

    public static Sprite Build(string gem)
    {
        var (light, mid, dark) = Colours(gem);
        var c = new PixelCanvas(16, 16, "gem_" + gem);
        // Painted from dark to light, each shape covering part of the last. The middle shade stops
        // at y = 11 while the dark one reaches 15, which leaves a dark lower tip.
        MenuPaint.Polygon(c, dark, (4, 2), (12, 2), (15, 6), (8, 15), (1, 6));
        MenuPaint.Polygon(c, mid, (4, 2), (12, 2), (15, 6), (8, 11), (1, 6));
        MenuPaint.Polygon(c, light, (5, 2), (11, 2), (12, 6), (8, 9), (4, 6));
        // A brighter edge along the widest row, 40 percent of the way from the light shade to the
        // text colour.
        for (int x = 2; x < 15; x++) c.Set(x, 6, Color.Lerp(light, Palette.Text, 0.4f));
        c.Set(6, 3, Palette.Text); c.Set(5, 4, Palette.Text); c.Set(7, 3, Palette.Text);
        c.Set(9, 12, light);
        // Comes after the painting so that it surrounds the finished gem.
        c.Outline(Palette.Outline);
        return MenuPaint.ToSprite(c);
    }
}
