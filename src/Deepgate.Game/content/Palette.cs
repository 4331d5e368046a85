/*
 * Holds the shared colours, parsed once from hex when the type is initialised and read-only after
 * that. Drawing code takes them by name, so changing one recolours each piece that uses it, and
 * the loading labels and camera background too. ActorPalette repeats a few of the same hex values
 * as separate fields, which do not follow a change made here.
 */
using Deepgate.Engine.Mathematics;

namespace Deepgate.Game.Content;

/// <summary>The one palette every sprite of the game is drawn with (dark outline, warm lights, cold stone).</summary>
public static class Palette
{
    public static readonly Color Outline = Color.FromHex("1a1423");
    public static readonly Color Night = Color.FromHex("0d0b14");
    public static readonly Color DeepPurple = Color.FromHex("2a1f3d");
    public static readonly Color Purple = Color.FromHex("4b3a6b");
    public static readonly Color StoneDark = Color.FromHex("3b3a4a");
    public static readonly Color Stone = Color.FromHex("5a5870");
    public static readonly Color StoneLight = Color.FromHex("7d7b95");
    public static readonly Color StoneHighlight = Color.FromHex("a3a1b8");
    public static readonly Color Wood = Color.FromHex("6b4226");
    public static readonly Color WoodLight = Color.FromHex("9a6234");
    public static readonly Color Iron = Color.FromHex("2f3140");
    public static readonly Color Gold = Color.FromHex("f2c14e");
    public static readonly Color GoldDark = Color.FromHex("b07a22");
    public static readonly Color Flame = Color.FromHex("ff8a2a");
    /// <summary>
    /// Serves as the bright spot, such as the centre pixel of EffectArt's stars with Gold around
    /// it.
    /// </summary>
    public static readonly Color FlameCore = Color.FromHex("ffe27a");
    public static readonly Color Ember = Color.FromHex("d8402a");
    public static readonly Color Glow = Color.FromHex("5fd4ff");
    public static readonly Color GlowDeep = Color.FromHex("2a6fd8");
    public static readonly Color Moss = Color.FromHex("3f7a3a");
    public static readonly Color Text = Color.FromHex("f4ecd8");
}
