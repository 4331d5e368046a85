namespace Deepgate.Game.Weapons;

/// <summary>The animation pieces the orbiting and thrown weapons share, and the hero's facing.</summary>
public static class OrbitsAimedArcsMotion
{
    /// <summary>
    /// Turns the local z angle on by <paramref name="degrees"/> every <paramref name="seconds"/>, linear, full
    /// turns kept, restarting without end (inside a sequence it plays one loop, so the sequence still ends).
    /// </summary>
    public static Tween Spin(Transform t, float degrees, float seconds, float delay) =>
        t.DoLocalRotate(degrees, seconds).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetDelay(delay).SetRecyclable();

    /// <summary>True when the hero's local scale is the facing-left scale (within rounding).</summary>
    public static bool HeroFacesLeft()
    {
        var pm = PlayerManager.Instantiate;
        var hero = TilemapManager.Instantiate?.player ?? pm?.player;
        if (hero == null || hero.IsDestroyed || pm == null) return false;
        return Vector3.DistanceSquared(hero.Transform.LocalScale, pm.faceLeft) < 1e-10f;
    }
}
