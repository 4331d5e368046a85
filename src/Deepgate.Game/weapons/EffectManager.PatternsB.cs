using Arcs = Deepgate.Game.Weapons.OrbitsAimedArcs;
using Motion = Deepgate.Game.Weapons.OrbitsAimedArcsMotion;

namespace Deepgate.Game.Weapons;

// Orbits, aimed shots and arcs.
public sealed partial class EffectManager
{
    /// <summary>Template of the ring <see cref="OneRotate"/> hangs on the hero.</summary>
    public const string OneRotatePath = "Prefabs/Effects/0/Circle_0";

    // ---- orbits and auras: each firing replaces the last ring of the same weapon ----

    /// <summary>Orbiting cross: level div 4 + 1 rings of four blades, the outermost placed first.</summary>
    public void Weapon3(int level, float distance, string name)
    {
        var pools = PoolsManager.Instantiate;
        if (pools == null) return;
        pools.SetEFollowObject(name);
        for (int k = Arcs.CrossRings(level) - 1; k >= 0; k--)
        {
            float r = Arcs.CrossRadius(distance, k);
            for (int j = 0; j < 4; j++)
            {
                var piece = pools.GetEFollowObject(name);
                if (piece == null) return;
                piece.SetActive(true);
                piece.Transform.LocalPosition = Arcs.CrossOffset(r, j);
                piece.Transform.LocalRotation = Arcs.CrossRotation(j);
            }
        }
    }

    public void Weapon7(int level, float distance, string name) => OrbitSpinners(Arcs.Weapon7Ring, level, distance, name);

    public void Weapon20(int level, float distance, string name) => OrbitSpinners(Arcs.Weapon20Ring, level, distance, name);

    public void Weapon27(int level, float distance, string name) => OrbitSpinners(Arcs.Weapon27Ring, level, distance, name);

    /// <summary>Aura sized by the attack range, so a range bonus shows at the next firing.</summary>
    public void Weapon29(int level, float distance, string name) => OrbitAura(distance, name);

    /// <summary>Aura of one size whatever the level and range.</summary>
    public void Weapon30(int level, float distance, string name) => OrbitAura(Arcs.FixedAuraScale, name);

    private static void OrbitSpinners(in Arcs.SpinnerRing ring, int level, float distance, string name)
    {
        var pools = PoolsManager.Instantiate;
        if (pools == null) return;
        pools.SetEFollowObject(name);
        int n = ring.Count(level);
        float r = ring.Radius(distance);
        for (int i = 0; i < n; i++)
        {
            var piece = pools.GetEFollowObject(name);
            if (piece == null) return;
            piece.SetActive(true);
            piece.Transform.LocalPosition = Arcs.RingOffset(i, n, r);
            Motion.Spin(piece.Transform, Arcs.SpinnerTurn, ring.SpinSeconds, Arcs.SpinnerStagger * i);
        }
    }

    private static void OrbitAura(float scale, string name)
    {
        var pools = PoolsManager.Instantiate;
        if (pools == null) return;
        pools.SetEFollowObject(name);
        var piece = pools.GetEFollowObject(name);
        if (piece == null) return;
        piece.SetActive(true);
        piece.Transform.LocalPosition = new Vector3(0f, 0f, Arcs.OrbitZ);
        piece.Transform.LocalScale = new Vector3(scale, scale, scale);
    }

    // ---- shots at the nearest monsters ----

    /// <summary>Up to level div 3 + 2 shots at the nearest monsters within range + 3, each to where its monster stood.</summary>
    public void Weapon9(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        var pools = PoolsManager.Instantiate;
        if (pools == null) return;
        var targets = pools.GetNearestObject(startPoint, distance + Arcs.AimReach);
        int n = Arcs.AimedCount(level, targets.Count);
        for (int i = 0; i < n; i++)
        {
            var target = targets[i].Value;
            var piece = PlacePiece(pools, name, startPoint);
            if (piece == null) return;
            var t = piece.Transform;
            var g = target.Transform.LocalPosition;
            t.LocalRotation = Arcs.AimRotation(startPoint, g);
            t.DoLocalMove(g, speed).SetSpeedBased().SetRecyclable().OnComplete(ArcPiece.Of(piece).Return);
        }
    }

    /// <summary>Up to level div 3 + 3 shots through the nearest monsters within 5, each flying on to three times the way.</summary>
    public void Weapon16(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        var pools = PoolsManager.Instantiate;
        if (pools == null) return;
        var targets = pools.GetNearestObject(startPoint, Arcs.PierceRadius);
        int n = Arcs.PiercingCount(level, targets.Count);
        for (int i = 0; i < n; i++)
        {
            var target = targets[i].Value;
            var piece = PlacePiece(pools, name, startPoint);
            if (piece == null) return;
            var t = piece.Transform;
            t.DoLocalMove(target.Transform.LocalPosition, speed).SetSpeedBased().SetEase(Ease.Linear).SetRecyclable()
                .SetLoops(Arcs.PierceLegs, LoopType.Incremental).OnComplete(ArcPiece.Of(piece).Return);
        }
    }

    // ---- throws ----

