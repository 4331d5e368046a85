/*
 * Checks the popup that lists the hero's battle stats. One test opens it through the level
 * button's handler, compares its whole text and closes it by a tap on the backdrop. The others
 * call StatsText directly and pick single lines by index, so the order of the lines is part of
 * what is tested.
 */
using Deepgate.Engine.Time;
using Deepgate.Game.Hud;
using Deepgate.Game.Tests.Battle;

namespace Deepgate.Game.Tests.Hud;

public sealed class PlayerLevelPanelTests
{
    [Fact]
    public void The_stats_popup_shows_the_eleven_lines_keeps_the_battle_running_and_closes_on_the_backdrop()
    {
        using var g = new ResultsGame();
        var l = g.Load;
        (l.battle_playerLevel, l.battle_playerAtk, l.battle_playerDefense, l.battle_playerHp, l.battle_playerRevert) = (7, 130, 155, 88, 6);
        (l.battle_playerAtkRange, l.battle_playerAtkSpeed, l.battle_playerFlySpeed, l.battle_playerMoveSpeed) = (1.5f, 2.2f, 2f, 0.15f);
        (l.battle_playerCrit, l.battle_playerDod) = (0.05f, 0.12f);

        var panel = g.Open<PlayerLevelPanel>(g.UI.BattelUILevelBtnClick, "PlayerLevelPanel");

        Assert.Equal("等级:7\n攻击:130\n防御:155\n护盾:88\n回复:6\n攻击范围:1.5\n攻击频率:2.2\n技能速度:2\n移动速度:0.15\n暴击率:5%\n闪避率:12%",
            panel.text!.Text);
        // A time scale of 1 shows that opening the popup did not pause the battle.
        Assert.Equal(1f, GameTime.TimeScale);

        g.TapBackdrop();
        g.Harness.Step();
        Assert.Null(g.Popup("PlayerLevelPanel"));
    }

    [Theory]
    [InlineData(0f, 0f, "0%", "0%")]
    [InlineData(0.999f, 0.57f, "99%", "57%")]
    [InlineData(1.5f, 0.0999f, "150%", "9%")]
    public void Chances_are_written_as_truncated_whole_percents(float crit, float dod, string critText, string dodText)
    {
        // StatsText works from the battle values it is handed, so no stage is entered.
        using var g = new ResultsGame(enterStage: false);
        g.Load.battle_playerCrit = crit;
        g.Load.battle_playerDod = dod;
        var lines = PlayerLevelPanel.StatsText(g.Load).Split('\n');
        // Truncation, not rounding: 0.999 gives 99% and 0.0999 gives 9%. The float 0.57 lies just
        // below 0.57, so truncating an unrounded product would show 56%.
        Assert.Equal("暴击率:" + critText, lines[9]);
        Assert.Equal("闪避率:" + dodText, lines[10]);
    }

    [Theory]
    [InlineData(1.1f, "1.1")]
    [InlineData(0.3f, "0.3")]
    [InlineData(3f, "3")]
    [InlineData(1.6500001f, "1.6500001")]
    public void Floats_take_their_shortest_exact_form(float range, string text)
    {
        using var g = new ResultsGame(enterStage: false);
        g.Load.battle_playerAtkRange = range;
        // Index 5 is the attack range line; 1.6500001 must keep its last digit and not shrink to
        // 1.65.
        Assert.Equal("攻击范围:" + text, PlayerLevelPanel.StatsText(g.Load).Split('\n')[5]);
    }
}
