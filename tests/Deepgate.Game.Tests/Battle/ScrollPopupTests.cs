/*
 * Exercises the scroll list and the popup that confirms using a scroll or feeding a weapon. Each
 * test enters a battle with a sturdy hero, writes stock levels straight into talentDataList, opens
 * the popup by tapping a cell and then confirms or cancels. Opening the popup freezes time and
 * closing it must release time again, whatever the outcome. Cells are named from "1", so a cell's
 * stock sits at its number minus one.
 */
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.UI;
using Deepgate.Game.Battle;
using Deepgate.Game.Content.Hud;
using Deepgate.Game.Tests.Hud;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Tests.Battle;

public sealed class ScrollPopupTests
{
    /// <summary>
    /// Reads the stock label, which is the cell's second child; a change in child order breaks this
    /// helper.
    /// </summary>
    private static string Count(SceneObject cell) => cell.Transform.GetChild(1).Owner.GetComponent<Label>()!.Text;

    [Fact]
    public void The_list_opens_from_the_hud_with_a_cell_per_kind_showing_the_stock_and_follows_a_pickup()
    {
        using var g = new BattleGame();
        g.Sturdy();
        var stock = g.Data.talentDataList;
        // Gives 0, 2, 4 up to 12, a different number for each kind, so a label wired to the wrong
        // kind shows up. The sum is 42.
        for (int i = 0; i < 7; i++) stock[i].level = i * 2;

        Assert.False(g.UI.juanzhouPanel!.ActiveSelf);
        g.Tap(g.UI.juanzhouBtn!);
        Assert.True(g.UI.juanzhouPanel.ActiveSelf);
        Assert.False(g.UI.zhuangbeiPanel!.ActiveSelf);
        for (int i = 0; i < 7; i++)
        {
            var cell = g.ScrollCell((i + 1).ToString());
            var data = cell.GetComponent<JZData>()!;
            Assert.Equal((ScrollCells.Kinds[i].Name, ScrollCells.Kinds[i].Message), (data.name, data.message));
            Assert.Equal((i * 2).ToString(), Count(cell));
        }

        GoodsGrant.Grant("armor0_2");
        // The list stays open during the grant, so the labels must follow the stock without being
        // reopened.
        for (int i = 0; i < 7; i++) Assert.Equal(stock[i].level.ToString(), Count(g.ScrollCell((i + 1).ToString())));
        // 42 plus the one scroll granted; the test does not fix which kind received it.
        Assert.Equal(43, stock.Take(7).Sum(t => t.level));
    }

