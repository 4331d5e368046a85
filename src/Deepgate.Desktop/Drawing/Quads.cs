/*
 * Converts engine float colours to Raylib's byte colours, one channel at a time.
 */
using System.Numerics;
using Raylib_cs;

using EngineColor = Deepgate.Engine.Mathematics.Color;

namespace Deepgate.Desktop.Drawing;

/// <summary>Colour conversion for quads drawn through Raylib.</summary>
public static class Quads
{
    public static Raylib_cs.Color ToRaylib(EngineColor c)
    {
        // Clamping comes before the byte cast, so 1.2 (306) becomes 255 instead of wrapping to 50.
        static byte B(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
        return new Raylib_cs.Color(B(c.R), B(c.G), B(c.B), B(c.A));
    }
}
