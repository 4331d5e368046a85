/*
 * Holds the fixed colours that the HUD frames and item icons draw with, each parsed from a
 * six-digit hex string when the type is initialised. ItemIcons and HudSprites share these
 * read-only values, so editing one recolours every drawing that uses it.
 */
using Deepgate.Engine.Mathematics;

namespace Deepgate.Game.Content.Hud;

/// <summary>Colours the battle screen and the item icons add to the shared palette.</summary>
public static class HudPalette
{
    public static readonly Color Steel = Color.FromHex("b8c4d6");
    public static readonly Color SteelDark = Color.FromHex("6f7c94");
    public static readonly Color Ice = Color.FromHex("bdf2ff");
    public static readonly Color IceDark = Color.FromHex("4fa3d9");
    public static readonly Color Venom = Color.FromHex("7fe05a");
    public static readonly Color VenomDark = Color.FromHex("2f7a32");
    public static readonly Color Bone = Color.FromHex("eee3c8");
    public static readonly Color BoneDark = Color.FromHex("a89a7a");
    public static readonly Color Arcane = Color.FromHex("b06cff");
    public static readonly Color ArcaneDark = Color.FromHex("5e2f9e");
    public static readonly Color Blood = Color.FromHex("c8304a");
    public static readonly Color BloodLight = Color.FromHex("ff6b7a");
    public static readonly Color Bubble = Color.FromHex("9fe8ff");
    /// <summary>
    /// Carries no transparency of its own; the panel drawing applies WithAlpha(0.86f) where it
    /// needs a see-through slab.
    /// </summary>
    public static readonly Color Panel = Color.FromHex("1b1628");
    public static readonly Color Exp = Color.FromHex("5fd4ff");
    public static readonly Color ExpDark = Color.FromHex("1f5f9e");
}
