/*
 * Follows menu choices into the values a battle starts with, which are read from the shared
 * LoadManager.Instantiate. One test writes the hero straight into the save data and starts the
 * first map cell. The other goes through the roster, the specialty tab and the map in turn, then
 * checks the battle values, the stats text and the written save.
 */
using Deepgate.Game.Hud;
using Deepgate.Game.Menu.Roster;
using Deepgate.Game.Menu.Specialty;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.Menu.Roster;

public sealed class RosterBattleTests
{
    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 3)]
    [InlineData(12, 5)]
    public void A_battle_takes_its_class_from_the_hero_in_play_even_when_the_roster_was_never_opened(int hero, int type)
    {
        using var g = new MenuGame();
        // As after a restart: the save names another hero, the class is still the default.
        g.Data.playerDataList[hero].islock = 0;
        g.Data.playerNumber = hero;
        // Class 1 matches none of the expected types, so the test passes only if the class is
        // worked out again when the battle starts.
        LoadManager.Instantiate!.battle_playerType = 1;

        g.Tap(g.Cells()[0].button!);
        g.Harness.Step();

        Assert.Same(g.Data.playerDataList[hero], LoadManager.Instantiate.battle_playerData);
        Assert.Equal(type, LoadManager.Instantiate.battle_playerType);
    }

    [Fact]
    public void A_chosen_hero_and_a_raised_specialty_reach_the_next_battle_and_its_stats_popup()
    {
        using var g = new MenuGame();
        var d = g.Data;
        d.playerDataList[5].islock = 0;
        d.greenGem = 1;
        d.purpleGem = 1;

        g.UI.PlayerBtnClick();
        g.Harness.RunSeconds(0.8f);
        var roster = g.UI.playerPanel!.GetComponent<PlayerPanelController>()!;
        g.Tap(roster.content!.Transform.Find("5")!.Owner);
        g.Harness.Step();
        g.Tap(roster.enterBtn!);
        g.Harness.Step();

        g.UI.SpecialtyBtnClick();
        g.Harness.RunSeconds(0.8f);
        var specialty = g.UI.specialtyPanel!.GetComponent<SpecialtyPanelController>()!;
        g.Tap(specialty.upgradeBtn!);
        // Specialty 0 has to be raised first because it unlocks 1 to 20. It takes the green gem;
        // 15 mod 4 is 3, so the next upgrade takes the purple one.
        g.Harness.Step();
        specialty.CellClick(specialty.content!.Transform.Find("15")!.Owner);
        g.Tap(specialty.upgradeBtn!);
        g.Harness.Step();
        Assert.Equal((0.2f, 0.2f), (d.specialtyDataList[0].level, d.specialtyDataList[15].level));

        g.UI.MapBtnClick();
        g.Harness.RunSeconds(0.8f);
        g.Tap(g.Cells()[0].button!);
        g.Harness.RunSeconds(0.5f);
        var l = LoadManager.Instantiate!;

        // Hero 5: attack 140 × 1.04, plus one per pet level; its trait raises the attack rate.
        Assert.Equal(2, l.battle_playerType);
        // The factor 1.04 comes from specialty 15 at one step, which gives 4% attack.
        Assert.Equal(149, l.battle_playerAtk);
        Assert.Equal(2f * 1.1f, l.battle_playerAtkSpeed);
        Assert.Equal(60, l.battle_playerZhuangbeiNumber);
        var stats = PlayerLevelPanel.StatsText(l).Split('\n');
        Assert.Equal("攻击:149", stats[1]);

        // Reading the save back shows that the hero and the level were written out, not just
        // changed in memory.
        var saved = MenuGame.ReadSave();
        Assert.Equal(5, saved.playerNumber);
        Assert.Equal(0.2f, saved.specialtyDataList[15].level);
    }
}
