/*
 * Checks what a single refresh does when the experience suffices for a level: stats rise, drop ids
 * of the hero's class join the drop list, and surplus experience is kept. The tests set the battle
 * state by hand and call UpdateBattleUI, which gains at most one level per call.
 */
namespace Deepgate.Game.Tests.Hud;

public sealed class LevelUpTests
{
    // Class stored at the roster, ids a level adds, the ids it may draw from.
    public static TheoryData<int, int, string> Classes => new()
    {
        { 1, 2, "1 2 3 4 5 19 20" },
        { 2, 2, "5 6 8 15 16 17 18" },
        { 3, 2, "7 21 22 23 24 25 26 30" },
        { 4, 2, "9 10 11 12 13 14 27 28 29" },
        { 5, 5, string.Join(" ", Enumerable.Range(1, 30)) },
    };

    [Theory]
    [MemberData(nameof(Classes))]
    public void A_level_gained_adds_the_increments_and_class_drops_but_no_hit_points(int playerType, int draws, string ids)
    {
        using var g = new BattleGame();
        g.Start(0);
        var l = g.Load;
        // Only the class is replaced; the hero record stays that of hero 0, so the increments 3, 6
        // and 6 are the same for every row.
        l.battle_playerType = playerType;
        l.battle_playerHp = 70;
        l.battle_playerExp = 34;
        g.UI.UpdateBattleUI();

        Assert.Equal(2, l.battle_playerLevel);
        Assert.Equal(0, l.battle_playerExp);
        Assert.Equal(124 + 3, l.battle_playerAtk);
        Assert.Equal(150 + 6, l.battle_playerDefense);
        Assert.Equal(100 + 6, l.battle_playerHpMax);
        Assert.Equal(70, l.battle_playerHp);
        Assert.Equal("等级2", g.UI.battleLevelText!.Text);
        Assert.Contains("hero title: [升级]", g.Lines);

        // The first four entries were in the list before the level, so what follows them is what
        // the level added. The draw is checked by count and allowed ids, not by exact ids, and a
        // repeated id would pass.
        var added = g.DropList.Skip(4).ToList();
        Assert.Equal(draws, added.Count);
        var allowed = ids.Split(' ').Select(n => "weapon" + n).ToHashSet();
        Assert.All(added, id => Assert.Contains(id, allowed));
    }

    [Fact]
    public void Experience_for_two_levels_gives_one_now_and_the_next_at_the_following_refresh()
    {
        using var g = new BattleGame();
        g.Start(0);
        var l = g.Load;
        l.battle_playerExp = 100;
        g.UI.UpdateBattleUI();
        // Level 1 takes 34 of the 100 and leaves 66. That already covers the 46 of level 2, yet
        // the second level waits for the next refresh, which leaves 20.
        Assert.Equal((2, 66), (l.battle_playerLevel, l.battle_playerExp));
        g.UI.UpdateBattleUI();
        Assert.Equal((3, 20), (l.battle_playerLevel, l.battle_playerExp));
        // Level 3 needs 66, so 20 points gain nothing and the slider shows 20 / 66.
        g.UI.UpdateBattleUI();
        Assert.Equal(3, l.battle_playerLevel);
        Assert.Equal(20f / 66f, g.UI.battleExpSlider!.Value, 4);
    }
}
