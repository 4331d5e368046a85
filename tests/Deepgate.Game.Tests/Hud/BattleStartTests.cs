/*
 * Tests what entering a battle sets up: hero stats, the starting weapon, free scrolls, log lines
 * and a cleared equipment bar. Each test boots a BattleGame, raises specialties if needed, and
 * calls Start, which puts a hero in place and runs EnterMap. Specialty levels must be set before
 * Start, because the stats are worked out there. Results are read from LoadManager, the widgets
 * and the log lines that BattleGame collects; the table-driven tests fetch stat fields by name
 * through Read.
 */
using System.Numerics;
using Deepgate.Engine.Resources;
using Deepgate.Engine.UI;
using Deepgate.Game.State;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Tests.Hud;

public sealed class BattleStartTests
{
    [Fact]
    public void A_new_games_first_hero_starts_at_level_1_with_its_table_stats_its_weapon_and_one_quake_scroll()
    {
        using var g = new BattleGame();
        // Taken before the start because the free scroll is added to the saved count, whatever
        // that count already is.
        int quakeBefore = g.Data.talentDataList[2].level;
        g.Start(0);
        var l = g.Load;

        Assert.Equal(1, l.battle_playerLevel);
        // 120 from the hero plus 4 from the pet.
        Assert.Equal(124, l.battle_playerAtk);
        // The warrior's defense trait raises 100 by half.
        Assert.Equal(150, l.battle_playerDefense);
        Assert.Equal(100, l.battle_playerHp);
        Assert.Equal(100, l.battle_playerHpMax);
        Assert.Equal(5, l.battle_playerRevert);
        Assert.Equal(0.05f, l.battle_playerCrit);
        Assert.Equal(0.05f, l.battle_playerDod);
        Assert.Equal(2f, l.battle_playerAtkSpeed);
        Assert.Equal(0.15f, l.battle_playerMoveSpeed);
        Assert.Equal(50, l.battle_playerZhuangbeiNumber);
        Assert.Equal(300f, l.battle_time);
        Assert.Same(g.Data.playerDataList[0], l.battle_playerData);
        Assert.Equal(quakeBefore + 1, g.Data.talentDataList[2].level);
        Assert.Contains("###战士进入地图时,奖励卷轴[撼地]:0~1", g.Lines);

        // One record and one cell for the starting weapon, and four copies of it in the drop list.
        var record = Assert.Single(l.zhuangbeiData);
        Assert.Equal(("weapon31", 1), (record.name, record.level));
        var cell = Assert.Single(g.Cells());
        Assert.Equal("weapon31", cell.Name);
        Assert.Equal("1", cell.Transform.GetChild(1).Owner.GetComponent<Label>()!.Text);
        Assert.Equal(Vector3.One, cell.Transform.LocalScale);
        // The cell and its record must carry the same type, since they describe one weapon in two
        // places.
        Assert.Equal(cell.GetComponent<JZData>()!.type, record.type);
        Assert.True(record.type >= 1);
        Assert.Equal(Enumerable.Repeat("weapon31", 4), g.DropList);

        // The menu gives way to the battle layer, whose figures show the start.
        Assert.True(g.UI.battleUI!.ActiveSelf);
        Assert.False(g.UI.mainUI!.ActiveSelf);
        Assert.False(g.UI.bgUI!.ActiveSelf);
        Assert.All(g.UI.panelList, p => Assert.False(p.ActiveSelf));
        Assert.Equal("等级1", g.UI.battleLevelText!.Text);
        Assert.Equal("05:00", g.UI.battleTimeText!.Text);
        Assert.Equal("1/50", g.UI.zhuangbeiText!.Text);
        Assert.Equal("萌宠1", g.UI.battkeChongwuText!.Text);
        Assert.Equal("0", g.UI.battleMonsterNumText!.Text);
    }

    [Fact]
    public void Specialty_16_at_level_1_starts_the_hero_at_level_6_with_five_increments()
    {
        using var g = new BattleGame();
        g.Data.specialtyDataList[16].level = 1f;
        g.Start(0);
        var l = g.Load;
        Assert.Equal(6, l.battle_playerLevel);
        // Level 6 means five increments on top of level 1. Attack is 120 + 15 + 4 = 139, with the
        // pet's 4 added last; defense is 130 raised by half to 195, so the trait applies after the
        // increments.
        Assert.Equal(120 + 3 * 5 + 4, l.battle_playerAtk);
        Assert.Equal((100 + 6 * 5) * 3 / 2, l.battle_playerDefense);
        Assert.Equal(100 + 6 * 5, l.battle_playerHpMax);
        Assert.Equal(l.battle_playerHpMax, l.battle_playerHp);
        Assert.Equal("等级6", g.UI.battleLevelText!.Text);
    }

