/*
 * Supplies the fixed colours that LifebarArt paints troughs and badges with and that
 * LifebarTemplates passes to LifebarArt.Fill.
 */
using Deepgate.Engine.Mathematics;

namespace Deepgate.Game.Content.Lifebars;

/// <summary>Colours of the monster life bars and weakness badges (shared palette plus these).</summary>
public static class LifebarPalette
{
    public static readonly Color Trough = Color.FromHex("241c2e");
    public static readonly Color TroughShade = Color.FromHex("120e18");
    /// <summary>
    /// Fill colours come in threes, passed to LifebarArt.Fill as body, light and dark: light
    /// becomes the top row and dark the bottom row. Red is used for the normal bar, orange for the
    /// elite and crimson for the boss, so changing one family recolours one bar.
    /// </summary>
    public static readonly Color Red = Color.FromHex("d8402a");
    public static readonly Color RedLight = Color.FromHex("ff7a5c");
    public static readonly Color RedDark = Color.FromHex("8a2418");
    public static readonly Color Orange = Color.FromHex("ff8a2a");
    public static readonly Color OrangeLight = Color.FromHex("ffc46a");
    public static readonly Color OrangeDark = Color.FromHex("a8501a");
    public static readonly Color Crimson = Color.FromHex("b0203a");
    public static readonly Color CrimsonLight = Color.FromHex("f05070");
    public static readonly Color CrimsonDark = Color.FromHex("5e1020");
    public static readonly Color Badge = Color.FromHex("2a1f3d");
    public static readonly Color BadgeRim = Color.FromHex("7d7b95");
    public static readonly Color Leaf = Color.FromHex("6fcf5a");
    public static readonly Color Holy = Color.FromHex("fff4c0");
}
