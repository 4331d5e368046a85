using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Game.Battle;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;
using Deepgate.Game.Weapons.Patterns;

#pragma warning disable IDE0130 // a part of a partial type: all parts share the main file's namespace

namespace Deepgate.Game.Weapons;

// What the patterns share: taking a piece, directions, the facing test, the aim point.
public sealed partial class EffectManager
{
    /// <summary>
    /// A free piece of the template, placed at <paramref name="at"/> but still inactive (so a rotation or
    /// scale can be set first); null when the pool has no template of that name.
    /// </summary>
    private static WeaponPiece? TakePiece(string name, Vector3 at)
    {
        var pools = PoolsManager.Instantiate;
        var o = pools?.GetEffectObject(name);
        if (o == null)
        {
            Log.Error("### no effect piece " + name);
            return null;
        }
        var piece = WeaponPiece.Of(o);
        o.Transform.LocalPosition = at;
        return piece;
    }

    /// <summary>A piece placed, turned to <paramref name="rotation"/> and activated.</summary>
    private static WeaponPiece? Launch(string name, Vector3 at, float rotation)
    {
        var piece = TakePiece(name, at);
        if (piece == null) return null;
        piece.Transform.LocalRotation = rotation;
        piece.Owner.SetActive(true);
        return piece;
    }

    /// <summary>A piece placed and activated as it is (keeping whatever turn it last had).</summary>
    private static WeaponPiece? Launch(string name, Vector3 at)
    {
        var piece = TakePiece(name, at);
        if (piece == null) return null;
        piece.Owner.SetActive(true);
        return piece;
    }

    /// <summary>A piece placed at a uniform scale and activated.</summary>
    private static WeaponPiece? LaunchScaled(string name, Vector3 at, float scale)
    {
        var piece = TakePiece(name, at);
        if (piece == null) return null;
        piece.Transform.LocalScale = new Vector3(scale, scale, scale);
        piece.Owner.SetActive(true);
        return piece;
    }

    /// <summary>The unit vector of a direction in degrees counter-clockwise from +x.</summary>
    public static Vector3 Direction(float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        return new Vector3(MathF.Cos(r), MathF.Sin(r), 0f);
    }

    /// <summary>True when the hero's local scale is the facing-left scale (within rounding).</summary>
    public static bool HeroFacesLeft()
    {
        var pm = PlayerManager.Instantiate;
        var hero = TilemapManager.Instantiate?.player ?? pm?.player;
        if (hero == null || hero.IsDestroyed || pm == null) return false;
        return Vector3.DistanceSquared(hero.Transform.LocalScale, pm.faceLeft) < 1e-10f;
    }

    /// <summary>The world point under the hero label's direction arrow; <paramref name="fallback"/> without one.</summary>
    public static Vector3 AimPoint(Vector3 fallback)
    {
        var arrow = TilemapManager.Instantiate?.playerUIFollow_arrow;
        var ui = UIManager.Instantiate;
        if (arrow == null || arrow.IsDestroyed || ui == null) return fallback;
        return ui.UIToWorldPoint(arrow.Transform.Position);
    }
}
