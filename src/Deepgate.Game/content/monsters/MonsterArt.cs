namespace Deepgate.Game.Content;

/// <summary>The frames of one creature and the circle that fits its body (local units, scale 1).</summary>
public sealed record MonsterArt(Sprite[] Frames, float Radius, Vector2 Offset);
