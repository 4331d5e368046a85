using System.Numerics;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Physics;

/// <summary>The nearest collider a ray met.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public SceneObject Object => Collider.Owner;
}
