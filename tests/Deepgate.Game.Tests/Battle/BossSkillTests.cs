/*
 * Checks a boss's skill cycle and the effect of single skills on a MonsterStage. The cycle tests
 * leave the boss's own routine running and use Watch to note when each banner appears. The skill
 * tests take a boss from QuietBoss, whose routines are stopped, and start one CastSkill routine by
 * hand, so that nothing else moves or changes the boss. Timed effects are mostly checked shortly
 * before and shortly after the moment they are due.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Tiles;
using Deepgate.Engine.Time;
using Deepgate.Game.Battle;

namespace Deepgate.Game.Tests.Battle;

public sealed class BossSkillTests
{
    /// <summary>
    /// Banner titles of the skills that slot 0 of the attack list can draw.
    /// </summary>
    private static readonly string[] BodySkills = { "Boss爆速", "Boss冲锋", "Boss瞬移", "Boss强化", "Boss吸收" };

    /// <summary>Steps the game, noting each boss-skill banner as it appears, with the seconds since <paramref name="t0"/>.</summary>
    private static List<(double At, string Title)> Watch(MonsterStage s, double t0, float seconds, Action<double>? each = null)
    {
        var seen = new List<(double, string)>();
        // Starting from the present state keeps a banner that is already up from being noted as
        // new.
        bool wasShown = s.UI.bossSkillTitle!.ActiveSelf;
        // The game steps 60 times a second; rounding keeps a float error from costing a frame.
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            s.Game.Step();
            double now = GameTime.TimeAsDouble - t0;
            bool shown = s.UI.bossSkillTitle.ActiveSelf;
            // Only the change from hidden to shown is noted, so a new title set while the banner
            // is still up adds no entry.
            if (shown && !wasShown) seen.Add((now, s.UI.bossSkillTitleText!.Text));
            wasShown = shown;
            each?.Invoke(now);
        }
        return seen;
    }

    [Fact]
    public void The_cycle_announces_each_slot_in_turn_with_its_wind_up_and_resumes_the_chase_between()
    {
        using var s = new MonsterStage();
        var boss = s.Spawn(new Vector2(5f, 3f), type: 3, hp: 50000, atk: 100);
        double t0 = GameTime.TimeAsDouble;
        // A fresh list holds 0 in its first slot, which means a body skill drawn at random, and a
        // fixed skill from 1 to 10 in the other three.
        Assert.Equal(0, boss.attackList![0]);
        Assert.Equal(4, boss.attackList.Count);
        Assert.All(boss.attackList.Skip(1), k => Assert.InRange(k, 1, 10));
        // Swapping in known slots makes the titles predictable. It has to happen before the first
        // slot is used at 4 seconds.
        boss.attackList = new List<int> { 8, 1, 10, 6 };
        var chasing = new List<(double At, bool Chasing)>();
        var seen = Watch(s, t0, 24f, now => chasing.Add((now, boss.IsChasing)));

        // Four slots are played and the fifth banner is the first slot again. The sun is followed
        // after 4 seconds, the others after 5, because their wind-up delays the rest of the cycle.
        // The allowed 0.05 seconds are three frames.
        var expected = new[] { (4.0, "Boss太阳"), (8.0, "Boss火墙"), (13.0, "Boss飞标"), (18.0, "Boss扩散"), (23.0, "Boss太阳") };
        Assert.Equal(expected.Select(e => e.Item2), seen.Select(e => e.Title));
        for (int i = 0; i < expected.Length; i++) Assert.InRange(seen[i].At, expected[i].Item1, expected[i].Item1 + 0.05);

        // Gives the state at the first frame at or after the time, as frames need not fall on it
        // exactly.
        bool ChasingAt(double t) => chasing.First(c => c.At >= t).Chasing;
        Assert.False(ChasingAt(0.4));
        Assert.True(ChasingAt(0.6));
        Assert.False(ChasingAt(4.3));   // standing after the sun
        Assert.True(ChasingAt(4.6));
        Assert.False(ChasingAt(8.9));   // winding up the fire wall
        Assert.False(ChasingAt(9.4));
        // The chase resumes about 1.5 seconds after the fire wall's banner but only about 0.5
        // after the sun's: one second of wind-up, then the same short stand.
        Assert.True(ChasingAt(9.6));
    }

    [Fact]
    public void The_first_skill_of_any_boss_is_one_of_the_five_body_skills()
    {
        using var s = new MonsterStage();
        s.Spawn(new Vector2(5f, 3f), type: 3, hp: 50000);
        // 4.2 seconds take in the first banner at 4 but not the second, so exactly one title is
        // expected.
        var seen = Watch(s, GameTime.TimeAsDouble, 4.2f);
        Assert.Contains(Assert.Single(seen).Title, BodySkills);
    }

    /// <summary>
    /// Spawns a boss with its skill cycle and body moves stopped. Without that it would chase or
    /// cast by itself, and the exact positions, times and values checked below would not hold.
    /// </summary>
    private static MonsterController QuietBoss(MonsterStage s, Vector2 at, int atk = 100, int defense = 50, int hp = 50000)
    {
        var boss = s.Spawn(at, type: 3, hp: hp, atk: atk, defense: defense);
        boss.StopAllRoutines();
        boss.StopBodyMoves();
        return boss;
    }

    /// <summary>
    /// The tenth is cut to a whole number for each value by itself: 9 gains 0, 55 gains 5 and 1234
    /// gains 123.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 9, 9)]
    [InlineData(100, 55, 110, 60)]
    [InlineData(1234, 10, 1357, 11)]
    public void Strengthen_adds_a_tenth_truncated_to_attack_and_defense(int atk, int def, int atkAfter, int defAfter)
    {
        using var s = new MonsterStage();
        var boss = QuietBoss(s, new Vector2(5f, 3f), atk, def);
        // The result is checked without stepping the game, so the routine must reach the change as
        // soon as it is started.
        boss.StartRoutine(boss.CastSkill(BossSkill.Strengthen));
        Assert.Equal(atkAfter, boss.atk);
        Assert.Equal(defAfter, boss.defense);
    }

    [Fact]
    public void A_burst_lasts_five_seconds_on_its_own_timer()
    {
        using var s = new MonsterStage();
        var boss = QuietBoss(s, new Vector2(5f, 3f));
        boss.StartRoutine(boss.CastSkill(BossSkill.Burst));
        Assert.Equal(5f, boss.moveTime);
        s.Seconds(4.9f);
        // The raised value must still hold at 4.9 seconds and be back to 2 at 5.1.
        Assert.Equal(5f, boss.moveTime);
        s.Seconds(0.2f);
        Assert.Equal(2f, boss.moveTime);
    }

    [Fact]
    public void Absorb_kills_the_others_and_heals_a_fifth_past_the_maximum()
    {
        using var s = new MonsterStage();
        var boss = QuietBoss(s, new Vector2(5f, 3f));
        var other = s.Spawn(new Vector2(-5f, 3f), name: "m2");
        boss.StartRoutine(boss.CastSkill(BossSkill.Absorb));
        // The kill falls one second after the cast: at 0.9 seconds the other monster still lives,
        // at 1.1 it is gone.
        s.Seconds(0.9f);
        Assert.True(other.dieOnes);
        s.Seconds(0.2f);
        Assert.False(other.dieOnes);
        Assert.True(boss.dieOnes);
        // 50000 plus a fifth of the maximum, 10000, with no cap at 50000.
        Assert.Equal(60000, boss.hp);
        // The slider stops at full; the number shows the surplus.
        Assert.Equal(1f, boss.monsterUISlider!.Value);
        Assert.Equal("60000", boss.monsterUIText!.Text);
    }

    [Fact]
    public void A_teleport_lands_where_the_hero_stood_at_the_announcement()
    {
        using var s = new MonsterStage();
        var boss = QuietBoss(s, new Vector2(5f, 3f));
        s.Hero.Transform.Position = new Vector3(-2f, 1f, 0f);
        s.Game.Step();
        boss.StartRoutine(boss.CastSkill(BossSkill.Teleport));
        // The hero moves away after the cast, so landing on (−2, 1) shows that the target was
        // fixed at the announcement and not at the jump.
        s.Hero.Transform.Position = new Vector3(3f, -3f, 0f);
        s.Seconds(0.9f);
        Assert.Equal(new Vector2(5f, 3f), MonsterStage.Pos(boss));
        s.Seconds(0.2f);
        Assert.InRange(Vector2.Distance(MonsterStage.Pos(boss), new Vector2(-2f, 1f)), 0f, 1e-4f);
    }

    [Fact]
    public void A_charge_rushes_at_six_units_a_second_after_its_wind_up()
    {
        using var s = new MonsterStage();
        var boss = QuietBoss(s, new Vector2(6f, 0f));
        boss.StartRoutine(boss.CastSkill(BossSkill.Charge));
        s.Seconds(1.15f);
        Assert.Equal(new Vector2(6f, 0f), MonsterStage.Pos(boss));
        s.Seconds(0.55f);
        float x = MonsterStage.Pos(boss).X;
        // 1.7 seconds have passed since the cast. A wind-up of 1.2 leaves 0.5 seconds of rush,
        // which is 3 units, so x should be near 3. The margin of 0.15 is one and a half frames of
        // movement.
        Assert.InRange(x, 6f - 6f * 0.5f - 0.15f, 6f - 6f * 0.5f + 0.15f);
    }

    /// <summary>
    /// A position falls into the cell of its rounded-down coordinates: (0.5, 0.5) is cell 0,0 and
    /// (−8.5, 0.5) is cell −9,0. In the first row the cell and its four straight neighbours are
    /// cleared while the diagonal 1,1 stays. In the other two, near the edge of the room, only the
    /// boss's own cell is cleared.
    /// </summary>
    [Theory]
    // boss at, walls placed, walls left afterwards
    [InlineData(0.5f, 0.5f, "0,0 1,0 -1,0 0,1 0,-1 1,1", "1,1")]
    [InlineData(-8.5f, 0.5f, "-9,0 -8,0 -9,1", "-8,0 -9,1")]
    [InlineData(0.5f, 3.5f, "0,3 0,4 1,3", "0,4 1,3")]
    public void RemoveWall_clears_the_bosss_cell_and_its_neighbours_only_well_inside(float x, float y, string placed, string left)
    {
        using var s = new MonsterStage();
        var walls = s.Map.wallTilemap!;
        var tile = new Tile("wall");
        var cells = placed.Split(' ').Select(Cell).ToList();
        foreach (var c in cells)
        {
            walls.SetTile(c, tile);
            // A wall is kept twice, as a tile and as a world position in wallPosList. Both are
            // filled here and both are checked below, since RemoveWall must keep them in step.
            s.Map.wallPosList.Add(walls.GetCellCenterWorld(c));
        }
        var boss = QuietBoss(s, new Vector2(x, y));
        boss.RemoveWall();
        var stay = left.Split(' ').Select(Cell).ToHashSet();
        foreach (var c in cells)
        {
            Assert.Equal(stay.Contains(c), walls.HasTile(c));
            Assert.Equal(stay.Contains(c), s.Map.wallPosList.Contains(walls.GetCellCenterWorld(c)));
        }
    }

    private static Vector2Int Cell(string xy)
    {
        var p = xy.Split(',');
        return new Vector2Int(int.Parse(p[0]), int.Parse(p[1]));
    }
}
