/*
 * Snaps the pet to its target's local position and scale without easing, so both must share a
 * parent space.
 */
using System.Numerics;
using Deepgate.Engine.Scene;

namespace Deepgate.Game.Map;

/// <summary>Keeps the pet half a unit behind the hero at half its size, mirroring its facing.</summary>
public sealed class ChongwuFollow : Behaviour
{
    public SceneObject? target;

    protected override void LateUpdate()
    {
        var t = target;
        if (t == null) return;
        if (t.IsDestroyed)
        {
            target = null;
            return;
        }
        var tt = t.Transform;
        var scale = tt.LocalScale;
        Transform.LocalScale = scale * 0.5f;
        var faceLeft = PlayerManager.Instantiate?.faceLeft ?? new Vector3(0.8f, 0.8f, 1f);
        var p = tt.LocalPosition;
        // Facing is an exact scale match: a hero at X 3 puts the pet at 3.5 when scale equals
        // faceLeft, otherwise 2.5.
        float x = scale == faceLeft ? p.X + 0.5f : p.X - 0.5f;
        Transform.LocalPosition = new Vector3(x, p.Y - 0.15f, p.Z);
    }

    protected override void OnDisable() => target = null;
}
