/*
 * Checks the experience table and what a level adds to the hero. Experience is written straight
 * into the battle state, and UpdateBattleUI is the call that turns it into a level.
 */
namespace Deepgate.Game.Tests.Hud;

public sealed class LevelTableTests
{
    [Theory]
    [InlineData(1, 34)]
    [InlineData(2, 46)]
    [InlineData(3, 66)]
    [InlineData(10, 430)]
    public void A_level_is_gained_exactly_when_the_experience_reaches_level_squared_times_four_plus_thirty(int level, int need)
    {
        using var g = new BattleGame();
        g.Start(0);
        var l = g.Load;
        l.battle_playerLevel = level;
        l.battle_playerExp = need - 1;
        g.UI.UpdateBattleUI();
        // One point short changes nothing; the exact amount gains the level and is spent in full,
        // leaving 0. For level 10 that is 10 * 10 * 4 + 30 = 430.
        Assert.Equal((level, need - 1), (l.battle_playerLevel, l.battle_playerExp));
        l.battle_playerExp = need;
        g.UI.UpdateBattleUI();
        Assert.Equal((level + 1, 0), (l.battle_playerLevel, l.battle_playerExp));
    }

    // Hero 9 gains no hit points by level.
    [Theory]
    [InlineData(0, 3)]
    [InlineData(9, 4)]
    public void Each_level_adds_the_heros_increments_once_and_never_heals(int hero, int levels)
    {
        using var g = new BattleGame();
        g.Start(hero);
        var l = g.Load;
        var record = g.Data.playerDataList[hero];
        int atk = l.battle_playerAtk, def = l.battle_playerDefense, max = l.battle_playerHpMax;
        // Kept well below the maximum, so that any healing by a level would show.
        l.battle_playerHp = 20;
        for (int i = 0; i < levels; i++)
        {
            // Exactly the amount needed, so each refresh gains one level with nothing left over
            // for the next.
            l.battle_playerExp = UIManagerNeed(l.battle_playerLevel);
            g.UI.UpdateBattleUI();
        }
        Assert.Equal(1 + levels, l.battle_playerLevel);
        Assert.Equal(atk + record.atk_add * levels, l.battle_playerAtk);
        Assert.Equal(def + record.defense_add * levels, l.battle_playerDefense);
        Assert.Equal(max + record.hp_add * levels, l.battle_playerHpMax);
        Assert.Equal(20, l.battle_playerHp);
        if (hero == 9) Assert.Equal(max, l.battle_playerHpMax);
    }

    /// <summary>
    /// Asks the game's own formula, so this test depends on the increments alone; the formula is
    /// pinned by the fixed numbers of the other test.
    /// </summary>
    private static int UIManagerNeed(int level) => Deepgate.Game.Menu.UIManager.ExpToNextLevel(level);
}
