/*
 * Checks that a monster taken from the pool again carries nothing over from its earlier life. The
 * tests dirty an object first, by a hit, a half-run dissolve, a boss's skill cycle or a flight,
 * then put it away and spawn the same name again. Assert.Same proves that the object really was
 * reused; without it the later checks would say nothing about resetting.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Physics;
using Deepgate.Game.Battle;

namespace Deepgate.Game.Tests.Battle;

public sealed class MonsterPoolTests
{
    [Fact]
    public void A_reused_monster_starts_its_new_life_with_nothing_of_the_old_one()
    {
        using var s = new MonsterStage();
        // Set before the first spawn, so both lives run without life bars and monsterUIFollow is
        // expected to be null below.
        s.Load.mainData.showLifebar = false;
        var boss = s.Spawn(new Vector2(5f, 3f), type: 3, hp: 50000);
        // A different name from the boss's default m1 keeps the two in separate pools, so it is
        // known which object each later spawn returns.
        var eliteObj = s.Spawn(new Vector2(-5f, 3f), type: 2, hp: 2000, name: "m2");
        s.Projectile(new Vector2(-5f, 3f));
        s.Game.Step(2);
        Assert.Equal(1f, MonsterStage.Flash(eliteObj));
        eliteObj.hp = 0;
        // The boss is put away in mid-cycle (a boss death would open the victory screen and stop the clock).
        s.Seconds(0.5f);
        boss.Owner.SetActive(false);
        s.Seconds(0.1f);
        Assert.True(MonsterStage.Threshold(eliteObj) > 0f);
        // Brings the time since the elite's death to 1.4 s, enough for its dissolve to end and
        // return it to the pool.
        s.Seconds(0.8f);
        Assert.False(eliteObj.Owner.ActiveSelf);
        Assert.False(boss.Owner.ActiveSelf);

        var again = s.Spawn(new Vector2(-3f, -2f), type: 1, hp: 300, name: "m2");
        var bossAgain = s.Spawn(new Vector2(3f, -2f), type: 1, hp: 400);
        Assert.Same(eliteObj, again);
        Assert.Same(boss, bossAgain);
        foreach (var (m, hp) in new[] { (again, 300), (bossAgain, 400) })
        {
            Assert.Equal(hp, m.hp_max);
            Assert.True(m.dieOnes);
            Assert.Equal(new Vector3(0.7f, 0.7f, 0.7f), m.Transform.LocalScale);
            // Facing right is the same scale with x negated, so both facings must follow the new
            // type's size of 0.7.
            Assert.Equal(new Vector3(-0.7f, 0.7f, 0.7f), m.faceRight);
            var mat = m.spriteRenderer!.Material;
            Assert.Equal(0f, mat.GetFloat(MonsterController.ThresholdParam));
            Assert.Equal(0f, mat.GetFloat(MonsterController.BeAttackParam));
            Assert.Equal(0, mat.GetInt(MonsterController.BeAttackParam));
            Assert.Equal(Color.Clear, mat.GetColor(MonsterController.OutlineParam));
            Assert.True(m.circleCollider!.Enabled);
            Assert.Equal(BodyKind.Dynamic, m.rb!.Kind);
            Assert.Null(m.monsterUIFollow);
            Assert.False(m.IsChasing);
        }
        // No skill cycle of the old boss comes back.
        s.Seconds(5f);
        Assert.False(s.UI.bossSkillTitle!.ActiveSelf);
        // The former boss must behave as an ordinary monster, so it has to have taken up the chase
        // by now.
        Assert.True(bossAgain.IsChasing);
    }

    [Fact]
    public void An_elite_wears_the_orange_outline_and_a_flyer_put_away_mid_flight_comes_back_still()
    {
        using var s = new MonsterStage();
        var elite = s.Spawn(new Vector2(-5f, 3f), type: 2);
        Assert.Equal(MonsterController.EliteOutline, elite.spriteRenderer!.Material.GetColor(MonsterController.OutlineParam));
        Assert.Equal(new Vector3(0.8f, 0.8f, 0.8f), elite.faceLeft);

        var flyer = s.Spawn(new Vector2(-4f, -4f), type: 4, name: "m3");
        flyer.FlyMove(3f);
        s.Seconds(0.5f);
        // Put away 0.5 s into the flight, before the flight could end by itself.
        flyer.Owner.SetActive(false);
        var crate = s.Spawn(new Vector2(4f, -4f), type: 5, name: "m3");
        Assert.Same(flyer, crate);
        s.Seconds(1f);
        // Exact equality is intended: any movement left over from the flight would shift the new
        // monster within this second.
        Assert.Equal(new Vector2(4f, -4f), MonsterStage.Pos(crate));
    }
}
