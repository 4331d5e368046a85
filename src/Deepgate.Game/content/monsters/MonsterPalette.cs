/*
 * Holds the named colours for monsters and pickups and turns one base colour into the five tones
 * that shading needs. RampOf builds a Ramp by blending towards a warm light and a cold shadow,
 * while Flat repeats a single colour. ShadedPainter keeps one Ramp per material and picks a tone
 * from it for each pixel it renders. Hides and Glows gather some of the colours into arrays, which
 * makes the order of declarations matter.
 */
using Deepgate.Engine.Mathematics;

namespace Deepgate.Game.Content.Monsters;

/// <summary>
/// The creature colours beside the shared palette. Each hue becomes a ramp whose lights lean warm and
/// whose shadows lean into the shared deep purple, so every creature sits in the same light.
/// </summary>
public static class MonsterPalette
{
    /// <summary>
    /// Static initialisers run from top to bottom, so a colour listed in Hides or Glows has to be
    /// declared above that array; below it, the array would pick up a default Color.
    /// </summary>
    public static readonly Color SlimeGreen = Color.FromHex("6abe30");
    public static readonly Color Lime = Color.FromHex("a5d84a");
    public static readonly Color Teal = Color.FromHex("35a58a");
    public static readonly Color Cyan = Color.FromHex("5fcde4");
    public static readonly Color Sky = Color.FromHex("6a9cf0");
    public static readonly Color Indigo = Color.FromHex("5b55c8");
    public static readonly Color Violet = Color.FromHex("8f55c8");
    public static readonly Color Magenta = Color.FromHex("c552a8");
    public static readonly Color Rose = Color.FromHex("e87aa4");
    public static readonly Color Red = Color.FromHex("d0383e");
    public static readonly Color Crimson = Color.FromHex("962438");
    public static readonly Color Orange = Color.FromHex("e87a32");
    public static readonly Color Amber = Color.FromHex("e8ad3a");
    public static readonly Color Lemon = Color.FromHex("e8d85a");
    public static readonly Color Sand = Color.FromHex("d2b27e");
    public static readonly Color Brown = Color.FromHex("8e5e3a");
    public static readonly Color Rust = Color.FromHex("a8503a");
    public static readonly Color Olive = Color.FromHex("88963c");
    public static readonly Color Slate = Color.FromHex("7c809a");
    public static readonly Color Bone = Color.FromHex("e6dcc0");
    public static readonly Color Frost = Color.FromHex("c4e6f0");
    /// <summary>
    /// Not part of Hides; MonsterLooks gives it to number 173 by name.
    /// </summary>
    public static readonly Color Snow = Color.FromHex("eef0f4");
    public static readonly Color Shadow = Color.FromHex("5a5282");
    public static readonly Color Moss = Color.FromHex("4f8a3e");

    /// <summary>
    /// From here to LeafGreen, ShadedPainter's constructor assigns each colour to a material, Crown
    /// and LeafGreen as ramps and the others flat.
    /// </summary>
    public static readonly Color Blush = Color.FromHex("f2839a");
    public static readonly Color EyeWhite = Color.FromHex("f8f4ea");
    public static readonly Color Pupil = Color.FromHex("1a1423");
    public static readonly Color Mouth = Color.FromHex("4a1a2a");
    public static readonly Color Tongue = Color.FromHex("e0506a");
    public static readonly Color Tooth = Color.FromHex("fbf7ee");
    public static readonly Color Crown = Color.FromHex("f2c14e");
    public static readonly Color Gem = Color.FromHex("e0304a");
    public static readonly Color LeafGreen = Color.FromHex("4fae48");
    public static readonly Color GlowRed = Color.FromHex("ff4a3a");
    public static readonly Color GlowYellow = Color.FromHex("ffe45a");
    public static readonly Color GlowCyan = Color.FromHex("6af0ff");
    public static readonly Color GlowGreen = Color.FromHex("8aff5a");
    public static readonly Color GlowViolet = Color.FromHex("d08aff");

    private static readonly Color WarmLight = Color.FromHex("fff0c0");
    private static readonly Color ColdShadow = Color.FromHex("2a1f3d");

    /// <summary>Body colours a creature may be drawn in.</summary>
    public static readonly Color[] Hides =
    {
        SlimeGreen, Lime, Teal, Cyan, Sky, Indigo, Violet, Magenta, Rose, Red, Crimson, Orange,
        Amber, Lemon, Sand, Brown, Rust, Olive, Slate, Bone, Frost, Shadow, Moss,
    };

    public static readonly Color[] Glows = { GlowRed, GlowYellow, GlowCyan, GlowGreen, GlowViolet };

    /// <summary>Five tones of one hue: highlight, light, mid, dark, deep.</summary>
    public readonly record struct Ramp(Color Highlight, Color Light, Color Mid, Color Dark, Color Deep)
    {
        /// <summary>
        /// The numbers match what ShadedPainter.Tone returns, from 0 on the lit edge to 4 in the
        /// shaded corner. An index outside that range gives Deep instead of throwing.
        /// </summary>
        public Color this[int tone] => tone switch { 0 => Highlight, 1 => Light, 2 => Mid, 3 => Dark, _ => Deep };
    }

    public static Ramp RampOf(Color mid)
    {
        var light = Color.Lerp(mid, WarmLight, 0.32f);
        var high = Color.Lerp(mid, WarmLight, 0.62f);
        // The two shadow tones are scaled down first and then pulled towards ColdShadow. For
        // SlimeGreen, red 106 drops to 72 and ends near 64 here; for deep it drops to 48 and ends
        // near 45.
        var dark = Color.Lerp(mid * 0.68f, ColdShadow, 0.28f);
        var deep = Color.Lerp(mid * 0.45f, ColdShadow, 0.5f);
        return new Ramp(Opaque(high), Opaque(light), Opaque(mid), Opaque(dark), Opaque(deep));
    }

    /// <summary>A flat ramp for colours that must not be shaded (eye whites, glows).</summary>
    public static Ramp Flat(Color c) => new(c, c, c, c, c);

    /// <summary>
    /// Forces full alpha, so neither the input's alpha nor the scaling in RampOf can leave a
    /// see-through tone.
    /// </summary>
    private static Color Opaque(Color c) => c.WithAlpha(1f);
}
