using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Physics;

/// <summary>A circle; the radius scales with the larger axis of the lossy scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            if (radius == value) return;
            radius = value;
            ShapeChanged();
        }
    }

    /// <summary>The radius in world units after scaling.</summary>
    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            return radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    internal override void BuildShapes() => AddCircle(Offset, radius);
}
