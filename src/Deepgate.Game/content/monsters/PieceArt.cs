using System.Numerics;
using Deepgate.Engine.Rendering;

namespace Deepgate.Game.Content.Monsters;

/// <summary>Frames of one boss-skill piece and the trigger shape that fits it (a circle, or a box for bolts).</summary>
public sealed record PieceArt(Sprite[] Frames, float Radius, Vector2 BoxSize);
