using N = Deepgate.Game.Weapons.PatternNumbers;

namespace Deepgate.Game.Weapons;

// Orbits and auras: each firing replaces the last ring of the same weapon.
public sealed partial class EffectManager
{
    /// <summary>Template of the ring <see cref="OneRotate"/> hangs on the hero.</summary>
    public const string OneRotatePath = PoolsManager.EffectPath + WeaponsBTemplates.RingId;

    /// <summary>Orbiting cross: level div 4 + 1 rings of four blades, the outermost placed first.</summary>
    public void Weapon3(int level, float distance, string name)
    {
        var pools = PoolsManager.Instantiate;
        if (pools == null) return;
        pools.SetEFollowObject(name);
        for (int k = N.CrossRings(level) - 1; k >= 0; k--)
        {
            float r = N.CrossRadius(distance, k);
            for (int j = 0; j < 4; j++)
            {
                var t = OrbitPiece(pools, name, N.CrossOffset(r, j));
                if (t == null) return;
                t.LocalRotation = N.CrossRotation(j);
            }
        }
    }

    public void Weapon7(int level, float distance, string name) => OrbitSpinners(N.Weapon7Ring, level, distance, name);

    public void Weapon20(int level, float distance, string name) => OrbitSpinners(N.Weapon20Ring, level, distance, name);

    public void Weapon27(int level, float distance, string name) => OrbitSpinners(N.Weapon27Ring, level, distance, name);

    /// <summary>Aura sized by the attack range, so a range bonus shows at the next firing.</summary>
    public void Weapon29(int level, float distance, string name) => OrbitAura(distance, name);

    /// <summary>Aura of one size whatever the level and range.</summary>
    public void Weapon30(int level, float distance, string name) => OrbitAura(N.FixedAuraScale, name);

    private static void OrbitSpinners(in N.SpinnerRing ring, int level, float distance, string name)
    {
        var pools = PoolsManager.Instantiate;
        if (pools == null) return;
        pools.SetEFollowObject(name);
        int n = ring.Count(level);
        float r = ring.Radius(distance);
        for (int i = 0; i < n; i++)
        {
            var t = OrbitPiece(pools, name, N.RingOffset(i, n, r));
            if (t == null) return;
            WeaponPiece.Spin(t, N.SpinnerTurn, ring.SpinSeconds, N.SpinnerStagger * i);
        }
    }

    private static void OrbitAura(float scale, string name)
    {
        var pools = PoolsManager.Instantiate;
        if (pools == null) return;
        pools.SetEFollowObject(name);
        var t = OrbitPiece(pools, name, new Vector3(0f, 0f, N.OrbitZ));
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
