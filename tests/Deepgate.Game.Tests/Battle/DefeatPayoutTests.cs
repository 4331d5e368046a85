/*
 * Checks that the coins and experience of a lost battle reach the save exactly once, whichever way
 * the run ends. The debt is written to the save when the defeat screen opens; confirming, quitting
 * or the next start then pays it and clears it. The main test plays one ending in a ResultsGame
 * and then boots twice on the same data directory. The last test reads a save that lacks the debt
 * fields.
 */
using Deepgate.Engine.Hosting;
using Deepgate.Game.Battle;
using Deepgate.Game.PlatformServices;
using Deepgate.Game.PlatformServices.Native;
using Deepgate.Game.State;
using Deepgate.Game.Tests.Platform.Ads;

namespace Deepgate.Game.Tests.Battle;

public sealed class DefeatPayoutTests
{
    /// <summary>
    /// Zero hit points and 0.6 seconds are enough to bring up the defeat screen. Asserting it here
    /// makes a missing screen fail at once and not at a later tap.
    /// </summary>
    private static void Fall(ResultsGame g)
    {
        g.Load.battle_playerHp = 0;
        g.Harness.RunSeconds(0.6f);
        Assert.NotNull(g.Popup("GameOver"));
    }

    private static GameOver Screen(ResultsGame g) => g.Popup("GameOver")!.GetComponent<GameOver>()!;

    /// <summary>
    /// The text steers the test: it is searched for a leading "revive", for "confirm", for "video"
    /// and for a final "quit". A new case must use these words, and one with none of them behaves
    /// like "kill".
    /// </summary>
    [Theory]
    [InlineData("kill")]
    [InlineData("quit")]
    [InlineData("quit while the revive video plays")]
    [InlineData("revive, fall again, kill")]
    [InlineData("revive, fall again, quit")]
    [InlineData("revive, fall again, confirm, kill")]
    public void A_defeat_pays_its_battle_exactly_once_however_the_run_ends(string how)
    {
        // This harness is held for its data directory, which the run and both later starts share,
        // so it has to outlive them all.
        using var dir = new GameHarness();
        var ads = new FakeAdService();
        int coin, exp, owedCoin, owedExp;
        using (var g = new ResultsGame(services: new GameServices { Ads = ads, Native = new NativeLayerStandIn() }, dataDir: dir.DataDir))
        {
            (coin, exp) = (g.Data.coin, g.Data.ch_exp);
            g.Load.battle_playerCoin = 300;
            g.Load.battle_monsterNumber = 5;
            Fall(g);
            if (how.StartsWith("revive", StringComparison.Ordinal))
            {
                g.Tap(Screen(g).voideBtn!);
                g.Harness.Step();
                ads.Answer().Report("completed", "closed");
                g.Harness.Step();
                Assert.Equal(0, ResultsGame.ReadSave().defeatCoin); // the revive undid the defeat, and was saved
                // Other amounts for the second fall tell the two debts apart: 1000 coins and 27
                // experience are owed now, not the 500 and 15 of the first.
                g.Load.battle_playerCoin = 800;
                g.Load.battle_monsterNumber = 9;
                Fall(g);
            }
            (owedCoin, owedExp) = (g.Load.battle_playerCoin + 200, g.Load.battle_monsterNumber * 3);
            // The debt must be on disk before any button is tapped, or a killed run would lose it.
            Assert.Equal((owedCoin, owedExp), (ResultsGame.ReadSave().defeatCoin, ResultsGame.ReadSave().defeatExp));

            if (how.Contains("confirm", StringComparison.Ordinal))
            {
                g.Tap(Screen(g).enterBtn!);
                g.Harness.Step();
            }
            if (how.Contains("video", StringComparison.Ordinal))
            {
                // The video is asked for but never answered, so the quit comes while the revive is
                // still open.
                g.Tap(Screen(g).voideBtn!);
                g.Harness.Step();
            }
            if (how.EndsWith("quit", StringComparison.Ordinal) || how.Contains("video", StringComparison.Ordinal))
            {
                GameEntry.Quit();
                var saved = ResultsGame.ReadSave();
                Assert.Equal((coin + owedCoin, exp + owedExp, 0), (saved.coin, saved.ch_exp, saved.defeatCoin));
            }
            // "kill": the process ends here with no quit-time save.
        }

        // The next start pays what a killed run left owed; neither it nor the one after pays anything twice.
        for (int start = 0; start < 2; start++)
        {
            using var again = new GameHarness(dir.DataDir).Boot();
            again.Step();
            var data = LoadManager.Instantiate!.mainData;
            Assert.Equal((coin + owedCoin, exp + owedExp, 0, 0), (data.coin, data.ch_exp, data.defeatCoin, data.defeatExp));
            GameEntry.Quit();
        }
    }

    [Fact]
    public void A_save_from_before_the_owed_payment_was_kept_reads_as_nothing_owed()
    {
        var json = JsonFileSystem.ToJson(new MainData { defeatCoin = 7, defeatExp = 7 });
        // Cuts the text from the comma before defeatCoin to the end and closes the object again.
        // The sevens would show up if a field survived the cut, and a missing key gives −1, on
        // which the slice throws.
        int cut = json.IndexOf(",\"defeatCoin\"", StringComparison.Ordinal);
        var old = JsonFileSystem.FromJson<MainData>(json[..cut] + "}")!;
        Assert.Equal((0, 0), (old.defeatCoin, old.defeatExp));
        Assert.False(DefeatPayout.IsOwed(old));
    }
}