    /// <summary>Lobbed throws to the side the hero turns its back on: up, a short hang, and down below the start.</summary>
    public void Weapon5(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        var pools = PoolsManager.Instantiate;
        if (pools == null) return;
        float dir = Arcs.LobDirection(Motion.HeroFacesLeft());
        int throws = Arcs.LobThrows(level);
        for (int i = 0; i < throws; i++)
        {
            var piece = PlacePiece(pools, name, startPoint);
            if (piece == null) return;
            var t = piece.Transform;
            float rx = Rng.Range(Arcs.LobMinReach, distance);
            float ry = Rng.Range(Arcs.LobMinRise, Arcs.LobMaxRise);
            Tweens.Sequence()
                .Insert(0f, t.DoLocalMoveX(startPoint.X + dir * rx, Arcs.LobSeconds).SetEase(Ease.Linear))
                .Insert(0f, t.DoLocalMoveY(startPoint.Y + ry, Arcs.LobRiseSeconds).SetEase(Ease.OutCirc))
                .Insert(Arcs.LobFallAt, t.DoLocalMoveY(Arcs.LobLandingY(startPoint.Y, ry), Arcs.LobFallSeconds).SetEase(Ease.InCirc))
                .Insert(0f, Motion.Spin(t, Arcs.LobSpinTurn, Arcs.LobSpinSeconds, Arcs.LobStagger * i))
                // Targeted at the piece, so its hit component's stop on deactivation ends the whole flight.
                .SetTarget(t)
                .SetRecyclable()
                .OnComplete(ArcPiece.Of(piece).Return);
        }
    }

    /// <summary>Boomerangs thrown ahead by 2.5, then back past the hero to the range behind it.</summary>
    public void Weapon8(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        var pools = PoolsManager.Instantiate;
        if (pools == null) return;
        float dir = Arcs.BoomerangDirection(Motion.HeroFacesLeft());
        int throws = Arcs.BoomerangThrows(level);
        for (int i = 0; i < throws; i++)
        {
            float d = Arcs.BoomerangStagger * i;
            var piece = PlacePiece(pools, name, startPoint);
            if (piece == null) return;
            var t = piece.Transform;
            Tweens.Sequence()
                // Keeps the height and holds the sequence open for its full length.
                .Insert(0f, t.DoLocalMoveY(startPoint.Y, Arcs.BoomerangSeconds).SetEase(Ease.Linear))
                .Insert(0f, t.DoLocalMoveX(startPoint.X + Arcs.BoomerangOut * dir, Arcs.BoomerangLegSeconds).SetDelay(d).SetEase(Ease.OutCirc))
                .Insert(Arcs.BoomerangBackAt, t.DoLocalMoveX(startPoint.X - distance * dir, Arcs.BoomerangLegSeconds).SetDelay(d).SetEase(Ease.InCirc))
                .Insert(0f, Motion.Spin(t, Arcs.BoomerangSpinTurn, Arcs.BoomerangSeconds, d))
                .SetTarget(t)
                .SetRecyclable()
                .OnComplete(ArcPiece.Of(piece).Return);
        }
    }

    /// <summary>Pairs of blades curving out to both sides, one pair more every two levels.</summary>
    public void Weapon22(Vector3 startPoint, int level, float distance, float speed, string name) =>
        ArcPairs(startPoint, Arcs.CurvedPairs(level), Arcs.CurvedStagger, speed, name, zigZag: false);

    /// <summary>Pairs of daggers zig-zagging out right and left, a tenth of a second apart.</summary>
    public void Weapon24(Vector3 startPoint, int level, float distance, float speed, string name) =>
        ArcPairs(startPoint, Arcs.ZigZagPairs(level), Arcs.ZigZagStagger, speed, name, zigZag: true);

    /// <summary>A free piece of the template, placed at <paramref name="at"/> and activated; null when the pool has none.</summary>
    private static SceneObject? PlacePiece(PoolsManager pools, string name, Vector3 at)
    {
        var piece = pools.GetEffectObject(name);
        if (piece == null) return null;
        piece.Transform.LocalPosition = at;
        piece.SetActive(true);
        return piece;
    }

    // Each pair throws to the first side (left for the curves, right for the zig-zags), then the other.
    private static void ArcPairs(Vector3 p, int pairs, float stagger, float speed, string name, bool zigZag)
    {
        var pools = PoolsManager.Instantiate;
        if (pools == null) return;
        for (int r = 0; r < pairs; r++)
        {
            if (!ArcPathThrow(pools, p, firstSide: true, speed, stagger * r, name, zigZag)) return;
            if (!ArcPathThrow(pools, p, firstSide: false, speed, stagger * r, name, zigZag)) return;
        }
    }

    private static bool ArcPathThrow(PoolsManager pools, Vector3 p, bool firstSide, float speed, float delay, string name, bool zigZag)
    {
        var piece = PlacePiece(pools, name, p);
        if (piece == null) return false;
        var t = piece.Transform;
        var arc = ArcPiece.Of(piece);
        var path = zigZag ? arc.zigZagPath : arc.curvedPath;
        if (zigZag) Arcs.ZigZagPath(p, firstSide, path);
        else Arcs.CurvedPath(p, firstSide, path);
        // The curved blades spin from the moment they are out; the daggers wait for their turn.
        Motion.Spin(t, zigZag ? Arcs.ZigZagSpinTurn : Arcs.CurvedSpinTurn, Arcs.ThrowSpinSeconds(speed), zigZag ? delay : 0f);
        t.DoLocalPath(path, zigZag ? Arcs.ZigZagSeconds : Arcs.CurvedSeconds, PathType.CatmullRom, Arcs.PathResolution)
            .SetRecyclable().SetDelay(delay).SetEase(Ease.InCubic).OnComplete(arc.StopAndReturn);
        return true;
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
        Motion.Spin(t, 360f, 3f, 0f);
    }
}
