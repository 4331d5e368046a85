/*
 * Checks what passes between a monster, the hero and the hero's projectiles: hit points, flash,
 * kill healing, body contact, knock-back, death and the flyer's crossing. Each test builds its own
 * MonsterStage, spawns monsters at chosen spots and either lets the physics steps find a contact
 * or sets hp to 0 to start the death directly. The stage's hero has no defense and does not dodge
 * or crit, which is what makes the expected numbers exact or narrow. The hero stands at the
 * origin, so a monster's position is also its offset from the hero.
 */
using System.Numerics;
using Deepgate.Engine.Time;
using Deepgate.Game.Battle;

namespace Deepgate.Game.Tests.Battle;

public sealed class MonsterHitTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_projectile_hit_takes_hit_points_flashes_and_counts_the_projectile_down(int type)
    {
        using var s = new MonsterStage();
        var m = s.Spawn(new Vector2(3f, 0f), type: type, hp: 1000);
        var shot = s.Projectile(new Vector2(3f, 0f), durability: 2);
        s.Game.Step(2);
        // Attack 100 on defense 0, no critical: 20..24 + 100.
        Assert.InRange(m.hp, 876, 880);
        Assert.Equal(m.hp.ToString(), m.monsterUIText!.Text);
        // The bar holds a fraction of the full 1000 hit points: 878 left gives 0.878.
        Assert.Equal(m.hp / 1000f, m.monsterUISlider!.Value, 5);
        Assert.Equal(1f, MonsterStage.Flash(m));
        // The flash parameter is kept both as a float and as an int on the material, and both have
        // to switch on and off together.
        Assert.Equal(1, m.spriteRenderer!.Material.GetInt(MonsterController.BeAttackParam));
        // One hit costs one point of durability. Starting at 2 leaves 1, so the projectile is
        // still in play.
        Assert.Equal(1, shot.durability_now);
        Assert.True(shot.Owner.ActiveSelf);

        s.Seconds(0.2f);
        Assert.Equal(0f, MonsterStage.Flash(m));
        Assert.Equal(0, m.spriteRenderer.Material.GetInt(MonsterController.BeAttackParam));
        // A lasting contact is one hit.
        Assert.InRange(m.hp, 876, 880);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void A_projectile_is_put_away_by_the_hit_that_uses_its_durability_up(int durability, int hitsToVanish)
    {
        using var s = new MonsterStage();
        // Monsters at x = -4, 0 and 4 on the row y = 3 are clear of the shot at the origin, so no
        // hit happens until the loop moves it.
        var monsters = Enumerable.Range(0, 3).Select(i => s.Spawn(new Vector2(-4f + 4f * i, 3f))).ToList();
        var shot = s.Projectile(Vector2.Zero, durability: durability);
        for (int i = 0; i < 3; i++)
        {
            // With durability 1 the first pass hits and the second finds the shot gone and stops.
            // With durability 3 the loop runs out and the check after it sees the shot put away.
            bool gone = i >= hitsToVanish;
            Assert.Equal(!gone, shot.Owner.ActiveSelf);
            if (gone) break;
            shot.Transform.Position = monsters[i].Transform.Position;
            s.Game.Step(2);
            Assert.True(monsters[i].hp < 1000);
        }
        Assert.False(shot.Owner.ActiveSelf);
    }

    /// <summary>
    /// One percent is taken of the maximum of 100000, not of the current 50000, which gives 1000.
    /// </summary>
    [Theory]
    [InlineData(true, 100000 - 50000 + 1000)]
    [InlineData(false, 100000 - 50000)]
    public void A_killing_hit_heals_one_percent_while_the_kill_heal_scroll_runs(bool killReply, int expected)
    {
        using var s = new MonsterStage();
        s.Load.battle_playerHp = 50000;
        s.Load.battle_killReply = killReply;
        var m = s.Spawn(new Vector2(3f, 0f), hp: 50);
        s.Projectile(new Vector2(3f, 0f));
        s.Game.Step(2);
        // A hit of at least 120 on 50 hit points must stop at 0 rather than go negative.
        Assert.Equal(0, m.hp);
        s.Seconds(0.2f);
        Assert.Equal(expected, s.Load.battle_playerHp);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_body_against_the_hero_hurts_at_most_once_per_hit_window(int type)
    {
        using var s = new MonsterStage();
        s.Spawn(new Vector2(0.7f, 0f), type: type, atk: 150);
        var drops = new List<(double At, int By)>();
        int last = s.Load.battle_playerHp;
        for (int i = 0; i < 150; i++)
        {
            // Stepping one at a time catches every loss separately together with its time; a
            // longer run would merge several hits into one drop.
            s.Game.Step();
            int now = s.Load.battle_playerHp;
            if (now != last) drops.Add((GameTime.TimeAsDouble, last - now));
            last = now;
        }
        // Three hits give at least two gaps to measure, so the window check below cannot pass on
        // an empty list.
        Assert.True(drops.Count >= 3, "hits: " + drops.Count);
        Assert.All(drops, d => Assert.Equal(150, d.By));
        // The small allowance absorbs rounding in the clock times.
        for (int i = 1; i < drops.Count; i++) Assert.True(drops[i].At - drops[i - 1].At >= 0.4 - 1e-6);
    }

    [Theory]
    [InlineData(2f, 0f)]
    [InlineData(0f, -2f)]
    [InlineData(-1.5f, 1.5f)]
    public void A_dying_monster_is_knocked_a_third_of_a_unit_away_from_the_hero(float dx, float dy)
    {
        using var s = new MonsterStage();
        var m = s.Spawn(new Vector2(dx, dy));
        var start = MonsterStage.Pos(m);
        m.hp = 0;
        s.Seconds(0.35f);
        var moved = MonsterStage.Pos(m) - start;
        // The push has a fixed length whatever the distance to the hero: (-1.5, 1.5) becomes about
        // (-0.236, 0.236).
        var expected = Vector2.Normalize(new Vector2(dx, dy)) / 3f;
        Assert.InRange(Vector2.Distance(moved, expected), 0f, 0.02f);
        // dieOnes is true on a living monster and goes false once its death has been handled.
        Assert.False(m.dieOnes);
        Assert.False(m.circleCollider!.Enabled);
    }

    [Fact]
    public void Death_counts_the_kill_drops_a_pickup_and_dissolves_back_into_the_pool()
    {
        using var s = new MonsterStage();
        s.Load.battle_monsterNumber = 4;
        var m = s.Spawn(new Vector2(3f, 2f), type: 2);
        // The bar is kept in a local so that it can still be checked after the death, whatever the
        // monster's own field holds by then.
        var bar = m.monsterUIFollow!;
        m.hp = 0;
        s.Game.Step();
        Assert.Equal(5, s.Load.battle_monsterNumber);
        Assert.False(bar.ActiveSelf);
        var drop = Assert.Single(s.Pools.trapPools, o => o.ActiveSelf);
        Assert.Equal(new Vector3(3f, 2f, 0f), drop.Transform.Position);

        s.Seconds(0.5f);
        // Halfway through, the dissolve threshold must be climbing. The later checks find the
        // monster active at 1.1 s and put away by 1.3 s.
        Assert.InRange(MonsterStage.Threshold(m), 0.3f, 0.95f);
        s.Seconds(0.6f);
        Assert.True(m.Owner.ActiveSelf);
        s.Seconds(0.2f);
        Assert.False(m.Owner.ActiveSelf);
        Assert.Equal(1f, MonsterStage.Threshold(m));
        // Still 5 after the whole dissolve: the kill is counted once, not on every step spent at
        // zero hit points.
        Assert.Equal(5, s.Load.battle_monsterNumber);
        Assert.Same(m.Owner, s.Pools.GetMonsterObject("m1"));
    }

    [Fact]
    public void Killing_the_boss_opens_the_victory_screen_while_it_still_dissolves()
    {
        using var s = new MonsterStage();
        var boss = s.Spawn(new Vector2(4f, 0f), type: 3, hp: 50000);
        s.Game.Step();
        // Checked beforehand so that the panel found later can only come from the death.
        Assert.DoesNotContain(s.UI.canvas!.Transform.Children, c => c.Owner.Name.StartsWith("WinPanel"));
        boss.hp = 0;
        s.Game.Step();
        Assert.Contains(s.UI.canvas!.Transform.Children, c => c.Owner.Name.StartsWith("WinPanel"));
        Assert.True(boss.Owner.ActiveSelf);
        Assert.False(boss.dieOnes);
    }

    [Fact]
    public void A_flyer_crosses_the_heros_spot_in_a_straight_line_and_vanishes_without_a_kill()
    {
        using var s = new MonsterStage();
        var f = s.Spawn(new Vector2(-3f, 0.5f), type: 4);
        // At speed 3 the flyer covers 7.5 units in 2.5 s. The hero is about 3.04 units away, so it
        // ends well beyond, near (4.40, -0.73).
        f.FlyMove(3f);
        s.Seconds(2.5f);
        var p = MonsterStage.Pos(f);
        // 7.5 units along the line from (-3, 0.5) through the hero at the origin.
        var expected = new Vector2(-3f, 0.5f) + Vector2.Normalize(new Vector2(3f, -0.5f)) * 7.5f;
        Assert.InRange(Vector2.Distance(p, expected), 0f, 0.15f);
        Assert.True(f.Owner.ActiveSelf);
        s.Seconds(2.7f);
        Assert.False(f.Owner.ActiveSelf);
        Assert.Equal(0, s.Load.battle_monsterNumber);
        Assert.DoesNotContain(s.Pools.trapPools, o => o.ActiveSelf);
        // Leaving this way must not run the death steps, so the flag stays true, no kill is
        // counted and no pickup drops.
        Assert.True(f.dieOnes);
    }
}
