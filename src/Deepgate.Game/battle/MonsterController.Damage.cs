using System.Collections;
using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Physics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.Tweens;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Audio;
using Deepgate.Game.Hud;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;
using Deepgate.Game.State;

namespace Deepgate.Game.Battle;

// Hits taken, contact damage dealt, the life bar and the death sequence.
public sealed partial class MonsterController
{
    public const string HitSound = SoundBank.Hit;

    /// <summary>Seconds the hit flash stays on.</summary>
    public const float FlashSeconds = 0.15f;

    /// <summary>Seconds of the death knock-back, and of the dissolve that follows the kill.</summary>
    public const float KnockBackSeconds = 0.2f, DissolveSeconds = 1.2f;

    [CloneSkip] private Tween? dissolveTween;
    [CloneSkip] private float threshold;
    [CloneSkip] private Func<float>? getThreshold;
    [CloneSkip] private Action<float>? setThreshold;
    [CloneSkip] private Action? dissolved, knockedBack;
    [CloneSkip] private Func<string>? dropFromList;

    // Hit flashes still running, each ending at its own time: one routine for all of them, so a hit
    // allocates nothing. Ends are kept in hit order in a ring.
    [CloneSkip] private Routine? flashRoutine;
    [CloneSkip] private WaitUntil? flashWait;
    [CloneSkip] private double[]? flashEnds;
    [CloneSkip] private int flashHead, flashCount;

    // ---- life bar ----

    /// <summary>Takes a life bar of the kind for <paramref name="type"/> from the pool and fills it in.</summary>
    public void CreateBlood(int type)
    {
        var bar = PoolsManager.Instantiate?.GetBloodObject(type);
        monsterUIFollow = bar;
        if (bar == null) return;
        var ui = UIManager.Instantiate;
        if (ui != null) bar.Transform.LocalPosition = ui.WorldPointToUILocalPoint(Transform.Position);
        var follow = bar.GetComponent<UIFollow>();
        if (follow == null)
        {
            Log.Error("### life bar " + bar.Name + " has no UIFollow");
            bar.SetActive(true);
            return;
        }
        follow.target = Owner;
        if (follow.hp != null)
        {
            monsterUIText = follow.hp;
            monsterUIText.Text = NumberText.Of(hp);
        }
        var icon = follow.weaknesses?.GetComponent<Image>();
        if (icon != null) icon.Sprite = Resources.Load<Sprite>(MonsterWeakness.IconPath(weaknesses));
        monsterUISlider = follow.slider;
        if (monsterUISlider != null) monsterUISlider.Value = HpFraction;
        bar.SetActive(true);
        if (follow.name != null) follow.name.Text = monsterName;
    }

    private float HpFraction => hp_max != 0 ? (float)hp / hp_max : 0f;

    private void ShowHp()
    {
        if (monsterUISlider != null) monsterUISlider.Value = HpFraction;
        if (monsterUIText != null) monsterUIText.Text = NumberText.Of(hp);
    }

    // ---- contacts ----

    protected override void OnCollisionEnter(Collision2D collision)
    {
        var other = Tagged(collision.Collider, "Finish");
        if (other != null) ProjectileHit(other);
    }

    protected override void OnCollisionStay(Collision2D collision)
    {
        if (Tagged(collision.Collider, "Player") != null) BodyContact();
    }

    /// <summary>The object of the collider, or of the body it moves with, that carries the tag.</summary>
    private static SceneObject? Tagged(Collider2D c, string tag)
    {
        if (c.Owner.Tag == tag) return c.Owner;
        var body = c.AttachedBody;
        return body != null && body.Owner.Tag == tag ? body.Owner : null;
    }

    /// <summary>A hero or pet projectile strikes: count it down, work out the damage, flash.</summary>
    public void ProjectileHit(SceneObject projectile)
    {
        var load = LoadManager.Instantiate;
        if (load == null) return;
        AudioManager.Instantiate?.PlaySeSound(HitSound, load.mainData.sfxValue / 3f);
        int m = MonsterDamage.WeaponMultiplier(load.zhuangbeiData, projectile.Name);
        projectile.GetComponent<EffectController>()?.CountHit();
        var hit = MonsterDamage.Hit(load.battle_playerAtk, defense, m, load.battle_rampage,
            load.battle_playerType == weaknesses, load.battle_playerCrit);
        UIManager.Instantiate?.ShowBloodText(Transform.Position, hit.Damage, hit.Critical ? 2 : 0);
        long left = (long)hp - hit.Damage;
        bool alive = hp > 0;
        hp = left < 0 ? 0 : left > int.MaxValue ? int.MaxValue : (int)left;
        BattleTally.Hit(projectile.Name, hit.Damage, alive && hp == 0);
        ShowHp();
        SetFlash(1);
        if (Owner.ActiveInHierarchy) StartHitFlashTimer();
    }

