/*
 * Checks the level-up choice panel, from earning a choice to applying the item taken. Level-ups
 * raise PendingChoices; the button or Space moves that count into ShowUpPanelNumber, which counts
 * the open panel as well as those behind it. Taking an offer changes zhuangbeiData and the cell
 * bar, lowers the queue and opens the next panel while any remain. A panel stops GameTime once it
 * has popped in, so tests step the harness for a second before pressing anything.
 */
using Deepgate.Engine.Input;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Time;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Hud;
using Deepgate.Game.Hud;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.Hud;

public sealed class ChoicePanelTests
{
    private static ZhuangbeiData Rec(string name, int level) => new() { name = name, level = level };

    /// <summary>
    /// The ids other1 to other12 in numeric order, which the candidate comparison relies on.
    /// </summary>
    private static IEnumerable<string> Passives => Enumerable.Range(1, 12).Select(i => "other" + i);

    // Items held (id:level), the candidates the panel draws from.
    public static TheoryData<string, string> Candidates => new()
    {
        { "", string.Join(" ", Passives) },
        { "other3:4 other7:2", string.Join(" ", Passives) },
        { "other3:5 weapon1:7 other9:6", string.Join(" ", Passives.Where(id => id is not ("other3" or "other9"))) },
        { string.Join(" ", Passives.Select(id => id + ":5")), "award1 award2" },
    };

