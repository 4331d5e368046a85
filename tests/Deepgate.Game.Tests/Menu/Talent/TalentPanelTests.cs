/*
 * Checks the talent tab of the menu, where coins buy scrolls: the price of each kind, the coin
 * limit, repeated presses and the saved result. Each test sets the coins if it needs to, opens the
 * tab with OpenTab, and presses a cell either by a tap on its button or through CellClick. The
 * outcome is read from the player data and from the labels inside the cell, which are found by
 * their position among the children.
 */
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Battle;
using Deepgate.Game.Menu;
using Deepgate.Game.Menu.Talent;

namespace Deepgate.Game.Tests.Menu.Talent;

public sealed class TalentPanelTests
{
    /// <summary>
    /// Opens the tab through the menu and waits for it to be shown. A later call gives the same
    /// panel, so cells found earlier stay usable.
    /// </summary>
    private static TalentPanelController OpenTab(MenuGame g)
    {
        g.UI.TalentBtnClick();
        g.Harness.RunSeconds(0.8f);
        return g.UI.talentPanel!.GetComponent<TalentPanelController>()!;
    }

    /// <summary>
    /// Cells are named by their kind number, so kind 3 is the child called "3".
    /// </summary>
    private static SceneObject Cell(TalentPanelController p, int n) => p.content!.Transform.Find(n.ToString())!.Owner;

    /// <summary>
    /// Follows zero-based child indices downwards: (4, 2) is the third child of the cell's fifth
    /// child. An empty path would read the cell itself.
    /// </summary>
    private static Label Child(SceneObject cell, params int[] path)
    {
        var t = cell.Transform;
        foreach (int i in path) t = t.GetChild(i);
        return t.Owner.GetComponent<Label>()!;
    }

    private static string? Message(MenuGame g) => g.Popup("Popup_Message")?.GetComponent<MessageText>()?.messageText?.Text;

    [Theory]
    [InlineData(0, 2000)]
    [InlineData(1, 2100)]
    [InlineData(3, 2300)]
    [InlineData(6, 2600)]
    public void Each_kind_costs_its_number_times_100_over_2000_and_the_cell_shows_it(int kind, int price)
    {
        Assert.Equal(price, TalentRules.Price(kind));
        using var g = new MenuGame();
        var p = OpenTab(g);
        var cell = Cell(p, kind);
        Assert.Equal(price.ToString(), Child(cell, 4, 0).Text);
        Assert.Equal("购买", Child(cell, 4, 2).Text);
        Assert.Equal("已获得0", Child(cell, 0).Text);
    }

    /// <summary>
    /// 2000 + 3 * 100 = 2300: one coin less is refused with a message, and the exact price is
    /// enough and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(2299, 0, "金币不足")]
    [InlineData(2300, 1, null)]
    public void A_purchase_needs_at_least_the_price(int coins, int bought, string? message)
    {
        using var g = new MenuGame();
        g.Data.coin = coins;
        var p = OpenTab(g);
        g.Tap(Cell(p, 3).Transform.GetChild(4).Owner);
        g.Harness.Step();
        Assert.Equal(bought, g.Data.talentDataList[3].level);
        Assert.Equal(coins - bought * 2300, g.Data.coin);
        Assert.Equal(message, Message(g));
    }

    [Fact]
    public void Two_presses_buy_two_scrolls_but_a_double_press_in_one_frame_buys_one_and_a_second_showing_adds_no_action()
    {
        using var g = new MenuGame();
        g.Data.coin = 10000;
        var p = OpenTab(g);
        var cell = Cell(p, 0);
        // No frame runs between these two calls, so the second counts as the same press and buys
        // nothing.
        p.CellClick(cell);
        p.CellClick(cell);
        Assert.Equal(1, g.Data.talentDataList[0].level);
        g.Harness.Step();

        g.UI.MapBtnClick();
        g.Harness.Step();
        OpenTab(g);
        g.Tap(cell.Transform.GetChild(4).Owner);
        g.Harness.Step();

        Assert.Equal(2, g.Data.talentDataList[0].level);
        // Two scrolls of kind 0 were paid: 10000 - 2 * 2000.
        Assert.Equal(6000, g.Data.coin);
        Assert.Equal("已获得2", Child(cell, 0).Text);
        // Read back from the save, which shows that a purchase is stored without leaving the menu.
        Assert.Equal(2, MenuGame.ReadSave().talentDataList[0].level);
    }

    [Fact]
    public void A_scroll_bought_before_any_battle_has_shown_the_scroll_list_is_bought()
    {
        using var g = new MenuGame();
        Assert.Null(JuanzhouPanel.Instantiate);
        var p = OpenTab(g);
        p.CellClick(Cell(p, 2));
        // Kind 2 costs 2000 + 2 * 100 = 2200, taken from the 5000 coins a new game starts with.
        Assert.Equal((1, 5000 - 2200), (g.Data.talentDataList[2].level, g.Data.coin));
        Assert.Equal("已获得1", Child(Cell(p, 2), 0).Text);
    }
}
