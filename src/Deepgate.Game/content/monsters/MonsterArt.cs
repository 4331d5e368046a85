using System.Numerics;
using Deepgate.Engine.Rendering;

namespace Deepgate.Game.Content.Monsters;

/// <summary>The frames of one creature and the circle that fits its body (local units, scale 1).</summary>
public sealed record MonsterArt(Sprite[] Frames, float Radius, Vector2 Offset);