    // Same timing as a routine waiting FlashSeconds per hit: each hit's flash ends on its own.
    private void StartHitFlashTimer()
    {
        if (flashRoutine == null || flashRoutine.Finished)
        {
            // The routine was stopped (deactivation, end of the knock-back): the flashes it carried end with it.
            flashHead = flashCount = 0;
            flashRoutine = null;
        }
        var ends = flashEnds ??= new double[8];
        if (flashCount == ends.Length)
        {
            var grown = new double[ends.Length * 2];
            for (int i = 0; i < flashCount; i++) grown[i] = ends[(flashHead + i) % ends.Length];
            flashEnds = ends = grown;
            flashHead = 0;
        }
        ends[(flashHead + flashCount) % ends.Length] = GameTime.TimeAsDouble + FlashSeconds;
        flashCount++;
        flashRoutine ??= StartRoutine(HitFlashes());
    }

    private bool FlashDue() =>
        flashCount > 0 && GameTime.TimeAsDouble + 1e-9 >= flashEnds![flashHead];

    private IEnumerator HitFlashes()
    {
        var wait = flashWait ??= new WaitUntil(FlashDue);
        while (true)
        {
            yield return wait;
            while (FlashDue())
            {
                flashHead = (flashHead + 1) % flashEnds!.Length;
                flashCount--;
                EndHitFlash();
            }
        }
    }

    /// <summary>The body presses on the hero: one damage value offered to the HUD's hit window.</summary>
    public void BodyContact()
    {
        var load = LoadManager.Instantiate;
        if (load == null) return;
        int value = MonsterDamage.Body(atk, load.battle_playerDefense, load.battle_playerHpMax, load.battle_playerDod);
        UIManager.Instantiate?.ShowEffectBlood(value);
    }

    /// <summary>Ends the hit flash; a killing hit heals the hero by 1 % while the kill-heal scroll runs.</summary>
    private void EndHitFlash()
    {
        if (spriteRenderer != null) SetFlash(0);
        var load = LoadManager.Instantiate;
        if (load == null || hp > 0 || !load.battle_killReply) return;
        load.battle_playerHp = BattleTally.Heal(load.battle_playerHp, Math.Min(load.battle_playerHpMax, load.battle_playerHp + load.battle_playerHpMax / 100));
    }

    // The desktop shader reads the flash as a float, the material keeps it as an int too.
    private void SetFlash(int on)
    {
        var sr = spriteRenderer;
        if (sr == null) return;
        sr.Material.SetInt(BeAttackParam, on);
        sr.Material.SetFloat(BeAttackParam, on);
    }

    // ---- death ----

    /// <summary>
    /// Once per life: no more contacts, knock-back away from the hero, victory for a boss, a drop, the kill
    /// count, the bar away, and a 1.2-second dissolve that ends with the object back in its pool.
    /// </summary>
    public void Die()
    {
        if (!Owner.ActiveInHierarchy || !dieOnes) return;
        dieOnes = false;
        try
        {
            DieSequence();
        }
        catch (Exception e)
        {
            Log.Error("### monster " + Owner.Name + " death failed: " + e);
        }
    }

    private void DieSequence()
    {
        if (circleCollider != null) circleCollider.Enabled = false;
        StopBodyMoves();

        var pos = Transform.Position;
        var v = Vector2.Zero;
        var hero = Hero;
        if (hero != null)
        {
            v = (pos - hero.Transform.Position).XY();
            float len = v.Length();
            v = len > 0.00001f ? v / len : Vector2.Zero;
        }
        if (rb != null)
            bodyTween = rb.DoMove(pos.XY() + v / 3f, KnockBackSeconds).OnComplete(knockedBack ??= KnockedBack);

        if (type == TypeBoss) BattleEnd.Win();

        string drop = MonsterDrops.Pick(type == TypeCrate, dropFromList ??= DropFromList);
        TilemapManager.Instantiate?.CreateTrap(Transform.LocalPosition, drop);

        var load = LoadManager.Instantiate;
        if (load != null) load.battle_monsterNumber++;
        UIManager.Instantiate?.UpdateBattleUI();

        monsterUIFollow?.SetActive(false);

        threshold = 0f;
        dissolveTween = Tweens.To(getThreshold ??= () => threshold, setThreshold ??= SetThreshold, 1f, DissolveSeconds)
            .SetTarget(this)
            .OnComplete(dissolved ??= Dissolved);
    }

    private static string DropFromList() => PlayerManager.Instantiate?.GetZhuangbei() ?? MonsterDrops.Common;

    private void SetThreshold(float t)
    {
        threshold = t;
        spriteRenderer?.Material.SetFloat(ThresholdParam, t);
    }

    // The knock-back is over: nothing of this life keeps running (a boss's skill cycle ends here).
    private void KnockedBack()
    {
        bodyTween = null;
        chasing = false;
        if (rb != null) Tweens.Kill(rb);
        Tweens.Kill(Transform);
        StopAllRoutines();
    }

    private void Dissolved()
    {
        dissolveTween = null;
        Owner.SetActive(false);
    }
}
