using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Rig;

/// <summary>
/// One layer of a <see cref="CharacterRig"/>, living on the part's own object. Being a component is
/// what lets a clone of the rig point at its own copies: the cloner remaps component references
/// inside the copied tree, both in the rig's part list and in <see cref="Renderer"/>.
/// The rig writes this object's local transform every frame as base × pose.
/// </summary>
public sealed class RigLimb : Component
{
    /// <summary>The name clips address the part by (compared ignoring case).</summary>
    public string Name = "";

    /// <summary>The sprite layer; null for a pure pivot that only carries children.</summary>
    public SpriteRenderer? Renderer;

    /// <summary>Rest position in the parent's space (z of the transform is left alone).</summary>
    public Vector2 BasePosition;

    /// <summary>Rest rotation in degrees.</summary>
    public float BaseRotation;

    public Vector2 BaseScale = Vector2.One;

    /// <summary>Added to the rig's <see cref="CharacterRig.BaseSortingOrder"/>.</summary>
    public int SortingOffset;

    /// <summary>The part's own colour; the renderer gets rig tint × this × pose tint.</summary>
    public Color BaseColor = Color.White;

    /// <summary>False hides the layer whatever the clip says (e.g. a hero without a helmet).</summary>
    public bool Visible = true;

    /// <summary>Takes the object's current local transform as the rest pose.</summary>
    public void CaptureBase()
    {
        var t = Transform;
        BasePosition = new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
        BaseRotation = t.LocalRotation;
        BaseScale = new Vector2(t.LocalScale.X, t.LocalScale.Y);
    }
}
