using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's transform in the world. Higher <see cref="SortingOrder"/> draws later
/// (on top); equal orders draw in scene order. <see cref="Material"/> carries per-sprite shader parameters.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    public int SortingOrder;
    public bool FlipX, FlipY;

    /// <summary>Hidden when false (the object stays active).</summary>
    public bool Visible = true;

    private Material? material;

    /// <summary>This renderer's own material, created on first use.</summary>
    public Material Material
    {
        get => material ??= new Material();
        set => material = value;
    }

    /// <summary>The material if one was ever asked for (drawing skips the lookup otherwise).</summary>
    public Material? MaterialOrNull => material;

    protected internal override void OnCloned()
    {
        // A clone must not share shader parameters with its template.
        material = material?.Copy();
    }
}
