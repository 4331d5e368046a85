using Deepgate.Engine.Mathematics;

namespace Deepgate.Engine.Rendering;

/// <summary>
/// RGBA pixels made in C#. The backend uploads a texture on first use and again whenever
/// <see cref="Version"/> changes. Row 0 is the top row.
/// </summary>
public sealed class Texture
{
    private static int nextId;

    public readonly int Id = Interlocked.Increment(ref nextId);
    public readonly int Width, Height;
    public readonly string Name;

    /// <summary>Pixels as 0xRRGGBBAA, row-major, top row first.</summary>
    public readonly uint[] Pixels;

    /// <summary>Nearest-neighbour (pixel art) when true, bilinear when false.</summary>
    public bool PointFilter = true;

    public int Version { get; private set; }

    public Texture(int width, int height, string name = "")
    {
        Width = width;
        Height = height;
        Name = name;
        Pixels = new uint[width * height];
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        Pixels[y * Width + x] = c.ToRgba32();
    }

    public void SetPixel(int x, int y, uint rgba)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        Pixels[y * Width + x] = rgba;
    }

    public uint GetPixel(int x, int y) =>
        (uint)x >= (uint)Width || (uint)y >= (uint)Height ? 0u : Pixels[y * Width + x];

    /// <summary>Call after changing pixels so the backend uploads them again.</summary>
    public void MarkChanged() => Version++;
}
