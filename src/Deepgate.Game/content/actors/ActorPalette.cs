/*
 * Adds the skin, hair, cloth and effect colours for actor art, parsed once from hex and read-only
 * afterwards. Dark and Light derive shades from a given colour, so no extra fields are needed for
 * them: by default Dark multiplies red, green and blue by 0.72, and Light moves them 35 percent
 * towards white. Both keep the original alpha, so a translucent colour stays as translucent in its
 * shades.
 */
using Deepgate.Engine.Mathematics;

namespace Deepgate.Game.Content.Actors;

/// <summary>Colours of the heroes and pets, beside the shared palette.</summary>
public static class ActorPalette
{
    public static readonly Color SkinLight = Color.FromHex("f6d2b0");
    public static readonly Color SkinTan = Color.FromHex("d9a77c");
    public static readonly Color SkinPale = Color.FromHex("e8dcd8");
    /// <summary>
    /// HeroArt.Head sets one pixel of this on the cheek, and only for a look with Blush on.
    /// </summary>
    public static readonly Color Blush = Color.FromHex("f28a8a");

    public static readonly Color HairBrown = Color.FromHex("8a4b2a");
    public static readonly Color HairBlack = Color.FromHex("2b2433");
    public static readonly Color HairBlond = Color.FromHex("f2d27a");
    public static readonly Color HairGrey = Color.FromHex("9a9cb0");
    public static readonly Color HairLavender = Color.FromHex("c9a0ff");
    public static readonly Color HairGreen = Color.FromHex("5fbf5a");
    public static readonly Color HairPink = Color.FromHex("ff8ac8");
    public static readonly Color HairSky = Color.FromHex("9ab8e8");
    public static readonly Color HairYellow = Color.FromHex("ffe066");
    public static readonly Color HairTeal = Color.FromHex("3ac8b8");
    public static readonly Color HairAuburn = Color.FromHex("e0a040");
    public static readonly Color HairWhite = Color.FromHex("e8e8f0");
    /// <summary>
    /// Same hex as Bone below and Palette.Text, but a separate value: changing one leaves the
    /// others as they are.
    /// </summary>
    public static readonly Color Wool = Color.FromHex("f4ecd8");
    public static readonly Color Horn = Color.FromHex("c8a070");

    public static readonly Color Blue = Color.FromHex("3a6fd8");
    public static readonly Color SteelBlue = Color.FromHex("5a7ab8");
    public static readonly Color Red = Color.FromHex("a83226");
    /// <summary>
    /// Equal to Palette.Ember, as Forest equals Palette.Moss and Steel equals
    /// Palette.StoneHighlight; each is its own copy, so a change has to be made in both places to
    /// keep them matched.
    /// </summary>
    public static readonly Color Scarlet = Color.FromHex("d8402a");
    public static readonly Color Purple = Color.FromHex("6b4aa8");
    public static readonly Color DarkPurple = Color.FromHex("3a2a4a");
    public static readonly Color Forest = Color.FromHex("3f7a3a");
    public static readonly Color Leaf = Color.FromHex("7fd06a");
    public static readonly Color Emerald = Color.FromHex("2f9a5a");
    public static readonly Color Teal = Color.FromHex("2a8a7a");
    public static readonly Color Pink = Color.FromHex("ff9ad0");
    public static readonly Color Cream = Color.FromHex("e8e0c8");
    public static readonly Color Ivory = Color.FromHex("f0f0f8");
    public static readonly Color Sky = Color.FromHex("8fb8f0");
    public static readonly Color Coal = Color.FromHex("2f2a3a");
    public static readonly Color Ink = Color.FromHex("1f1f2a");
    public static readonly Color Steel = Color.FromHex("a3a1b8");
    public static readonly Color PantsBrown = Color.FromHex("5a3a2a");
    public static readonly Color PantsNavy = Color.FromHex("2a3a6b");
    public static readonly Color Leather = Color.FromHex("7a4a2a");

    public static readonly Color Ice = Color.FromHex("9fe6ff");
    public static readonly Color IceDeep = Color.FromHex("3a8fd8");
    public static readonly Color Platinum = Color.FromHex("e8eef8");
    public static readonly Color Toxic = Color.FromHex("7dff6a");
    public static readonly Color Violet = Color.FromHex("c07aff");
    public static readonly Color Tome = Color.FromHex("7a3ab8");
    public static readonly Color Bone = Color.FromHex("f4ecd8");
    public static readonly Color Bubble = Color.FromHex("a8f0ff");
    public static readonly Color Sun = Color.FromHex("ffd23a");
    /// <summary>
    /// The last two digits are alpha: b0 is 176 of 255, about 0.69, so what lies behind shows
    /// through.
    /// </summary>
    public static readonly Color Wing = Color.FromHex("bff6ffb0");

    /// <summary>
    /// Black at 35 percent, so the ground still shows through the ellipse that HeroArt.Shadow draws
    /// with it.
    /// </summary>
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);

    /// <summary>A darker shade of a colour for the side away from the light.</summary>
    public static Color Dark(Color c, float k = 0.72f) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>A lighter tint of a colour for edges facing the light.</summary>
    public static Color Light(Color c, float k = 0.35f) => Color.Lerp(c, Color.White, k).WithAlpha(c.A);
}
