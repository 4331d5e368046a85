/*
 * Holds fixed colours, parsed from hex strings when the class is initialised, for the result
 * screens and their sprites. Several are shared between drawings, so changing one can alter more
 * than a single picture.
 */
using Deepgate.Engine.Mathematics;

namespace Deepgate.Game.Content.Results;

/// <summary>Colours the result screens add to the shared palette: the four gems, the toggle marks and the defeat cloth.</summary>
public static class ResultsPalette
{
    /// <summary>
    /// Also colours the hearts, the blood drops and the glow on the defeat screen, not just the red
    /// gem.
    /// </summary>
    public static readonly Color Ruby = Color.FromHex("c8283c");
    public static readonly Color RubyLight = Color.FromHex("ff6a78");
    public static readonly Color RubyDark = Color.FromHex("7a1426");
    public static readonly Color Emerald = Color.FromHex("2fa84f");
    public static readonly Color EmeraldLight = Color.FromHex("8cf08a");
    public static readonly Color EmeraldDark = Color.FromHex("1a6234");
    public static readonly Color Sapphire = Color.FromHex("2a6fd8");
    public static readonly Color SapphireLight = Color.FromHex("7fd0ff");
    public static readonly Color SapphireDark = Color.FromHex("1a3c84");
    public static readonly Color Amethyst = Color.FromHex("9a4fd8");
    public static readonly Color AmethystLight = Color.FromHex("d9a2ff");
    public static readonly Color AmethystDark = Color.FromHex("55287e");

    /// <summary>The ash-grey cloth of the defeat banner.</summary>
    public static readonly Color Ash = Color.FromHex("4a4658");
    /// <summary>
    /// Lights the upper three rows of the banner's cloth.
    /// </summary>
    public static readonly Color AshLight = Color.FromHex("6f6a82");

    /// <summary>
    /// Check and CheckDark paint the tick of OnMark; Forbid paints the ring and slash of OffMark.
    /// </summary>
    public static readonly Color Check = Color.FromHex("8ee05a");
    public static readonly Color CheckDark = Color.FromHex("3f9a3a");
    public static readonly Color Forbid = Color.FromHex("e0455a");
}