    // Scroll, its stock, another scroll running, cancelled by the backdrop, message expected, stock after.
    public static TheoryData<string, int, bool, bool, string?, int> Uses => new()
    {
        { "1", 0, false, false, "数量不足", 0 },
        { "1", 2, false, false, null, 1 },
        { "1", 2, true, false, "其它卷轴生效中", 2 },
        { "1", 2, false, true, null, 2 },
        { "7", 1, false, false, null, 0 },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void Confirming_a_scroll_uses_it_from_the_stock_or_says_why_not_and_the_battle_resumes_either_way(
        string scroll, int count, bool busy, bool backdrop, string? message, int after)
    {
        using var g = new BattleGame();
        g.Sturdy();
        var stock = g.Data.talentDataList;
        int kind = int.Parse(scroll) - 1;
        stock[kind].level = count;
        // Keeps one of scroll "5" in stock, so that the busy case has a scroll to start.
        stock[4].level = 1;
        if (busy) g.UI.UpdatePlayerBoxCircle("5");
        g.Load.battle_playerHp = 10;

        var popup = g.TapScroll(scroll);
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.Equal(scroll, popup.cell!.Name);
        Assert.Same(popup.content!.Transform.GetChild(0), popup.cell.Transform.Parent);
        Assert.Equal(ScrollCells.Kinds[kind].Name, popup.cellNameText!.Text);
        Assert.Equal(ScrollCells.Kinds[kind].Message, popup.cellMessageText!.Text);

        if (backdrop) g.TapBackdrop();
        else g.Tap(popup.enterBtn!);

        Assert.Null(g.Popup());
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal(after, stock[kind].level);
        Assert.Equal(message, g.LastMessage());
        // A scroll counts as used only if it was confirmed and no refusal was shown. In the busy
        // row the effect flag is still true afterwards, but because of scroll "5"; the stock stays
        // at 2 and health at 10.
        bool used = !backdrop && message == null;
        Assert.Equal(used || busy, g.UI.isShowBoxCircle);
        // Scroll "1" heals half of the 1,000,000 maximum. Starting from 10 keeps the result,
        // 500,010, below the maximum, so no cap hides the amount.
        if (scroll == "1") Assert.Equal(used ? 10 + 500_000 : 10, g.Load.battle_playerHp);
        Assert.Equal(after.ToString(), Count(g.ScrollCell(scroll)));
    }

    // What the cell's label says, the stock behind it, message expected, stock after.
    [Theory]
    [InlineData("9", 0, "数量不足", 0)]
    [InlineData("0", 3, null, 2)]
    public void A_scroll_is_counted_from_the_stock_not_from_the_label(string label, int count, string? message, int after)
    {
        using var g = new BattleGame();
        g.Sturdy();
        var stock = g.Data.talentDataList;
        stock[1].level = count;
        g.Tap(g.UI.juanzhouBtn!);
        // Makes the label disagree with the stock: "9" over an empty stock must be refused, and
        // "0" over 3 must still use one and leave 2.
        g.ScrollCell("2").Transform.GetChild(1).Owner.GetComponent<Label>()!.Text = label;

        var popup = g.TapScroll("2");
        g.Tap(popup.enterBtn!);

        Assert.Equal(after, stock[1].level);
        Assert.Equal(message, g.LastMessage());
    }

    // First and second press in one frame; scroll "1" from a stock of 3, or a level-3 weapon fed.
    [Theory]
    [InlineData(false, "enter", "enter", 2)]
    [InlineData(false, "back", "enter", 3)]
    [InlineData(false, "enter", "back", 2)]
    [InlineData(true, "enter", "enter", 2)]
    [InlineData(true, "back", "enter", 3)]
    public void The_popup_acts_once_whatever_is_pressed_after_in_the_same_frame(bool feed, string first, string second, int left)
    {
        using var g = new BattleGame();
        g.Sturdy();
        g.Data.talentDataList[0].level = 3;
        string weapon = g.Load.zhuangbeiData[0].name;
        Equipment.Give(g, weapon, 3);
        int eaten = g.Load.eatNumber;

        var popup = feed ? g.TapEquipment(weapon) : g.TapScroll("1");
        var source = feed ? g.Cells().Single(c => c.Name == weapon) : g.ScrollCell("1");
        // Opening again while a popup is up must return the same one, or two popups could each
        // take from the stock.
        Assert.Same(popup, JuanzhouPopup.Open(source, popup.type));
        // Calls the handlers directly, because a tap helper would step frames in between and both
        // presses must fall within one frame. The first press decides: back then enter leaves 3,
        // enter then back leaves 2.
        foreach (var press in new[] { first, second })
            if (press == "enter") popup.EnterBtnClick(popup.cell);
            else popup.BgClick();
        g.Harness.Step();

        Assert.Null(g.Popup());
        Assert.Equal(1f, GameTime.TimeScale);
        if (feed)
        {
            Assert.Equal(left, PetFeed.LevelOf(g.Load.zhuangbeiData, weapon));
            // Each level fed raises eatNumber by one: 3 - 2 = 1 when confirmed, 3 - 3 = 0 when
            // cancelled.
            Assert.Equal(eaten + 3 - left, g.Load.eatNumber);
        }
        else Assert.Equal(left, g.Data.talentDataList[0].level);
    }
}
