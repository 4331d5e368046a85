/*
 * Holds a colour as four floats and converts it to and from bytes, hex text and a packed integer.
 * FromHex goes through FromBytes, which divides by 255, and ToRgba32 reverses that by scaling,
 * rounding and clamping. The arithmetic in between does not clamp channels, so products and
 * unclamped blends may leave 0..1 until they are packed. Equality compares the floats exactly.
 */
namespace Deepgate.Engine.Mathematics;

/// <summary>An RGBA colour with float channels in 0..1.</summary>
public struct Color : IEquatable<Color>
{
    public float R, G, B, A;

    public Color(float r, float g, float b, float a = 1f) { R = r; G = g; B = b; A = a; }

    public static Color White => new(1, 1, 1, 1);
    public static Color Black => new(0, 0, 0, 1);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Red => new(1, 0, 0, 1);
    public static Color Green => new(0, 1, 0, 1);
    public static Color Blue => new(0, 0, 1, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f, 1);
    public static Color Gray => new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>From 0..255 channels.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From a hex text "RRGGBB" or "RRGGBBAA", with or without '#'.</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        uint v = Convert.ToUInt32(s, 16);
        // Six digits carry no alpha, so they move up one byte and get an opaque 0xFF: "FF8000"
        // becomes 0xFF8000FF. Eight digits already have this layout. Text that is not hexadecimal
        // makes the conversion above throw.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        return FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public static Color Lerp(Color a, Color b, float t)
    {
        // Limiting t keeps the result between a and b; LerpUnclamped extrapolates instead, so t =
        // 2 goes as far past b as b is from a.
        t = Math.Clamp(t, 0f, 1f);
        return LerpUnclamped(a, b, t);
    }

    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public readonly Color WithAlpha(float a) => new(R, G, B, a);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    /// <summary>
    /// Alpha is scaled along with the colour channels, so halving the brightness this way also
    /// halves the opacity.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    /// <summary>Packs to 0xRRGGBBAA with clamped channels.</summary>
    public readonly uint ToRgba32()
    {
        // Clamping after rounding stops an out-of-range channel from spilling into its neighbour's
        // bits: 1.5 gives 382, stored as 255, and negatives become 0.
        static uint C(float f) => (uint)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
        return (C(R) << 24) | (C(G) << 16) | (C(B) << 8) | C(A);
    }

    public readonly bool Equals(Color o) => R == o.R && G == o.G && B == o.B && A == o.A;
    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);
    public static bool operator ==(Color a, Color b) => a.Equals(b);
    public static bool operator !=(Color a, Color b) => !a.Equals(b);
    public override readonly string ToString() => $"RGBA({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})";
}
