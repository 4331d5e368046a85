using System.Numerics;
using Raylib_cs;
using EngineColor = Deepgate.Engine.Color;

namespace Deepgate.Desktop.Drawing;

/// <summary>Textured quads through Raylib's batch, corners in render-target pixels.</summary>
public static class Quads
{
    /// <summary>
    /// Maps the texture region (u0,v0)-(u1,v1) onto the corners p0..p3 (the region's top-left, top-right,
    /// bottom-right, bottom-left). Corners may come in any winding (flipped sprites): culling is off.
    /// </summary>
    public static void Draw(uint texture, float u0, float v0, float u1, float v1,
        Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Raylib_cs.Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>An axis-aligned quad.</summary>
    public static void Draw(uint texture, float u0, float v0, float u1, float v1, float x, float y, float w, float h, Raylib_cs.Color color) =>
        Draw(texture, u0, v0, u1, v1, new Vector2(x, y), new Vector2(x + w, y), new Vector2(x + w, y + h), new Vector2(x, y + h), color);

    public static Raylib_cs.Color ToRaylib(EngineColor c)
    {
        static byte B(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
        return new Raylib_cs.Color(B(c.R), B(c.G), B(c.B), B(c.A));
    }
}
