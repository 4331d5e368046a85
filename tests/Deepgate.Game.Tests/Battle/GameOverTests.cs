/*
 * Checks the defeat screen from opening to return: the amounts it shows, the frozen time scale,
 * and the payment and switch back to the menu once the enter button is tapped. The screen is
 * opened directly through the UI, with the kills and coins of the battle set by hand.
 */
using Deepgate.Engine.Time;
using Deepgate.Game.Battle;

namespace Deepgate.Game.Tests.Battle;

public sealed class GameOverTests
{
    private static GameOver OpenDefeat(ResultsGame g)
    {
        // The flag is set by hand because no hero dies here; the return must clear it.
        g.Load.battle_gameOver = true;
        return g.Open<GameOver>(g.UI.ShowGameOver, "GameOver");
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 1000)]
    public void Returning_from_a_defeat_pays_the_coins_picked_up_plus_200_and_3_experience_per_kill(int kills, int picked)
    {
        using var g = new ResultsGame();
        var d = g.Data;
        g.Load.battle_monsterNumber = kills;
        g.Load.battle_playerCoin = picked;
        // Hidden beforehand, so the check at the end shows that the return did not bring it up.
        g.UI.HideGanTanHao();
        int coins = d.coin, exp = d.ch_exp;

        var over = OpenDefeat(g);
        Assert.Equal("历练+" + kills * 3, over.expText!.Text);
        Assert.Equal("金币+" + (picked + 200), over.coinText!.Text);
        Assert.Equal(0f, GameTime.TimeScale);
        // Opening the screen only shows the amounts; the balance moves on the tap. With 4 kills
        // and 1000 coins that is 1200 coins and 12 experience.
        Assert.Equal(coins, d.coin);

        g.TapBackdrop(); // the backdrop leads nowhere
        g.Harness.Step();
        Assert.NotNull(g.Popup("GameOver"));

        g.Tap(over.enterBtn!);
        g.Harness.Step();

        Assert.Null(g.Popup("GameOver"));
        Assert.Equal(coins + picked + 200, d.coin);
        Assert.Equal(exp + kills * 3, d.ch_exp);
        Assert.False(g.Load.battle_gameOver);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.False(g.UI.battleUI!.ActiveSelf);
        Assert.True(g.UI.mainUI!.ActiveSelf && g.UI.mapPanel!.ActiveSelf);
        Assert.False(g.UI.gantanhao!.ActiveSelf);
        Assert.Null(g.Map.player);
    }
}
