using System.Numerics;

namespace Deepgate.Engine;

/// <summary>
/// A region of a texture with a pivot and a pixels-per-unit scale (world size = pixels ÷ PPU).
/// Border (left, bottom, right, top, in pixels) enables nine-slice drawing of UI frames.
/// </summary>
public sealed class Sprite
{
    public readonly Texture Texture;
    public readonly Rect Region;
    public readonly Vector2 Pivot;
    public readonly float PixelsPerUnit;
    public readonly Vector4 Border;
    public string Name;

    public Sprite(Texture texture, Rect? region = null, Vector2? pivot = null, float pixelsPerUnit = 16f, Vector4 border = default, string? name = null)
    {
        Texture = texture;
        Region = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Name = name ?? texture.Name;
    }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);
}
