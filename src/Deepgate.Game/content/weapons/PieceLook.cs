using Deepgate.Engine.Mathematics;
using Deepgate.Game.Content.Monsters;

namespace Deepgate.Game.Content.Weapons;

/// <summary>How a weapon's piece looks (a row of <see cref="WeaponTable"/> carries one): its frames' pace and what draws them.</summary>
public abstract record PieceLook(float FrameTime);

/// <summary>
/// A piece painted with the creature painter on a square grid of <paramref name="Size"/> pixels, 20 to a world
/// unit: <paramref name="Frames"/> frames, shown <paramref name="FrameTime"/> seconds each, and a contact circle of
/// <paramref name="Radius"/> world units at scale 1. <paramref name="Finish"/> paints over each frame afterwards.
/// </summary>
public sealed record PaintedArt(int Size, int Frames, float FrameTime, float Radius, Action<ShadedPainter, int> Draw,
    Action<PixelCanvas, int, int>? Finish = null) : PieceLook(FrameTime)
{
    public const float PixelsPerUnit = 20f;
}

/// <summary>
/// A see-through ring on the floor (<see cref="AuraArt"/>): its grid, pixels per world unit, colours, how much of
/// the inside is tinted and its runes; the contact circle follows from its size.
/// </summary>
public sealed record RingArt(int Size, float PixelsPerUnit, Color Main, Color Rune, float Fill, int Runes) : PieceLook(RingFrameTime)
{
    public const float RingFrameTime = 0.3f;
}