    // Hero, specialty raised to level 1, battle field, expected value. Heroes: 0 warrior (defense trait),
    // 1 archer (crit trait), 2 mage (regeneration trait), 3 assassin (move-speed trait); pets add 4 attack.
    public static TheoryData<int, int, string, double> SpecialtyRows => new()
    {
        { 0, 1, "battle_playerAtk", 144 + 4 },
        { 1, 1, "battle_playerAtk", 140 + 4 },
        { 1, 2, "battle_playerAtk", 168 + 4 },
        { 0, 2, "battle_playerAtk", 120 + 4 },
        { 2, 3, "battle_playerAtk", 186 + 4 },
        { 3, 3, "battle_playerAtk", 180 + 4 },
        { 3, 4, "battle_playerAtk", 216 + 4 },
        { 2, 4, "battle_playerAtk", 155 + 4 },
        { 0, 5, "battle_playerRevert", 6 },
        { 2, 5, "battle_playerRevert", 12 },
        { 0, 6, "battle_playerCrit", 0.10 },
        { 1, 6, "battle_playerCrit", 0.15 },
        { 0, 8, "battle_playerDod", 0.10 },
        { 0, 9, "battle_playerMoveSpeed", 0.18 },
        { 1, 9, "battle_playerMoveSpeed", 0.15 },
        { 1, 10, "battle_playerMoveSpeed", 0.18 },
        { 2, 11, "battle_playerMoveSpeed", 0.18 },
        { 0, 11, "battle_playerMoveSpeed", 0.15 },
        { 3, 12, "battle_playerMoveSpeed", 0.198 },
        { 2, 12, "battle_playerMoveSpeed", 0.15 },
        { 0, 13, "battle_playerDefense", 180 },
        { 1, 13, "battle_playerDefense", 24 },
        { 0, 14, "battle_playerHpMax", 120 },
        { 0, 14, "battle_playerHp", 120 },
        { 0, 15, "battle_playerAtk", 144 + 4 },
        { 3, 1, "battle_playerAtk", 180 + 4 },
        { 0, 0, "battle_playerZhuangbeiNumber", 100 },
    };

    /// <summary>
    /// Rows where the class does not match expect the unchanged value: specialty 1 lifts the
    /// warrior's 120 to 144 but leaves the archer at 140. The pet's 4 is added after the factor,
    /// giving 148 and not 148.8. Critical chance is added instead of multiplied, so the archer's
    /// 0.10 becomes 0.15. For the assassin, trait and specialty multiply: 0.15 × 1.1 × 1.2 = 0.198.
    /// </summary>
    [Theory]
    [MemberData(nameof(SpecialtyRows))]
    public void Each_specialty_row_changes_its_stat_for_the_classes_it_names(int hero, int specialty, string field, double expected)
    {
        using var g = new BattleGame();
        g.Data.specialtyDataList[specialty].level = 1f;
        g.Start(hero);
        // Compared to four decimals, because a float such as 0.1 is not exact once widened to
        // double.
        Assert.Equal(expected, Read(g.Load, field), 4);
    }

    // Hero, field, expected: the five traits with an effect, then two display-only texts.
    public static TheoryData<int, string, double> Traits => new()
    {
        { 0, "battle_playerDefense", 150 },
        { 1, "battle_playerCrit", 0.10 },
        { 3, "battle_playerMoveSpeed", 0.165 },
        { 2, "battle_playerRevert", 10 },
        { 5, "battle_playerAtkSpeed", 2.2 },
        { 8, "battle_playerCrit", 0.05 },
        { 8, "battle_playerDefense", 10 },
        { 7, "battle_playerMoveSpeed", 0.15 },
    };

    /// <summary>
    /// The traits differ in size: the archer's adds 0.05 to critical chance, the mage's doubles
    /// regeneration from 5 to 10, and those of heroes 3 and 5 multiply by 1.1. Heroes 7 and 8 must
    /// come out with unchanged figures.
    /// </summary>
    [Theory]
    [MemberData(nameof(Traits))]
    public void Only_the_five_recognised_traits_change_a_stat(int hero, string field, double expected)
    {
        using var g = new BattleGame();
        g.Start(hero);
        Assert.Equal(expected, Read(g.Load, field), 4);
    }

    // Hero, scroll kind that grows by the one free scroll of a level-0 specialty (-1: none), log line.
    public static TheoryData<int, int, string> ScrollGifts => new()
    {
        { 0, 2, "###战士进入地图时,奖励卷轴[撼地]:0~1" },
        { 1, 0, "###射手进入地图时,奖励卷轴[回复]:0~0" },
        { 2, 1, "###法师进入地图时,奖励卷轴[闪现]:0~0" },
        { 3, -1, "" },
        { 12, -1, "" },
    };

