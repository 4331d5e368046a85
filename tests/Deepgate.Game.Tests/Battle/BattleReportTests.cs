/*
 * Covers the battle report from its figures to its panel. FightFigures sets up a known loadout and
 * feeds BattleTally with hits; the first tests read the result through BattleReport's Capture,
 * Sort and Short. The later tests open the victory or defeat screen in a ResultsGame, check that
 * looking at the report changes no payment or save, and check where keyboard focus starts. The
 * tally is static, so it is reset before hits are added.
 */
using Deepgate.Engine.Input;
using Deepgate.Engine.Time;
using Deepgate.Engine.UI;
using Deepgate.Game.Battle;
using Deepgate.Game.Content.Hud;
using Deepgate.Game.Content.Menu.Pets;
using Deepgate.Game.Menu;
using Deepgate.Game.Menu.Pets;
using Deepgate.Game.PlatformServices;
using Deepgate.Game.PlatformServices.Ads;
using Deepgate.Game.PlatformServices.Native;
using Deepgate.Game.State;
using Deepgate.Game.Tests.Platform.Ads;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Tests.Battle;

public sealed class BattleReportTests
{
    /// <summary>
    /// The first hits of the series are the killing ones: 4 times with 1 kill records one killing
    /// hit and three plain ones.
    /// </summary>
    private static void Hits(string id, int times, int amount, int kills = 0)
    {
        for (int i = 0; i < times; i++) BattleTally.Hit(id, amount, i < kills);
    }

    /// <summary>Three weapons carried (one never hit anything), one weapon heard from but no longer carried, and pet 0's orbs.</summary>
    private static void FightFigures(LoadManager load)
    {
        // The last entry is an item, not a weapon, and gets no line in the report.
        load.zhuangbeiData = new List<ZhuangbeiData>
        {
            new() { name = "weapon3", level = 2 },
            new() { name = "weapon9", level = 5 },
            new() { name = "weapon20", level = 1 },
            new() { name = "other4", level = 3 },
        };
        load.mainData.chongwuNumber = 0;
        BattleTally.Reset();
        Hits("weapon3", 4, 100, kills: 1);
        Hits("weapon9", 10, 250, kills: 3);
        // This weapon is not in the carried list, so its line is expected with level 0.
        Hits("weapon12", 2, 200);
        // The pet's hits are tallied under this id. Its line takes its level from the pet's
        // record, not from the carried equipment.
        Hits("weapon100", 3, 20, kills: 1);
    }

    [Fact]
    public void The_report_lists_what_was_carried_or_hit_strongest_first_with_levels_and_counts()
    {
        using var g = new ResultsGame();
        FightFigures(g.Load);
        g.Harness.RunSeconds(2f);

        var r = BattleReport.Capture();
        var order = r.Lines.Select(l => (l.Id, l.Level, l.Damage, l.Kills, l.Hits)).ToList();
        // weapon3 and weapon12 tie at 400, from 4 × 100 and 2 × 200, so the lower weapon number
        // comes first. weapon20 is listed with zeros because it was carried.
        Assert.Equal(new List<(string, int, long, int, int)>
        {
            ("weapon9", 5, 2500, 3, 10),
            ("weapon3", 2, 400, 1, 4),
            ("weapon12", 0, 400, 0, 2),
            ("weapon100", g.Data.chongwuDataList[0].level, 60, 1, 3),
            ("weapon20", 1, 0, 0, 0),
        }, order);
        // Held since the battle started, two seconds ago.
        Assert.Equal(1250, r.Lines[0].Dps, 0);
        // Weapon lines take name and icon from the weapon data, while the pet's line uses its
        // second skill's name and its portrait.
        Assert.Equal((WeaponTable.Find("weapon9")!.Name, EquipmentCatalog.IconPath("weapon9")), (r.Lines[0].Name, r.Lines[0].Icon));
        Assert.Equal((PetRules.Skills[0].Skill2, PetPortraits.SpritePath(0)), (r.Lines[3].Name, r.Lines[3].Icon));
    }

