using System.Numerics;

namespace Deepgate.Engine.Physics;

/// <summary>An axis-aligned box in the object's space (it turns with the object).</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    /// <summary>Full width and height before scaling.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            if (size == value) return;
            size = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes() => AddBox(Offset, size);
}