    /// <summary>
    /// The number in the log line is not always the amount given: the archer and mage rows log 0~0,
    /// yet their count still rises by one.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScrollGifts))]
    public void Warriors_archers_and_mages_each_get_a_scroll_of_their_kind_at_every_start(int hero, int kind, string line)
    {
        using var g = new BattleGame();
        var before = g.Data.talentDataList.Select(t => t.level).ToArray();
        g.Start(hero);
        var after = g.Data.talentDataList.Select(t => t.level).ToArray();
        // Checks the other scroll kinds as well, so a gift of the wrong kind fails. With kind -1
        // no index matches, and no count may change.
        for (int k = 0; k < after.Length; k++) Assert.Equal(before[k] + (k == kind ? 1 : 0), after[k]);
        if (kind >= 0) Assert.Contains(line, g.Lines);
        else Assert.DoesNotContain(g.Lines, s => s.Contains("奖励卷轴"));
    }

    [Fact]
    public void A_raised_quake_specialty_draws_between_one_and_five_scrolls_and_logs_the_draw()
    {
        using var g = new BattleGame();
        g.Data.specialtyDataList[17].level = 1f;
        int before = g.Data.talentDataList[2].level;
        g.Start(0);
        // The draw is taken from the change in the count, then matched against the log, so the
        // test holds for any result from 1 to 5.
        int n = g.Data.talentDataList[2].level - before;
        Assert.InRange(n, 1, 5);
        Assert.Contains("###战士进入地图时,奖励卷轴[撼地]:0~" + n, g.Lines);
    }

    [Fact]
    public void Speed_and_strength_specialties_log_their_factor()
    {
        using var g = new BattleGame();
        // The four are raised together because each one writes its own line; for this hero the
        // factor is 1.2 in each.
        foreach (int i in new[] { 9, 13, 14, 15 }) g.Data.specialtyDataList[i].level = 1f;
        g.Start(0);
        Assert.Contains("###战士移动速度:1.2", g.Lines);
        Assert.Contains("###防御加强:1.2", g.Lines);
        Assert.Contains("###护盾加强:1.2", g.Lines);
        Assert.Contains("###攻击加强:1.2", g.Lines);
    }

    /// <summary>
    /// Unlike the stats that Start sets afresh, the range builds on its previous value: the
    /// specialty adds 0.2 each time, so 1.7 becomes 1.9 on the second start.
    /// </summary>
    [Fact]
    public void The_attack_range_is_never_reset_so_each_start_adds_the_range_specialty_again()
    {
        using var g = new BattleGame();
        g.Data.specialtyDataList[7].level = 1f;
        g.Start(0);
        Assert.Equal(1.7f, g.Load.battle_playerAtkRange, 4);
        g.Start(0);
        Assert.Equal(1.9f, g.Load.battle_playerAtkRange, 4);
    }

    [Fact]
    public void A_new_start_clears_the_previous_battles_cells_and_narrows_the_bar_again()
    {
        using var g = new BattleGame();
        g.Start(0);
        var bar = ZhuangbeiPanel.Instantiate!;
        // Nine more cells next to the starting weapon make ten, which is enough to widen the bar
        // to 85.
        for (int i = 1; i <= 9; i++)
        {
            var cell = Resources.Instantiate("Prefabs/UI/ZhuangBeiCell/weapon" + i, g.Content.Transform)!;
            cell.Name = "weapon" + i;
            bar.AddListener(cell);
        }
        var rect = (RectTransform)g.Content.Transform;
        Assert.Equal(85f, rect.OffsetMax.X);
        g.Harness.Step();

        g.Start(1);
        Assert.Equal(0f, rect.OffsetMax.X);
        // Cells leaves out objects queued for destruction, so the old ones are already gone from
        // this list before a frame has run.
        Assert.Equal(new[] { "weapon15" }, g.Cells().Select(c => c.Name));
        g.Harness.Step();
        // After the frame the old cells have really left the bar, which the raw child count
        // confirms.
        Assert.Equal(1, g.Content.Transform.ChildCount);
        Assert.Equal(new[] { "weapon15" }, g.Load.zhuangbeiData.Select(z => z.name));
    }

    [Fact]
    public void The_hero_box_shows_the_hit_points_after_the_start()
    {
        using var g = new BattleGame();
        // The box has to exist before Start, because the start itself fills in its bar and number;
        // no separate refresh is called before the first checks.
        var box = g.UseHeroBox();
        g.Start(0);
        Assert.Equal(1f, box.slider!.Value);
        Assert.Equal("100", box.hp!.Text);
        g.Load.battle_playerHp = 25;
        g.UI.UpdatePlayerBoxSlider();
        Assert.Equal(0.25f, box.slider.Value);
        Assert.Equal("25", box.hp.Text);
    }

    /// <summary>
    /// Looks up a public field of LoadManager by name and widens it to double, so whole-number and
    /// float stats can share one table. A renamed field, or one turned into a property, makes the
    /// lookup return null and the test throw.
    /// </summary>
    private static double Read(LoadManager l, string field) =>
        Convert.ToDouble(typeof(LoadManager).GetField(field)!.GetValue(l));
}
