/*
 * Checks what a won battle pays and what its screen leaves behind. A test builds its own
 * ResultsGame, sets the battle fields on g.Load and the player record on g.Data, then opens the
 * panel through OpenWin. Opening settles the reward at once, so inputs must be in place and old
 * values copied before that call. The checks then compare the panel's fields and texts with the
 * changed record, and a tap on the backdrop leads back to the menu.
 */
using System.Numerics;
using Deepgate.Engine.Time;
using Deepgate.Game.Battle;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Tests.Battle;

public sealed class WinPanelTests
{
    private static WinPanel OpenWin(ResultsGame g) => g.Open<WinPanel>(g.UI.ShowWinPanel, "WinPanel");

    // Map type, stage 0 already cleared, kills, first clear expected, levels gained by tower 0, tower 1, pet 0.
    public static TheoryData<int, bool, int, bool, int, int, int> Rewards => new()
    {
        { 1, false, 5, true, 0, 0, 0 },
        { 1, true, 5, false, 0, 0, 0 },
        { 2, true, 0, true, 1, 0, 0 },
        { 3, false, 4, true, 0, 1, 0 },
        { 4, true, 7, true, 0, 0, 1 },
        { 0, false, 2, false, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_victory_pays_by_map_type_and_advances_what_it_was_won_on(
        int mapType, bool cleared, int kills, bool first, int tower0, int tower1, int pet0)
    {
        using var g = new ResultsGame();
        var d = g.Data;
        d.bossDataList[0].isDone = cleared;
        g.Load.battle_mapType = mapType;
        g.Load.battle_monsterNumber = kills;
        g.Load.battle_playerCoin = 1000; // picked up, but a victory does not pay it
        // Copied before the panel opens, because opening it already changes the record; the checks
        // below measure differences from these values.
        int coins = d.coin, exp = d.ch_exp, gems = g.Gems;
        int t0 = d.towerDataList[0].level, t1 = d.towerDataList[1].level, p0 = d.chongwuDataList[0].level;

        var win = OpenWin(g);

        // A first clear pays three per kill plus ten, a repeat one per kill plus ten: 5 kills give
        // 25 in the first row and 15 in the second.
        int pay = first ? kills * 3 + 10 : kills + 10;
        Assert.Equal((pay, pay), (win.coin, win.exp));
        Assert.Equal(coins + pay, d.coin);
        Assert.Equal(exp + pay, d.ch_exp);
        Assert.Equal(pay.ToString(), win.coinText!.Text);
        Assert.Equal(pay.ToString(), win.expText!.Text);
        Assert.Equal(gems + (first ? 1 : 0), g.Gems);
        Assert.Equal(first, win.firstText!.ActiveSelf);
        if (first) Assert.Equal(WinPanel.GemNames[win.gemNumber] + "+1", win.firstText_text!.Text);
        // Only map type 1 marks stage 0 as cleared; in the other rows the flag must keep the value
        // it was given above.
        Assert.Equal(mapType == 1 || cleared, d.bossDataList[0].isDone);
        Assert.Equal((t0 + tower0, t1 + tower1, p0 + pet0), (d.towerDataList[0].level, d.towerDataList[1].level, d.chongwuDataList[0].level));
    }

    [Fact]
    public void The_first_clear_gem_comes_once_and_the_gem_drawn_is_the_one_counted()
    {
        using var g = new ResultsGame();
        var d = g.Data;
        int[] before = { d.redGem, d.greenGem, d.blueGem, d.purpleGem };

        var win = OpenWin(g);
        int gem = win.gemNumber;
        int[] after = { d.redGem, d.greenGem, d.blueGem, d.purpleGem };
        // gemNumber counts the colours as red, green, blue, purple, so both arrays must keep that
        // order for the index to match.
        for (int i = 0; i < 4; i++) Assert.Equal(before[i] + (i == gem ? 1 : 0), after[i]);
        Assert.True(win.gemIcons![gem].ActiveSelf);
        Assert.Single(win.gemIcons, o => o.ActiveSelf);

        g.TapBackdrop();
        g.Harness.Step();
        g.EnterStage(0);
        var again = OpenWin(g);
        Assert.False(again.firstText!.ActiveSelf);
        // A repeat clear with no kills pays 0 + 10, and the gem total below must not move.
        Assert.Equal(10, again.coin);
        Assert.Equal(after.Sum(), g.Gems);
    }

    [Fact]
    public void Over_many_first_clears_each_gem_colour_comes_up_about_a_quarter_of_the_time()
    {
        using var g = new ResultsGame();
        g.Load.battle_mapType = 2;
        var win = OpenWin(g);
        var counts = new int[4];
        counts[win.gemNumber]++;
        // Map type 2 pays as a first clear even on a cleared stage, so each settling draws another
        // gem. Opening the panel was the first draw; the loop adds 799 to make 800.
        for (int i = 1; i < 800; i++)
        {
            win.SettleReward();
            counts[win.gemNumber]++;
        }
        // An even draw gives 200 per colour with a standard deviation near 12, so the limits lie
        // about four deviations out and chance alone rarely fails this.
        Assert.All(counts, n => Assert.InRange(n, 150, 250));
    }

    [Fact]
    public void The_battle_stands_still_while_shown_and_leaving_returns_to_the_map_tab_with_the_next_stage_open()
    {
        using var g = new ResultsGame();
        var ui = g.UI;
        // Hidden first, so that finding it active after leaving shows that the return to the menu
        // turned it on.
        ui.HideGanTanHao();
        var win = OpenWin(g);

        Assert.Equal(0f, GameTime.TimeScale);
        float clock = GameTime.Time;
        g.Harness.RunSeconds(0.6f);
        Assert.Equal(clock, GameTime.Time);
        Assert.Equal(Vector3.One, win.bg!.Transform.LocalScale); // grows on real time
        Assert.True(ui.battleUI!.ActiveSelf);

        g.TapBackdrop();
        g.Harness.Step();

        Assert.Null(g.Popup("WinPanel"));
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.False(ui.battleUI.ActiveSelf);
        Assert.True(ui.mainUI!.ActiveSelf);
        Assert.True(ui.bgUI!.ActiveSelf);
        Assert.True(ui.mapPanel!.ActiveSelf);
        Assert.True(ui.gantanhao!.ActiveSelf);
        var light = ui.btnMainLight!.Transform;
        Assert.Same(ui.mapBtn!.Transform, light.Parent);
        Assert.Equal(0, light.GetSiblingIndex());
        Assert.Equal(new Vector3(1.5f), light.LocalScale);
        Assert.Null(g.Map.map);
        Assert.Null(g.Map.player);
        Assert.Equal(WinPanel.MenuMusic, ResultsGame.Music());

        // The column was rebuilt on showing: the cleared stage opens the next one.
        g.Harness.RunSeconds(0.5f);
        var cells = new List<MapPanelCell>();
        ui.mapPanel.GetComponentsInChildren(cells);
        // Cells of the old column can still be in the tree while queued for destruction, and a
        // second cell named "1" would make Single throw.
        var second = cells.Single(c => c.Owner.Name == "1" && !c.Owner.IsDestroyQueued);
        Assert.True(second.canClick);
    }
}
