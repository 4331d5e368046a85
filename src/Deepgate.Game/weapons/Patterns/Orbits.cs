using System.Numerics;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Game.Battle;
using Deepgate.Game.Content.Weapons.Blades;
using Deepgate.Game.Map;
using Deepgate.Game.Weapons.Patterns;

#pragma warning disable IDE0130 // a part of a partial type: all parts share the main file's namespace

namespace Deepgate.Game.Weapons;

// Orbits and auras: each firing replaces the last ring of the same weapon; each weapon's own numbers are in
// its row of WeaponTable.
public sealed partial class EffectManager
{
    /// <summary>Template of the ring <see cref="OneRotate"/> hangs on the hero.</summary>
    public const string OneRotatePath = PoolsManager.EffectPath + AuraTemplates.RingId;

    /// <summary>Local z of every orbit piece, so the ring draws in front of the hero's shadow plane.</summary>
    public const float OrbitZ = 1f;

    /// <summary>Orbiting cross: rings of four blades, the outermost placed first.</summary>
    public void Weapon3(int level, float distance, string name)
    {
        var pools = PoolsManager.Instantiate;
        if (pools == null) return;
        var cross = WeaponTable.NumbersOf<CrossOrbit>(3);
        pools.SetEFollowObject(name);
        for (int k = cross.Rings.At(level) - 1; k >= 0; k--)
        {
            float r = cross.Radius(distance, k);
            for (int j = 0; j < 4; j++)
            {
                var t = OrbitPiece(pools, name, CrossOffset(r, j));
                if (t == null) return;
                t.LocalRotation = CrossRotation(j);
            }
        }
    }

    /// <summary>Piece j (0 to 3) of a cross ring of radius r: left, right, up, down, each blade pointing outward.</summary>
    private static Vector3 CrossOffset(float r, int j) => j switch
    {
        0 => new Vector3(-r, 0f, OrbitZ),
        1 => new Vector3(r, 0f, OrbitZ),
        2 => new Vector3(0f, r, OrbitZ),
        _ => new Vector3(0f, -r, OrbitZ),
    };

    private static float CrossRotation(int j) => j switch { 0 => 45f, 1 => -135f, 2 => -45f, _ => 135f };

    public void Weapon7(int level, float distance, string name) => OrbitSpinners(WeaponTable.NumbersOf<SpinnerRing>(7), level, distance, name);

    public void Weapon20(int level, float distance, string name) => OrbitSpinners(WeaponTable.NumbersOf<SpinnerRing>(20), level, distance, name);

    public void Weapon27(int level, float distance, string name) => OrbitSpinners(WeaponTable.NumbersOf<SpinnerRing>(27), level, distance, name);

    /// <summary>Aura sized by the attack range, so a range bonus shows at the next firing.</summary>
    public void Weapon29(int level, float distance, string name) => OrbitAura(WeaponTable.NumbersOf<Aura>(29), distance, name);

    /// <summary>Aura of one size whatever the level and range.</summary>
    public void Weapon30(int level, float distance, string name) => OrbitAura(WeaponTable.NumbersOf<Aura>(30), distance, name);

    private static void OrbitSpinners(SpinnerRing ring, int level, float distance, string name)
    {
        var pools = PoolsManager.Instantiate;
        if (pools == null) return;
        pools.SetEFollowObject(name);
        int n = ring.Pieces.At(level);
        float r = ring.Radius(distance);
        for (int i = 0; i < n; i++)
        {
            var t = OrbitPiece(pools, name, RingOffset(i, n, r));
            if (t == null) return;
            WeaponPiece.Spin(t, WeaponPiece.SpinnerTurn, ring.SpinSeconds, WeaponPiece.SpinnerStagger * i);
        }
    }

    /// <summary>Offset of piece i of an n-piece ring of radius r, at whole-degree steps of 360 div n.</summary>
    private static Vector3 RingOffset(int i, int n, float r)
    {
        float a = (n > 0 ? 360 / n * i : 0) * MathF.PI / 180f;
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), OrbitZ);
    }

    private static void OrbitAura(Aura aura, float distance, string name)
    {
        float scale = aura.FixedScale ?? distance;
        var pools = PoolsManager.Instantiate;
        if (pools == null) return;
        pools.SetEFollowObject(name);
        var t = OrbitPiece(pools, name, new Vector3(0f, 0f, OrbitZ));
        if (t != null) t.LocalScale = new Vector3(scale, scale, scale);
    }

    /// <summary>A free ring piece of the weapon, activated and placed at <paramref name="at"/> on the hero; null when the pool has none.</summary>
    private static Transform? OrbitPiece(PoolsManager pools, string name, Vector3 at)
    {
        var piece = pools.GetEFollowObject(name);
        if (piece == null) return null;
        piece.SetActive(true);
        piece.Transform.LocalPosition = at;
        return piece.Transform;
    }

    /// <summary>
    /// Hangs one more spinning ring on the hero (not pooled); it lives until the hero object goes.
    /// Nothing in a battle calls it.
    /// </summary>
    public void OneRotate()
    {
        var hero = PlayerManager.Instantiate?.player;
        if (hero == null || hero.IsDestroyQueued) return;
        var ring = Resources.Instantiate(OneRotatePath, hero.Transform);
        if (ring == null) return;
        var t = ring.Transform;
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = 0f;
        t.LocalScale = new Vector3(3f, 3f, 3f);
        ring.SetActive(true);
        WeaponPiece.Spin(t, 360f, 3f, 0f);
    }
}
