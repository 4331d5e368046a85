using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;

namespace Deepgate.Game.Battle;

/// <summary>
/// Carried by every hero and pet projectile (tagged "Finish"): how many monster hits it survives in one flight.
/// The monsters count the hits; the projectile itself reacts to nothing.
/// </summary>
public sealed class EffectController : Behaviour
{
    public int durability = 2;
    public int durability_now;

    protected override void OnEnable() => durability_now = durability;

    // A pooled projectile must not carry its old flight into the next one.
    protected override void OnDisable() => Tweens.Kill(Transform);

    /// <summary>Counts one monster hit: the last one stops the flight and returns the projectile to its pool.</summary>
    public void CountHit()
    {
        if (durability_now == 1)
        {
            Tweens.Kill(Transform);
            Owner.SetActive(false);
        }
        else durability_now--;
    }
}
