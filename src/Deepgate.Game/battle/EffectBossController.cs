using Deepgate.Engine.Physics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;
using Deepgate.Game.Menu;
using Deepgate.Game.State;

namespace Deepgate.Game.Battle;

/// <summary>
/// Carried by every boss-skill piece: hurts the hero when its trigger first touches it and counts how many
/// such hits the piece has left before it returns to its pool.
/// </summary>
public sealed class EffectBossController : Behaviour
{
    public int durability = 1;
    public int durability_now;
    public int atk;

    protected override void OnEnable() => durability_now = durability;

    // A pooled piece must not carry its old flight or spin into the next use.
    protected override void OnDisable() => Tweens.Kill(Transform);

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other == null || !other.IsAlive || !other.Owner.CompareTag("Player")) return;
        if (!Owner.ActiveInHierarchy) return;
        durability_now--;
        var load = LoadManager.Instantiate;
        if (load != null)
        {
            int value = MonsterDamage.Piece(atk, load.battle_playerDefense, load.battle_playerHpMax, load.battle_playerDod);
            UIManager.Instantiate?.ShowEffectBlood(value);
        }
        if (durability_now <= 0) Owner.SetActive(false);
    }
}
