/*
 * Holds fixed colours, each parsed once from a hex string when the class is initialised. BladeArt
 * and AuraArt declare private copies of seven of these values, so a change made here does not
 * recolour what those two draw.
 */
namespace Deepgate.Game.Content;

/// <summary>Colours of the orbiting, aimed and thrown projectiles beside the shared and creature palettes.</summary>
public static class WeaponsBPalette
{
    public static readonly Color DarkGold = Color.FromHex("c8901e");
    public static readonly Color Platinum = Color.FromHex("e4ecf6");
    public static readonly Color PlatinumGlow = Color.FromHex("bfe4ff");
    public static readonly Color Steel = Color.FromHex("b4bccc");
    public static readonly Color Ice = Color.FromHex("9ee8ff");
    public static readonly Color Fuse = Color.FromHex("ffe27a");
    public static readonly Color AuraCyan = Color.FromHex("5fe0f0");
    public static readonly Color AuraMagenta = Color.FromHex("e05ad0");
    public static readonly Color RuneGold = Color.FromHex("ffd866");
}
