namespace Deepgate.Desktop.Text;

/// <summary>
/// Bakes a glyph's outline beside its coverage: the outline is what eight copies of the glyph shifted by
/// the radius (along the axes and the diagonals) would cover drawn over each other, so one quad that reads
/// both draws what the eight copies and the glyph drew before.
/// </summary>
public static class OutlineBaker
{
    private static readonly (float X, float Y)[] Directions =
    {
        (1, 0), (-1, 0), (0, 1), (0, -1),
        (0.7071f, 0.7071f), (-0.7071f, 0.7071f), (0.7071f, -0.7071f), (-0.7071f, -0.7071f),
    };

    /// <summary>Texels the baked image reaches past the glyph's ink on every side, for a radius in texels.</summary>
    public static int Margin(float radius) => (int)MathF.Ceiling(radius + 1f);

    /// <summary>
    /// From a glyph's coverage (<paramref name="w"/> × <paramref name="h"/>, row by row) writes the outline's
    /// coverage and the glyph's own into images of (w + 2m) × (h + 2m), m = <see cref="Margin"/>; the copies
    /// are sampled with bilinear filtering, as the GPU drew them.
    /// </summary>
    public static void Bake(ReadOnlySpan<byte> glyph, int w, int h, float radius, Span<byte> outline, Span<byte> fill)
    {
        int m = Margin(radius), bw = w + 2 * m, bh = h + 2 * m;
        for (int y = 0; y < bh; y++)
        {
            for (int x = 0; x < bw; x++)
            {
                int gx = x - m, gy = y - m;
                fill[y * bw + x] = gx >= 0 && gy >= 0 && gx < w && gy < h ? glyph[gy * w + gx] : (byte)0;
                float keep = 1f;
                for (int d = 0; d < Directions.Length; d++)
                {
                    // The copy moved by +direction shows at this texel what the glyph has one radius back.
                    float a = Sample(glyph, w, h, gx + 0.5f - Directions[d].X * radius, gy + 0.5f - Directions[d].Y * radius);
                    keep *= 1f - a;
                }
                outline[y * bw + x] = (byte)Math.Clamp((int)MathF.Round((1f - keep) * 255f), 0, 255);
            }
        }
    }

    // Bilinear coverage at a point in texel units (texel centres at +0.5), nothing outside the ink.
    private static float Sample(ReadOnlySpan<byte> g, int w, int h, float px, float py)
    {
        float fx = px - 0.5f, fy = py - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        float a = At(g, w, h, x0, y0), b = At(g, w, h, x0 + 1, y0);
        float c = At(g, w, h, x0, y0 + 1), d = At(g, w, h, x0 + 1, y0 + 1);
        return ((a * (1 - tx) + b * tx) * (1 - ty) + (c * (1 - tx) + d * tx) * ty) / 255f;
    }

    private static float At(ReadOnlySpan<byte> g, int w, int h, int x, int y) =>
        x < 0 || y < 0 || x >= w || y >= h ? 0f : g[y * w + x];
}
