/*
 * Drives the hero tab of a running MenuGame: viewing a hero, choosing, buying, re-rolling growths
 * and claiming the achievement. A test usually sets up g.Data first, opens the tab through
 * OpenHeroTab, acts by tap or direct handler call, and then compares the panel texts, the live
 * data and often the save read back. Several tests call a handler twice with no step between,
 * because two presses in one frame must count as one. The hero being viewed and the hero in play
 * are separate, and the tests check that one can change without the other.
 */
using Deepgate.Engine.Scene;
using Deepgate.Game.Menu;
using Deepgate.Game.Menu.Exchange;
using Deepgate.Game.Menu.Roster;
using Deepgate.Game.PlatformServices.Ads;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.Menu.Roster;

public sealed class RosterPanelTests
{
    /// <summary>
    /// Lets 0.8 seconds pass after the press, so that callers work on a tab that has had time to
    /// open.
    /// </summary>
    private static PlayerPanelController OpenHeroTab(MenuGame g)
    {
        g.UI.PlayerBtnClick();
        g.Harness.RunSeconds(0.8f);
        return g.UI.playerPanel!.GetComponent<PlayerPanelController>()!;
    }

    /// <summary>
    /// Cells are named by hero number. A missing cell fails here with a null reference, not in a
    /// later assertion.
    /// </summary>
    private static SceneObject Cell(PlayerPanelController p, int hero) => p.content!.Transform.Find(hero.ToString())!.Owner;

    /// <summary>
    /// Gives null when no message is up, so a comparison with an expected text fails cleanly
    /// instead of throwing.
    /// </summary>
    private static string? Message(MenuGame g) => g.Popup("Popup_Message")?.GetComponent<MessageText>()?.messageText?.Text;

    [Fact]
    public void The_tab_shows_the_current_heros_record_marks_it_and_locks_the_other_fifteen()
    {
        using var g = new MenuGame();
        var p = OpenHeroTab(g);
        var first = Cell(p, 0);

        Assert.Equal("小剑[战士]", p.titleText!.Text);
        Assert.Equal("初始120 成长+3/级", p.atkText!.Text);
        Assert.Equal("初始100 成长+6/级", p.hpText!.Text);
        Assert.Equal("初始100 成长+6/级", p.defenseText!.Text);
        Assert.Equal("初始武器：火云剑", p.wuqiText!.Text);
        Assert.Equal("防御+50%", p.tianfuText!.Text);
        Assert.Equal("场次0", p.chengjiuText!.Text);
        // The bar is the growth over its cap of 100, so a growth of 3 gives 0.03.
        Assert.Equal(0.03f, p.atkSlider!.Value, 4);
        Assert.Equal("选中", p.enterBtnText!.Text);
        // Both markers move by changing parent: enterCell sits under the hero in play and
        // selectCell under the hero being viewed. On opening they share a cell.
        Assert.Same(first.Transform, p.enterCell!.Transform.Parent);
        Assert.Same(first.Transform, p.selectCell!.Transform.Parent);
        // The fourth child of a cell is its lock mark, so the child order of the cell matters
        // here.
        for (int i = 0; i < 16; i++)
            Assert.Equal(i != 0, Cell(p, i).Transform.GetChild(3).Owner.ActiveSelf);
    }