    /// <summary>
    /// Each row holds damages, the source numbers they belong to and the expected order. In the
    /// first, 7 and 1 tie at 50, so 1 leads, then 7, then 3 with 5 and 0 with nothing. The last row
    /// uses a damage above the int range.
    /// </summary>
    public static TheoryData<long[], int[], int[]> Orders => new()
    {
        { new long[] { 5, 50, 50, 0 }, new[] { 3, 7, 1, 0 }, new[] { 1, 7, 3, 0 } },
        { new long[] { 9, 9, 9 }, new[] { 31, 2, 30 }, new[] { 2, 30, 31 } },
        { new long[] { 1, 3000000000L }, new[] { 0, 4 }, new[] { 4, 0 } },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Lines_sort_by_damage_then_weapon_number_with_the_pet_last(long[] damage, int[] sources, int[] expected)
    {
        var lines = damage.Select((d, i) => new BattleReportLine(sources[i], BattleTally.IdOf(sources[i]), 1, d, 0, 0, 0)).ToList();
        BattleReport.Sort(lines);
        Assert.Equal(expected, lines.Select(l => l.Source));
    }

    /// <summary>
    /// Below ten thousand the number stays whole. 12345 / 10,000 gives 1.2, 806131 gives 80.6 and
    /// is rounded to 81 without a decimal, and 250,000,000 / 100,000,000 gives 2.5 with the larger
    /// unit.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(9999, "9999")]
    [InlineData(12345, "1.2万")]
    [InlineData(806131, "81万")]
    [InlineData(250_000_000L, "2.5亿")]
    public void Large_damage_reads_in_ten_thousands(long n, string text) => Assert.Equal(text, BattleReport.Short(n));

    // Which screen, how the report is closed.
    public static TheoryData<bool, string> Closings => new()
    {
        { true, "cross" }, { true, "backdrop" }, { true, "esc" },
        { false, "cross" }, { false, "backdrop" }, { false, "esc" },
    };

    [Theory]
    [MemberData(nameof(Closings))]
    public void The_report_opens_from_either_result_screen_and_closes_back_onto_it_paying_nothing(bool victory, string how)
    {
        using var g = new ResultsGame();
        FightFigures(g.Load);
        var d = g.Data;
        g.Load.battle_monsterNumber = 6;
        g.Load.battle_playerCoin = 300;
        string screen = victory ? "WinPanel" : "GameOver";
        Button report;
        Button leave;
        // What leaving the defeat screen should add: the 300 battle coins plus the consolation,
        // and experience for 6 kills.
        int pay = 300 + GameOver.ConsolationCoins, exp = 6 * GameOver.ExpPerKill;
        if (victory)
        {
            var win = g.Open<WinPanel>(g.UI.ShowWinPanel, screen);
            (report, leave) = (win.reportBtn!, win.enterBtn!);
            // A victory pays as it opens: leaving adds nothing more.
            Assert.True(win.coin > 0);
            (pay, exp) = (0, 0);
        }
        else
        {
            g.Load.battle_gameOver = true;
            var over = g.Open<GameOver>(g.UI.ShowGameOver, screen);
            (report, leave) = (over.reportBtn!, over.enterBtn!);
        }
        // Read after the screen has opened, so a victory's payment is already included and any
        // later change comes from the report or from leaving.
        int coins = d.coin, rank = d.ch_exp;
        // Comparing the whole file later shows that opening and closing the report wrote nothing
        // different to disk.
        string save = File.ReadAllText(g.Harness.SavePath);

        g.Tap(report);
        // The popup has to finish growing before its rows are read and its buttons tapped.
        g.Harness.RunSeconds(PopupGrow.Duration + 0.1f);
        var panel = g.Popup("BattleReportPanel")!.GetComponent<BattleReportPanel>()!;
        Assert.Equal(new[] { "weapon9", "weapon3", "weapon12", "weapon100", "weapon20" }, panel.Rows.Select(r => r.Owner.Name));
        Assert.Equal(new[] { "2500", "400", "400", "60", "0" }, panel.Rows.Select(r => r.damageText!.Text));
        Assert.Equal("击杀 3   命中 10   秒伤 " + panel.Report!.Lines[0].Dps.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture),
            panel.Rows[0].detailText!.Text);
        Assert.Equal("Lv.5", panel.Rows[0].levelText!.Text);
        // A row without damage hides its bar, and the next check expects 2500 damage to draw a
        // wider bar than 400.
        Assert.True(panel.Rows[0].bar!.Owner.ActiveSelf && !panel.Rows[4].bar!.Owner.ActiveSelf);
        Assert.True(((RectTransform)panel.Rows[0].bar!.Transform).SizeDelta.X > ((RectTransform)panel.Rows[1].bar!.Transform).SizeDelta.X);
        Assert.Equal("300", panel.coinText!.Text);

        switch (how)
        {
            case "cross": g.Tap(panel.closeBtn!); break;
            case "backdrop": g.TapBackdrop(); break;
            default: g.Harness.Host.KeyDown(Key.Escape); break;
        }
        g.Harness.Step();
        // Runs for all three ways of closing, so that Escape is not left held when the result
        // screen takes over.
        g.Harness.Host.KeyUp(Key.Escape);
        g.Harness.Step();

        Assert.Null(g.Popup("BattleReportPanel"));
        Assert.NotNull(g.Popup(screen));
        // Time must stay stopped, because closing the report returns to the result screen and not
        // to the battle.
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.Equal((coins, rank), (d.coin, d.ch_exp));
        Assert.Equal(save, File.ReadAllText(g.Harness.SavePath));
        Assert.True(g.UI.battleUI!.ActiveSelf);

        // The screen under it still pays once, as it would have.
        g.Tap(leave);
        g.Harness.RunSeconds(2.5f);
        Assert.Null(g.Popup(screen));
        // After a victory pay and exp are 0, so the totals must not move. After a defeat they rise
        // by exactly one payment.
        Assert.Equal((coins + pay, rank + exp), (d.coin, d.ch_exp));
    }

