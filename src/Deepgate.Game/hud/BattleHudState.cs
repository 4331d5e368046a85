namespace Deepgate.Game.Hud;

/// <summary>
/// What the battle display keeps between frames: the part second the clock has run toward its next
/// second, the hit guard, and the timers of the hero title and the two banners. Times are game time.
/// </summary>
public sealed class BattleHudState
{
    /// <summary>Seconds accumulated toward the next battle second.</summary>
    public float ClockCarry;

    /// <summary>False while the hit guard is up: hits in that window cost nothing.</summary>
    public bool HitOpen = true;

    public readonly DeadlineQueue HitGuard = new(), PlayerTitle = new(), BossTitle = new(), OtherTitle = new();

    /// <summary>Adds a frame to the clock; when a full second is reached, gives the seconds run and starts again.</summary>
    public bool TickClock(float deltaTime, out float elapsed)
    {
        ClockCarry += deltaTime;
        elapsed = ClockCarry;
        if (ClockCarry < 1f) return false;
        ClockCarry = 0f;
        return true;
    }

    /// <summary>Takes a hit if the guard is down and raises it for <paramref name="seconds"/>; false while it is up.</summary>
    public bool TryTakeHit(double now, float seconds)
    {
        if (!HitOpen) return false;
        HitOpen = false;
        HitGuard.Clear();
        HitGuard.Start(now, seconds);
        return true;
    }

    /// <summary>Lowers the guard once its time is up; true on the frame it does.</summary>
    public bool ExpireHitGuard(double now)
    {
        if (!HitGuard.Expire(now)) return false;
        HitOpen = true;
        return true;
    }
}