    [Theory]
    [MemberData(nameof(Candidates))]
    public void Offers_come_from_the_passive_items_below_level_5_and_the_awards_when_none_is_left(string held, string candidates)
    {
        using var g = ChoiceStage.Started();
        foreach (var e in held.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            g.Load.zhuangbeiData.Add(Rec(e.Split(':')[0], int.Parse(e.Split(':')[1])));
        g.UI.ShowUpPanel();
        g.Harness.Step();

        var panel = g.OpenPanel();
        Assert.Equal(candidates.Split(' '), panel.zbList3);
        // Three cards appear even when only two awards are left, so an id may be offered more than
        // once.
        Assert.Equal(3, panel.Offers.Count);
        foreach (var (icon, id, button) in panel.Offers)
        {
            Assert.Contains(id, panel.zbList3);
            var entry = EquipmentCatalog.Items.Single(e => e.Id == id);
            var cell = button.Transform.Parent!;
            Assert.Equal(entry.Name, cell.GetChild(0).Owner.GetComponent<Label>()!.Text);
            Assert.Equal(entry.Message, cell.GetChild(1).Owner.GetComponent<Label>()!.Text);
            // The icon is an instance of the item's cell prefab, so its name carries a clone
            // suffix that must go before comparing.
            Assert.Equal(id, icon.Name.Replace("(Clone)", ""));
        }
    }

    [Fact]
    public void Taking_an_item_at_level_3_raises_it_to_4_moves_its_cell_to_the_end_of_the_bar_and_applies_it()
    {
        using var g = ChoiceStage.Started();
        string weapon = g.Load.zhuangbeiData[0].name;
        // Everything else is at its top, so every card offers the boots.
        foreach (var id in Passives.Where(id => id != "other4")) g.Load.zhuangbeiData.Add(Rec(id, 5));
        g.Load.zhuangbeiData.Add(Rec("other4", 3));
        // The record alone puts no cell in the bar, so one is placed by hand and given the plain
        // id that the name comparisons expect.
        var old = Resources.Instantiate("Prefabs/UI/ZhuangBeiCell/other4", g.Content.Transform)!;
        old.Name = "other4";
        Assert.Equal(new[] { weapon, "other4" }, g.Cells().Select(c => c.Name));

        g.UI.ShowUpPanel();
        g.Harness.RunSeconds(1f);
        Assert.Equal(0f, GameTime.TimeScale);
        var panel = g.OpenPanel();
        // The card shows the level the item would reach, 3 + 1 = 4, not the level held.
        Assert.All(panel.Offers, o => Assert.Equal("4", o.Icon.Transform.GetChild(1).Owner.GetComponent<Label>()!.Text));
        g.Click(panel.OfferPoint(2));
        g.Harness.Step();

        Assert.Equal(4, g.Load.zhuangbeiData.Single(r => r.name == "other4").level);
        var cells = g.Cells();
        Assert.Equal(new[] { weapon, "other4" }, cells.Select(c => c.Name));
        // The upgrade builds a new cell instead of relabelling the old one, so a reference kept to
        // the old cell goes stale.
        Assert.NotSame(old, cells[1]);
        Assert.Equal("4", cells[1].Transform.GetChild(1).Owner.GetComponent<Label>()!.Text);
        Assert.True(cells[1].GetComponent<Image>()!.RaycastTarget);
        // Level 4 boots give 1.4 times the base speed, which shows the upgrade reached the running
        // battle and not just the list.
        Assert.Equal(1.4f * g.Load.battle_playerData!.speed, g.Load.battle_playerMoveSpeed, 4);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Empty(g.Panels());
        Assert.Equal(0, g.UI.ShowUpPanelNumber);
    }

    [Fact]
    public void A_new_item_enters_the_list_at_level_1_with_its_cell_at_the_end()
    {
        using var g = ChoiceStage.Started();
        g.UI.ShowUpPanel();
        g.Harness.RunSeconds(1f);
        var panel = g.OpenPanel();
        // The id is read before the click, since taking the offer closes the panel.
        string id = panel.Offers[0].Id, weapon = g.Load.zhuangbeiData[0].name;
        g.Click(panel.OfferPoint(0));
        g.Harness.Step();

        Assert.Equal(new[] { weapon, id }, g.Load.zhuangbeiData.Select(r => r.name));
        Assert.Equal(1, g.Load.zhuangbeiData[1].level);
        Assert.Equal(new[] { weapon, id }, g.Cells().Select(c => c.Name));
    }

    // When the press goes down and comes up, in seconds after the panel opened (negative: already held), and whether it takes the offer.
    [Theory]
    [InlineData(-0.1, 1.0, false)]
    [InlineData(0.2, 1.0, false)]
    [InlineData(0.6, 1.0, false)]
    [InlineData(0.8, 1.0, true)]
    [InlineData(1.5, 1.6, true)]
    public void Only_a_press_that_begins_after_the_pop_in_and_a_quarter_second_takes_an_offer(double down, double up, bool taken)
    {
        using var g = ChoiceStage.Started();
        // The point comes from an earlier panel that has finished its pop-in and is then cleared,
        // because the cards of the panel under test are still moving when some rows press.
        var p = g.SettledMiddlePoint();
        var host = g.Harness.Host;
        int frame = 0;
        // Steps up to an absolute time since the panel opened, at 60 frames a second. For the row
        // 0.8 and 1.0 it steps 48 frames, then 12 more; a time already passed adds none.
        void RunTo(double s)
        {
            int target = (int)Math.Round(s * ChoiceStage.Frames);
            if (target > frame) host.Step(target - frame);
            frame = Math.Max(frame, target);
        }
        // A negative time only marks the press as already held; its size is not used.
        if (down < 0)
        {
            // Already down on the battle screen when the panel opens.
            host.PointerDown(p.X, p.Y);
            host.Step();
        }
        g.UI.ShowUpPanel();
        if (down >= 0)
        {
            RunTo(down);
            host.PointerDown(p.X, p.Y);
        }
        RunTo(up);
        host.PointerUp(p.X, p.Y);
        host.Step(2);

        // A new battle holds only a weapon, so the sum of item levels is 1 exactly when one new
        // item was taken. The rows place the moment of readiness after 0.6 s and no later than 0.8
        // s.
        Assert.Equal(taken ? 1 : 0, g.ItemLevels());
        Assert.Equal(taken ? 0 : 1, g.Panels().Count);
    }

    // Key, when it goes down (seconds after opening), whether it takes the offer of its number.
    [Theory]
    [InlineData(Key.Digit1, 0.3, false)]
    [InlineData(Key.Digit2, 0.6, false)]
    [InlineData(Key.Digit2, 0.8, true)]
    [InlineData(Key.Digit3, 1.2, true)]
    [InlineData(Key.Digit4, 1.2, false)]
    public void Keys_1_2_3_take_their_offer_only_when_they_go_down_after_the_panel_is_ready(Key key, double at, bool taken)
    {
        using var g = ChoiceStage.Started();
        g.UI.ShowUpPanel();
        var panel = g.Panels().Single();
        g.Harness.Step((int)Math.Round(at * ChoiceStage.Frames));
        // The offers are copied before the key goes down, because the panel may be gone by the
        // time they are checked.
        var offers = panel.Offers.ToList();
        g.Harness.Host.KeyDown(key);
        // Held on well past the grace: a key held from before never counts.
        g.Harness.Step(60);

        Assert.Equal(taken ? 1 : 0, g.ItemLevels());
        // The digit keys are consecutive, so Digit3 minus Digit1 gives index 2, the third card.
        if (taken) Assert.Equal(1, g.Load.zhuangbeiData.Single(r => r.name == offers[key - Key.Digit1].Id).level);
    }

    /// <summary>
    /// Two inputs arrive before a single step. Only one may count: the panel must ignore the
    /// second, and the next panel must not receive it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_presses_in_one_frame_take_one_item(bool pointer)
    {
        using var g = ChoiceStage.Started();
        g.UI.ShowUpPanelNumber = 0;
        g.UI.ShowUpPanel();
        // The second call only queues, giving a count of 2 with one panel open; taking one item
        // then leaves 1.
        g.UI.ShowUpPanel();
        g.Harness.RunSeconds(1f);
        var panel = g.OpenPanel();
        if (pointer)
        {
            g.Click(panel.OfferPoint(0));
            g.Click(panel.OfferPoint(2));
        }
        else
        {
            g.Harness.Host.KeyDown(Key.Digit1);
            g.Harness.Host.KeyDown(Key.Digit3);
        }
        g.Harness.Step();

        Assert.Equal(1, g.ItemLevels());
        Assert.Equal(1, g.UI.ShowUpPanelNumber);
        // The next choice has opened, and is still popping in.
        var next = Assert.Single(g.Panels());
        // A different panel that is not yet ready shows that the leftover press could not have
        // been spent on it.
        Assert.NotSame(panel, next);
        Assert.False(next.IsReady);
    }

    // Count when a choice is taken, count after it, whether another panel opens.
    [Theory]
    [InlineData(3, 2, true)]
    [InlineData(1, 0, false)]
    [InlineData(0, 0, false)]
    [InlineData(-2, 0, false)]
    public void A_choice_lowers_the_queue_never_below_0_and_opens_the_next_only_while_it_is_above_0(int count, int after, bool next)
    {
        // The panel is opened through ShowPoolsPanel and the count written afterwards, so each row
        // fixes the queue exactly. A count of 3 becomes 2 and opens another panel, 1 becomes 0 and
        // opens none, and -2 is raised to 0.
        using var g = ChoiceStage.Started();
        g.UI.ShowPoolsPanel();
        g.Harness.RunSeconds(1f);
        g.UI.ShowUpPanelNumber = count;
        g.Harness.Host.KeyDown(Key.Digit1);
        g.Harness.Step();

        Assert.Equal(after, g.UI.ShowUpPanelNumber);
        Assert.Equal(next ? 1 : 0, g.Panels().Count);
        // The clock runs even when another panel has just opened, since a panel stops it only
        // later in its pop-in.
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void Level_ups_earn_choices_that_the_button_opens_one_after_another()
    {
        using var g = ChoiceStage.Started();
        var choice = g.UI.battleUI!.Transform.Find("upChoice")!.Owner.GetComponent<ChoiceButton>()!;
        Assert.False(choice.body!.ActiveSelf);
        for (int i = 0; i < 3; i++)
        {
            // Experience is set to exactly the amount needed, so each update gains one level and
            // one pending choice: three rounds lead from level 1 to 4.
            g.Load.battle_playerExp = UIManager.ExpToNextLevel(g.Load.battle_playerLevel);
            g.UI.UpdateBattleUI();
        }
        g.Harness.Step();
        Assert.Equal(4, g.Load.battle_playerLevel);
        Assert.Equal(3, g.UI.PendingChoices);
        Assert.Empty(g.Panels());
        Assert.True(choice.body.ActiveSelf);
        Assert.Equal("3", choice.countText!.Text);

        g.Tap(choice.button!);
        // One tap moves the whole pending count into the queue, which hides the button at once
        // while only one panel opens.
        Assert.Equal((0, 3), (g.UI.PendingChoices, g.UI.ShowUpPanelNumber));
        Assert.False(choice.body.ActiveSelf);
        for (int taken = 1; taken <= 3; taken++)
        {
            Assert.Single(g.Panels());
            g.Harness.RunSeconds(1f);
            g.Harness.Host.KeyDown(Key.Digit2);
            g.Harness.Step();
            // The key is released each round so that the next KeyDown is a fresh press; a held key
            // would not take the following panel's offer.
            g.Harness.Host.KeyUp(Key.Digit2);
            Assert.Equal(taken, g.ItemLevels());
            Assert.Equal(3 - taken, g.UI.ShowUpPanelNumber);
        }
        g.Harness.Step();
        Assert.Empty(g.Panels());
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void Space_opens_the_waiting_choices_but_not_behind_the_pause_menu_which_keeps_the_count()
    {
        using var g = ChoiceStage.Started();
        // The count is set directly, so no level-up is needed. While the pause menu is open Space
        // must neither open a panel nor spend the count; after it closes, the same key moves both
        // choices to the queue.
        g.UI.PendingChoices = 2;
        g.UI.BattelUIExitBtnClick();
        g.Harness.RunSeconds(1f);
        g.Harness.Host.KeyDown(Key.Space);
        g.Harness.Step();
        g.Harness.Host.KeyUp(Key.Space);
        Assert.Equal((2, 0), (g.UI.PendingChoices, g.Panels().Count));

        ExitPanel.FindOpen()!.BgClick();
        g.Harness.Step(2);
        g.Harness.Host.KeyDown(Key.Space);
        g.Harness.Step();
        Assert.Equal((0, 2, 1), (g.UI.PendingChoices, g.UI.ShowUpPanelNumber, g.Panels().Count));
    }

    [Fact]
    public void Cleaning_up_the_battle_drops_waiting_choices_and_destroys_open_panels()
    {
        using var g = ChoiceStage.Started();
        // Choices wait in both places, two pending and two queued, so the cleanup has to reset
        // both counters.
        g.UI.PendingChoices = 2;
        g.UI.ShowUpPanel();
        g.UI.ShowUpPanel();
        g.Harness.RunSeconds(1f);
        Assert.Equal(0f, GameTime.TimeScale);

        TilemapManager.Instantiate!.CleanMap();
        g.Harness.Step();
        Assert.Equal((0, 0), (g.UI.PendingChoices, g.UI.ShowUpPanelNumber));
        Assert.Empty(g.Panels());

        // The next battle queues from scratch: its first choice opens a panel at once.
        GameTime.TimeScale = 1f;
        g.Start(0);
        g.UI.ShowUpPanel();
        g.Harness.Step();
        Assert.Single(g.Panels());
    }

    [Fact]
    public void A_pause_menu_opened_during_the_pop_in_cannot_set_the_battle_going_under_a_pending_choice()
    {
        using var g = ChoiceStage.Started();
        g.UI.ShowUpPanel();
        // Ten frames is about 0.17 s, well inside the pop-in, so the pause menu opens before the
        // choice has stopped the clock. Closing the menu must not bring back that running clock
        // while the choice is still open.
        g.Harness.Step(10);
        g.UI.BattelUIExitBtnClick();
        g.Harness.RunSeconds(1f);
        ExitPanel.FindOpen()!.BgClick();
        g.Harness.Step(2);
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.Single(g.Panels());
    }
}