    // Which screen, the key that shows the focus and then presses it.
    [Theory]
    [InlineData(true, Key.Enter)]
    [InlineData(false, Key.Enter)]
    [InlineData(false, Key.Space)]
    public void The_keys_start_on_the_result_screens_own_choice_not_on_the_report(bool victory, Key key)
    {
        // An ad service is supplied because the defeat screen's first choice is the video button,
        // which the second key press activates.
        using var g = new ResultsGame(services: new GameServices { Ads = new FakeAdService(), Native = new NativeLayerStandIn() });
        string screen = victory ? "WinPanel" : "GameOver";
        if (victory) g.Open<WinPanel>(g.UI.ShowWinPanel, screen);
        else
        {
            g.Load.battle_gameOver = true;
            g.Open<GameOver>(g.UI.ShowGameOver, screen);
        }
        // The key is held for one frame and released, and the next five let the screen react
        // before the following press.
        void Press()
        {
            g.Harness.Host.KeyDown(key);
            g.Harness.Step();
            g.Harness.Host.KeyUp(key);
            g.Harness.Step(5);
        }

        Press(); // the first key only shows the focus
        // The victory screen starts on its leave button and the defeat screen on its video button,
        // although both also have a report button.
        Assert.Equal(victory ? "enterBtn" : "voideBtn", FocusNavigator.Current.Focused?.Owner.Name);
        Press();
        g.Harness.RunSeconds(1f);

        Assert.Null(g.Popup("BattleReportPanel"));
        Assert.Null(g.Popup(screen));
        // Each screen shows the effect of its own button: leaving a victory hides the battle UI,
        // while the defeat screen's button records a revive request.
        if (victory) Assert.False(g.UI.battleUI!.ActiveSelf);
        else Assert.Equal(SDKManager.KindRevive, g.Load.shopType);
    }
}
