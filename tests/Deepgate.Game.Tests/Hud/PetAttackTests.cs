/*
 * Fires the pet's skill (ChongwuAttack1) and its orb volley (ChongwuAttack2) directly on the
 * EffectManager and checks what they change. The pet number and its level go in through the saved
 * data. The results are read from the battle values, the banner in the UI and the object pools. A
 * game must be started before the effect manager is touched, since the managers are reached
 * through static instances, and it is disposed at the end of the test. Timed effects are checked
 * by running the harness clock forward.
 */
using System.Numerics;
using Deepgate.Game.Battle;
using Deepgate.Game.Map;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Tests.Hud;

public sealed class PetAttackTests
{
    /// <summary>
    /// Writes the level only when the number is a valid index into the pet list, so that -1 and 4
    /// can be selected without an index error.
    /// </summary>
    private static BattleGame Pet(int pet, int level)
    {
        var g = ChoiceStage.Started();
        g.Data.chongwuNumber = pet;
        if (pet >= 0 && pet < g.Data.chongwuDataList.Count) g.Data.chongwuDataList[pet].level = level;
        return g;
    }

    /// <summary>
    /// Looked up at each use, so it gives the manager of the game the test has just started; a
    /// stored reference could belong to an earlier one.
    /// </summary>
    private static EffectManager Fx => EffectManager.Instantiate!;

    [Fact]
    public void Pet_0_at_level_3_draws_pickups_from_7_3_for_two_seconds_under_its_banner()
    {
        using var g = Pet(0, 3);
        Fx.ChongwuAttack1(Vector3.Zero);
        Assert.Equal(7.3f, g.Load.goodMoveLength, 4);
        Assert.True(g.UI.otherTitle!.ActiveSelf);
        Assert.Equal("萌宠(自动收集)", g.UI.otherTitleText!.Text);
        // The two checks bracket the end of the effect: still 7.3 at 1.9 s, back to 1.3 at 2.1 s.
        g.Harness.RunSeconds(1.9f);
        Assert.Equal(7.3f, g.Load.goodMoveLength, 4);
        g.Harness.RunSeconds(0.2f);
        Assert.Equal(1.3f, g.Load.goodMoveLength, 4);
    }

    // Level, hit points, maximum, defeat already under way, hit points after.
    [Theory]
    [InlineData(2, 100, 200, false, 130)]
    [InlineData(2, 195, 200, false, 200)]
    [InlineData(1, 0, 50, false, 10)]
    [InlineData(2, 100, 200, true, 100)]
    [InlineData(2, 0, 200, true, 0)]
    public void Pet_1_repairs_the_shield_up_to_the_maximum_but_not_once_the_battle_is_lost(int level, int hp, int max, bool over, int after)
    {
        // Level 2 repairs 30 and level 1 repairs 10: 100 becomes 130, while 195 stops at the
        // maximum of 200. Zero hit points alone do not block the repair (0 becomes 10); the
        // battle-over flag does.
        using var g = Pet(1, level);
        (g.Load.battle_playerHp, g.Load.battle_playerHpMax, g.Load.battle_gameOver) = (hp, max, over);
        Fx.ChongwuAttack1(Vector3.Zero);
        Assert.Equal(after, g.Load.battle_playerHp);
        // Holds for the lost-battle rows too: the banner appears even when nothing is repaired.
        Assert.Equal("萌宠(护盾修复)", g.UI.otherTitleText!.Text);
    }

    [Theory]
    [InlineData(2, 10, 6)]
    [InlineData(3, 5, 0)]
    public void Pet_2_breaks_every_pooled_monsters_defence_by_twice_its_level_not_below_0(int level, int defence, int after)
    {
        using var g = Pet(2, level);
        // The monster has to be in the pool before the attack, because the skill works on what the
        // pool holds.
        var m = PoolsManager.Instantiate!.GetMonsterObject("m1")!.GetComponent<MonsterController>()!;
        m.defense = defence;
        Fx.ChongwuAttack1(Vector3.Zero);
        // Level 2 takes 4, so 10 becomes 6; level 3 takes 6, so 5 would be -1 and is held at 0.
        Assert.Equal(after, m.defense);
    }

    [Fact]
    public void Pet_3_adds_10_attack_and_defence_at_every_skill()
    {
        using var g = Pet(3, 1);
        int atk = g.Load.battle_playerAtk, def = g.Load.battle_playerDefense;
        Fx.ChongwuAttack1(Vector3.Zero);
        // The second call shows that the bonus adds up, 10 and then 20, instead of being set once.
        Fx.ChongwuAttack1(Vector3.Zero);
        Assert.Equal((atk + 20, def + 20), (g.Load.battle_playerAtk, g.Load.battle_playerDefense));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void A_pet_number_outside_0_to_3_has_no_skill_no_banner_and_no_orbs(int pet)
    {
        using var g = Pet(pet, 1);
        int atk = g.Load.battle_playerAtk, hp = g.Load.battle_playerHp;
        Fx.ChongwuAttack1(Vector3.Zero);
        Fx.ChongwuAttack2(Vector3.Zero);
        Assert.False(g.UI.otherTitle!.ActiveSelf);
        // 1.3 is the resting pickup range, so pet 0's skill did not run either.
        Assert.Equal((atk, hp, 1.3f), (g.Load.battle_playerAtk, g.Load.battle_playerHp, g.Load.goodMoveLength));
        Assert.DoesNotContain(PoolsManager.Instantiate!.effectPools, o => o.Name.StartsWith("weapon10", StringComparison.Ordinal));
    }

    // Feedings so far, orbs in a volley.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    public void A_volley_is_one_orb_plus_one_per_three_feedings_each_leaving_0_3_s_after_the_last(int eaten, int orbs)
    {
        // Enters a real stage, because the volley needs a hero on the map and an aim point.
        using var g = new BattleGame();
        g.EnterStage();
        g.Data.chongwuNumber = 2;
        g.Load.eatNumber = eaten;
        var start = TilemapManager.Instantiate!.player!.Transform.Position + new Vector3(0f, -1f, 0f);
        var aim = EffectManager.AimPoint(start);
        // Guards the Normalize below: with the aim on the start, the direction would have zero
        // length and come out as NaN.
        Assert.True(Vector3.Distance(aim, start) > 0.5f, "the stage gives an aim point away from the pet");

        Fx.ChongwuAttack2(start);
        // The orbs of a volley are active from the start, so they are collected before time runs.
        // The loop below takes pool order as launch order.
        var pieces = PoolsManager.Instantiate!.effectPools.Where(o => o.Name == "weapon102" && o.ActiveSelf).ToList();
        Assert.Equal(orbs, pieces.Count);
        Assert.All(pieces, o => Assert.Equal("Finish", o.Tag));

        // 0.05 s into its turn an orb is on its way to the aim, while the next one still waits where the pet is.
        int frame = 0;
        for (int i = 0; i < orbs; i++)
        {
            // Frame count at 60 fps at which orb i is checked: 3, 21 and 39. Stepping by the
            // difference from the last check keeps the times absolute.
            int until = (int)Math.Round((0.3 * i + 0.05) * 60);
            g.Harness.Step(until - frame);
            frame = until;
            // Projects the orb's travel onto the aim direction, so movement sideways or backwards
            // would not pass.
            float along = Vector3.Dot(pieces[i].Transform.Position - start, Vector3.Normalize(aim - start));
            Assert.True(along > 0.05f, "orb " + i + " flies toward the aim");
            if (i + 1 < orbs) Assert.Equal(start, pieces[i + 1].Transform.Position);
        }
    }
}
