using System.Numerics;
using Deepgate.Engine.Mathematics;

namespace Deepgate.Engine.Rig;

/// <summary>
/// How one part stands apart from its rest pose. The default value IS the rest pose (no offset, no
/// turn, scale 1, white tint, visible), so a clip only states what moves:
/// <c>new RigPose { Rotation = 30 }</c> keeps scale 1 and full alpha.
/// </summary>
public struct RigPose
{
    /// <summary>Added to the part's base position, in its parent's space.</summary>
    public Vector2 Offset;

    /// <summary>Degrees added to the part's base rotation (counter-clockwise).</summary>
    public float Rotation;

    /// <summary>
    /// Degrees the whole part (position included) turns about <see cref="TiltPivot"/>; lets several
    /// parts fall or lean together about the feet without knowing where each one sits.
    /// </summary>
    public float Tilt;

    /// <summary>The point <see cref="Tilt"/> turns about, in the part's parent's space.</summary>
    public Vector2 TiltPivot;

    // Stored as differences from the rest values so that default(RigPose) is the rest pose.
    private Vector2 scaleDelta;
    private Color tintComplement;
    private bool hidden;

    /// <summary>Multiplies the part's base scale.</summary>
    public Vector2 Scale
    {
        readonly get => Vector2.One + scaleDelta;
        set => scaleDelta = value - Vector2.One;
    }

    /// <summary>Multiplies the part's colour (alpha included).</summary>
    public Color Tint
    {
        readonly get => new(1f - tintComplement.R, 1f - tintComplement.G, 1f - tintComplement.B, 1f - tintComplement.A);
        set => tintComplement = new Color(1f - value.R, 1f - value.G, 1f - value.B, 1f - value.A);
    }

    /// <summary>The alpha part of <see cref="Tint"/>.</summary>
    public float Alpha
    {
        readonly get => 1f - tintComplement.A;
        set => tintComplement.A = 1f - value;
    }

    public bool Visible
    {
        readonly get => !hidden;
        set => hidden = !value;
    }

    public static RigPose Identity => default;

    /// <summary>Blends every value; visibility switches only when <paramref name="t"/> reaches 1.</summary>
    public static RigPose Lerp(in RigPose a, in RigPose b, float t)
    {
        RigPose r;
        r.Offset = a.Offset + (b.Offset - a.Offset) * t;
        r.Rotation = a.Rotation + (b.Rotation - a.Rotation) * t;
        r.Tilt = a.Tilt + (b.Tilt - a.Tilt) * t;
        r.TiltPivot = a.TiltPivot + (b.TiltPivot - a.TiltPivot) * t;
        r.scaleDelta = a.scaleDelta + (b.scaleDelta - a.scaleDelta) * t;
        r.tintComplement = Color.LerpUnclamped(a.tintComplement, b.tintComplement, t);
        r.hidden = t >= 1f ? b.hidden : a.hidden;
        return r;
    }

    public override readonly string ToString() =>
        $"RigPose(offset {Offset}, rot {Rotation:0.##}, tilt {Tilt:0.##}, scale {Scale}, tint {Tint}, {(hidden ? "hidden" : "visible")})";
}