    [Fact]
    public void A_locked_hero_opens_the_offer_once_per_press_and_leaves_the_current_hero_and_markers()
    {
        using var g = new MenuGame();
        var p = OpenHeroTab(g);
        g.Tap(Cell(p, 3));
        g.Harness.Step();
        Assert.Equal("暗刺[刺客]", p.titleText!.Text);
        Assert.Equal("未解锁", p.enterBtnText!.Text);

        p.EnterBtnClick();
        p.EnterBtnClick();
        g.Harness.Step();

        // Objects queued for destruction can still be children of the canvas, so they are left out
        // of the count.
        var offers = g.Canvas.Transform.Children.Count(t => t.Owner.Name.StartsWith("VoidePanel") && !t.Owner.IsDestroyQueued);
        Assert.Equal(1, offers);
        Assert.Equal(0, g.Data.playerNumber);
        Assert.Same(Cell(p, 0).Transform, p.enterCell!.Transform.Parent);
        Assert.Same(Cell(p, 3).Transform, p.selectCell!.Transform.Parent);
        // The price is 40000 plus 10000 per hero number: 40000 + 3 × 10000 = 70000.
        Assert.Equal("70000", g.Popup("VoidePanel")!.GetComponent<VoidePanel>()!.coinText!.Text);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: exactly 70000 is refused, and 70001 buys the
    /// hero and leaves 1 coin.
    /// </summary>
    [Theory]
    [InlineData(70000, false)]
    [InlineData(70001, true)]
    public void Buying_a_hero_needs_more_coins_than_the_price_and_pays_once_for_two_presses(int coins, bool bought)
    {
        using var g = new MenuGame();
        var p = OpenHeroTab(g);
        g.Data.coin = coins;
        g.Tap(Cell(p, 3));
        g.Harness.Step();
        p.EnterBtnClick();
        g.Harness.Step(2);
        var offer = g.Popup("VoidePanel")!.GetComponent<VoidePanel>()!;

        offer.CoinBtnClick();
        offer.CoinBtnClick();
        g.Harness.Step();

        var hero = g.Data.playerDataList[3];
        Assert.Equal(bought ? 1 : coins, g.Data.coin);
        Assert.Equal(bought ? 0 : 1, hero.islock);
        Assert.Equal(bought ? 3 : 0, g.Data.playerNumber);
        // Hero 3 has class 3. A refused purchase leaves the class at 1, that of hero 0.
        Assert.Equal(bought ? 3 : 1, LoadManager.Instantiate!.battle_playerType);
        // The offer closes after a purchase and stays open after a refusal.
        Assert.Equal(bought, g.Popup("VoidePanel") == null);
        if (bought)
        {
            Assert.Same(Cell(p, 3).Transform, p.enterCell!.Transform.Parent);
            Assert.False(Cell(p, 3).Transform.GetChild(3).Owner.ActiveSelf);
            var saved = MenuGame.ReadSave();
            Assert.Equal((0, 3, 1), (saved.playerDataList[3].islock, saved.playerNumber, saved.coin));
        }
        else Assert.Equal("金币不足", Message(g));
    }

    [Fact]
    public void Choosing_an_unlocked_hero_sets_the_next_battles_hero_and_class()
    {
        using var g = new MenuGame();
        // Hero 5 is unlocked before the tab opens, so the enter button chooses the hero instead of
        // opening the offer.
        g.Data.playerDataList[5].islock = 0;
        var p = OpenHeroTab(g);
        g.Tap(Cell(p, 5));
        g.Harness.Step();
        g.Tap(p.enterBtn!);
        g.Harness.Step();

        Assert.Equal(5, g.Data.playerNumber);
        Assert.Equal(2, LoadManager.Instantiate!.battle_playerType);
        Assert.Equal(5, MenuGame.ReadSave().playerNumber);
        Assert.Same(Cell(p, 5).Transform, p.enterCell!.Transform.Parent);
    }

    [Fact]
    public void A_re_roll_costs_3000_once_per_press_changes_only_the_shown_hero_and_shows_its_changes_for_a_second()
    {
        using var g = new MenuGame();
        g.Data.playerDataList[5].islock = 0;
        // 7000 coins would pay for two re-rolls, so the 4000 left over proves that the second
        // press in the frame was not charged.
        g.Data.coin = 7000;
        var p = OpenHeroTab(g);
        g.Tap(Cell(p, 5));
        g.Harness.Step();
        var hero = g.Data.playerDataList[5];
        // The numbers are copied because hero is the live record, which the re-roll changes in
        // place.
        var before = (hero.atk_add, hero.hp_add, hero.defense_add);

        p.XiLianBtnClick();
        p.XiLianBtnClick();

        Assert.Equal(4000, g.Data.coin);
        // Re-rolling the hero being viewed does not put that hero into play.
        Assert.Equal(0, g.Data.playerNumber);
        int da = hero.atk_add - before.Item1, dh = hero.hp_add - before.Item2, dd = hero.defense_add - before.Item3;
        // The differences equal the draws as long as no growth runs into the cap of 100.
        Assert.All(new[] { da, dh, dd }, d => Assert.InRange(d, -2, 3));
        Assert.Equal(RosterRules.Change(da), p.atkText_xl!.Text);
        Assert.Equal(RosterRules.Change(dd), p.defenseText_xl!.Text);
        Assert.Equal(RosterRules.StatLine(hero.hp, hero.hp_add), p.hpText!.Text);
        Assert.True(p.atkText_xl.Owner.ActiveSelf);
        // Just over the second for which the changes stay visible.
        g.Harness.RunSeconds(1.1f);
        Assert.False(p.atkText_xl.Owner.ActiveSelf);
        Assert.Equal(hero.atk_add, MenuGame.ReadSave().playerDataList[5].atk_add);
    }

    /// <summary>
    /// The first row is one coin short of 3000. The second has plenty of coins, so full growths are
    /// the sole reason for its refusal.
    /// </summary>
    [Theory]
    [InlineData(2999, 3, 6, 6, "金币不足")]
    [InlineData(999999, 100, 100, 100, "属性已满")]
    public void A_refused_re_roll_says_why_and_costs_nothing(int coins, int atkAdd, int hpAdd, int defAdd, string message)
    {
        using var g = new MenuGame();
        var hero = g.Data.playerDataList[0];
        (hero.atk_add, hero.hp_add, hero.defense_add) = (atkAdd, hpAdd, defAdd);
        g.Data.coin = coins;
        var p = OpenHeroTab(g);

        g.Tap(p.xilianBtn!);
        g.Harness.Step();

        Assert.Equal(coins, g.Data.coin);
        Assert.Equal((atkAdd, hpAdd, defAdd), (hero.atk_add, hero.hp_add, hero.defense_add));
        Assert.Equal(message, Message(g));
    }

    [Fact]
    public void The_achievement_pays_once_per_opening_even_for_two_presses_and_refreshes_the_tab()
    {
        using var g = new MenuGame();
        var hero = g.Data.playerDataList[0];
        // One battle meets the hero's first goal of 1, so the reward is ready when the popup
        // opens.
        hero.number = 1;
        var p = OpenHeroTab(g);
        g.Tap(p.chengjiuBtn!);
        g.Harness.Step(2);
        var panel = g.Popup("ChengjiuPanel")!.GetComponent<ChengjiuPanel>()!;
        Assert.Equal("战斗次数:1/1\n(完成奖励三维属性+20)", panel.messageText!.Text);
        Assert.Equal("升级", panel.enterBtnText!.Text);

        panel.EnterBtnClick();
        panel.EnterBtnClick();
        g.Harness.Step();

        // The reward adds 20 to each stat (120, 100 and 100 before) and moves the goal from 1 to
        // 11.
        Assert.Equal((140, 120, 120, 11), (hero.atk, hero.hp, hero.defense, hero.chengjiuNumber));
        Assert.Null(g.Popup("ChengjiuPanel"));
        Assert.Equal("初始140 成长+3/级", p.atkText!.Text);
        Assert.Equal(11, MenuGame.ReadSave().playerDataList[0].chengjiuNumber);

        // With the goal now at 11 and still one battle fought, the reopened popup must refuse and
        // leave the attack at 140.
        p.ChengjiuBtnClick();
        g.Harness.Step(2);
        var again = g.Popup("ChengjiuPanel")!.GetComponent<ChengjiuPanel>()!;
        Assert.Equal("未完成", again.enterBtnText!.Text);
        again.EnterBtnClick();
        Assert.Equal("战斗次数不足", Message(g));
        Assert.Equal(140, hero.atk);
    }
}
