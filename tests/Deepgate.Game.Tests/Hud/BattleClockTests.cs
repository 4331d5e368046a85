/*
 * Tests the battle clock, which counts down from 300 seconds, regenerates the hero and watches for
 * defeat. The first two tests call BattleClockStep directly with quarter-second steps, so their
 * results do not depend on frame timing. The last two run real frames through the harness to show
 * when the clock and the defeat check are active. Start resets the battle values, so each test
 * sets its own afterwards.
 */
using Deepgate.Engine.Time;

namespace Deepgate.Game.Tests.Hud;

public sealed class BattleClockTests
{
    // Regeneration, hit points before, battle seconds run, hit points after, clock text after.
    [Theory]
    [InlineData(5, 50, 3, 53, "04:57")]
    [InlineData(4, 50, 3, 50, "04:57")]
    [InlineData(12, 50, 4, 58, "04:56")]
    [InlineData(10, 99, 3, 100, "04:57")]
    [InlineData(5, 0, 2, 0, "04:58")]
    public void Each_battle_second_takes_a_second_off_the_clock_and_regenerates_a_fifth_of_the_regeneration(
        int revert, int hp, int seconds, int hpAfter, string clock)
    {
        using var g = new BattleGame();
        g.Start(0);
        var l = g.Load;
        l.battle_playerRevert = revert;
        l.battle_playerHp = hp;
        l.battle_playerHpMax = 100;
        // Four steps of 0.25 make exactly one second. Regeneration is whole-number division by
        // five: 12 gives 2 a second, so 50 becomes 58 after four seconds, while 4 gives nothing.
        // The maximum caps it, and a hero at 0 stays there.
        for (int i = 0; i < seconds * 4; i++) g.UI.BattleClockStep(0.25f);
        Assert.Equal(hpAfter, l.battle_playerHp);
        Assert.Equal(300f - seconds, l.battle_time, 3);
        Assert.Equal(clock, g.UI.battleTimeText!.Text);
    }

    [Fact]
    public void The_clock_stops_at_zero()
    {
        using var g = new BattleGame();
        g.Start(0);
        g.Load.battle_time = 1.5f;
        // Twelve steps are 3 seconds, twice what is left, so the clock must clamp rather than go
        // negative.
        for (int i = 0; i < 12; i++) g.UI.BattleClockStep(0.25f);
        Assert.Equal(0f, g.Load.battle_time);
        Assert.Equal("00:00", g.UI.battleTimeText!.Text);
    }

    [Fact]
    public void The_clock_runs_on_scaled_frames_only_while_the_battle_layer_is_shown()
    {
        using var g = new BattleGame();
        g.Start(0);
        var l = g.Load;
        g.Harness.RunSeconds(2.05f);
        Assert.InRange(l.battle_time, 297.9f, 298.05f);
        // About 297.95 seconds remain, and the text drops the fraction.
        Assert.Equal("04:57", g.UI.battleTimeText!.Text);

        float t = l.battle_time;
        GameTime.TimeScale = 0f;
        g.Harness.RunSeconds(2f);
        Assert.Equal(t, l.battle_time);
        // Time runs again before the layer is hidden, so the hidden layer alone must stop the
        // clock.
        GameTime.TimeScale = 1f;
        g.UI.battleUI!.SetActive(false);
        g.Harness.RunSeconds(2f);
        Assert.Equal(t, l.battle_time);
    }

    [Fact]
    public void Hit_points_at_zero_open_the_defeat_popup_once_and_only_during_a_battle()
    {
        using var g = new BattleGame();
        g.Start(0);
        var l = g.Load;
        g.UI.battleUI!.SetActive(false);
        l.battle_playerHp = 0;
        g.Harness.Step(3);
        Assert.False(l.battle_gameOver);

        g.UI.battleUI.SetActive(true);
        l.battle_playerHp = -7;
        // Several frames run at negative hit points, so a check that fired each frame would open
        // more than one popup.
        g.Harness.Step(5);
        Assert.True(l.battle_gameOver);
        Assert.Equal(1, g.CountPopups("GameOver"));
    }
}
