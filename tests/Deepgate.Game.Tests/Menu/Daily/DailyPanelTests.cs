/*
 * Plays the daily tab and its roulette wheel inside a whole MenuGame and checks texts, balances,
 * colours and music. OpenTab and OpenWheel walk through the menu and let time pass until the
 * panels are ready; the wheel is reached through the tab. Panels and tests share one MainData, so
 * a value written to g.Data shows up at the panel's next refresh or check. The outcome of a spin
 * is not known in advance, so the spin tests read the stop angle, turn it into a segment with
 * DailyRules.SegmentAt and look the prize up in DailyRules.Prizes.
 */
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Menu;
using Deepgate.Game.Menu.Daily;
using Deepgate.Game.PlatformServices;
using Deepgate.Game.PlatformServices.Ads;
using Deepgate.Game.State;
using Deepgate.Game.Tests.Platform.Time;

namespace Deepgate.Game.Tests.Menu.Daily;

public sealed class DailyPanelTests
{
    /// <summary>
    /// The 0.8 s of game time must pass before the panel is used, and it counts towards anything
    /// timed on the tab.
    /// </summary>
    private static DayPanelController OpenTab(MenuGame g)
    {
        g.UI.DayBtnClick();
        g.Harness.RunSeconds(0.8f);
        return g.UI.dayPanel!.GetComponent<DayPanelController>()!;
    }

    /// <summary>
    /// Goes through the tab's own button, so opening the wheel also has its side effects, such as
    /// clearing showKey.
    /// </summary>
    private static RoulettePanel OpenWheel(MenuGame g)
    {
        g.Tap(OpenTab(g).voideBtn!);
        g.Harness.RunSeconds(0.6f);
        return g.Popup("RoulePanel")!.GetComponent<RoulettePanel>()!;
    }

    /// <summary>
    /// Gives null when no message popup is open, which tests use to show that an action stayed
    /// silent.
    /// </summary>
    private static string? Message(MenuGame g) => g.Popup("Popup_Message")?.GetComponent<MessageText>()?.messageText?.Text;

    private static string? Music() => AudioManager.Instantiate!.Player!.Clip?.Name;

    /// <summary>
    /// Tests pick balances by position: Item5 is the coins, Item6 is ph and Item7 is the points.
    /// </summary>
    private static (int, int, int, int, int, int, int) Wealth(MainData d) =>
        (d.redGem, d.blueGem, d.purpleGem, d.greenGem, d.coin, d.ph, d.ch_exp);

    [Fact]
    public void The_tab_shows_the_rank_and_climbs_one_rank_a_second_while_it_is_shown()
    {
        using var g = new MenuGame();
        var p = OpenTab(g);
        Assert.Equal("冒险者1级", p.levelText!.Text);
        Assert.Equal("攻击:0\n防御:0\n护盾:0\n恢复:0\n暴击:0\n闪避:0", p.messageText!.Text);
        Assert.Equal(("0/3000", "探险值:+10/分钟"), (p.sliderText!.Text, p.sliderMessageText!.Text));
        Assert.Equal(("100", "获得200探险值", "每日抽取战斗道具"), (p.coinBtnTextCoin!.Text, p.cointBtnTextMessage!.Text, p.voideBtnTextMessage!.Text));
        Assert.Same(p, DayPanelController.Instantiate);

        // Rank 1 costs 3000 points and rank 2 costs 6000, which leaves 1500 of the 9000 that rank
        // 3 needs.
        g.Data.ch_exp = 3000 + 6000 + 1500;
        // The points are enough for two ranks at once, but 1.2 s holds only one check, so the tab
        // must still read rank 2.
        g.Harness.RunSeconds(1.2f);
        Assert.Equal("冒险者2级", p.levelText.Text);
        g.Harness.RunSeconds(1.1f);
        Assert.Equal("冒险者3级", p.levelText.Text);
        Assert.Equal("1500/9000", p.sliderText.Text);
        Assert.Equal(1500f / 9000f, p.slider!.Value, 4);
        // At rank 3 the bonuses are 2, 3, 5 and 1 times the rank. The last two stay 0 because they
        // first rise at rank 10.
        Assert.Equal("攻击:6\n防御:9\n护盾:15\n恢复:3\n暴击:0\n闪避:0", p.messageText.Text);
    }

    [Theory]
    [InlineData(300, 0, 600)]
    [InlineData(299, 299, 0)]
    public void Points_at_rank_3_cost_300_coins_and_give_600_once_per_press(int coins, int left, int points)
    {
        using var g = new MenuGame();
        var d = g.Data;
        // Price and yield grow with the rank: 100 coins for 200 points at rank 1, so 300 for 600
        // here. 600 is far below the 9000 for the next rank, so no rank gain takes points away.
        d.ch_Level = 3;
        d.coin = coins;
        var p = OpenTab(g);
        p.CoinBtnClick();
        // After a paid press 0 coins are left, so this one must change nothing. With 299 coins
        // both presses are refused without a message.
        p.CoinBtnClick();
        Assert.Equal((left, points), (d.coin, d.ch_exp));
        Assert.Null(Message(g));
    }

    /// <summary>
    /// The amounts are in the order red, blue, purple, green, coins, ph, points. Index 8 pays the
    /// same green gem as index 0, although SegmentAt wraps a full circle to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 1, 0, 0, 0, "绿宝石+1")]
    [InlineData(1, 1, 1, 1, 1, 3000, 10, 10000, "全部获得")]
    [InlineData(2, 0, 0, 0, 0, 0, 0, 10000, "探险值+10000")]
    [InlineData(3, 0, 0, 0, 0, 0, 10, 0, "体力+10")]
    [InlineData(4, 0, 0, 0, 0, 3000, 0, 0, "金币+3000")]
    [InlineData(5, 0, 0, 1, 0, 0, 0, 0, "紫宝石+1")]
    [InlineData(6, 0, 1, 0, 0, 0, 0, 0, "蓝宝石+1")]
    [InlineData(7, 1, 0, 0, 0, 0, 0, 0, "红宝石+1")]
    [InlineData(8, 0, 0, 0, 1, 0, 0, 0, "绿宝石+1")]
    public void Each_segment_pays_its_prize_and_says_so(int i, int red, int blue, int purple, int green, int coins, int ph, int exp, string message)
    {
        using var g = new MenuGame();
        var d = g.Data;
        d.ph = 50;
        var before = Wealth(d);
        // Grant is called directly, so no spin is needed; the message still appears because the
        // menu is running.
        RoulettePanel.Grant(d, i);
        Assert.Equal((before.Item1 + red, before.Item2 + blue, before.Item3 + purple, before.Item4 + green, before.Item5 + coins, before.Item6 + ph, before.Item7 + exp), Wealth(d));
        Assert.Equal(message, Message(g));
    }

    [Fact]
    public void A_spin_cannot_be_closed_or_pressed_again_while_it_turns_and_pays_one_prize_when_it_stops()
    {
        using var g = new MenuGame();
        var d = g.Data;
        d.ch_nubmer = 1;
        var w = OpenWheel(g);
        Assert.False(d.showKey);
        Assert.Equal("(可转1次)", w.enterBtnText2!.Text);
        var before = Wealth(d);

        g.Tap(w.enterBtn!);
        g.Harness.Step();
        // The direct call goes past the greyed button and tests the panel's own guard. The tap has
        // already used the only spin, so an accepted second press would ask for a video.
        w.EnterBtnClick();
        Assert.True(w.spinning);
        // The spin is taken when the wheel starts, while the prize is paid only when it stops.
        Assert.Equal(0, d.ch_nubmer);
        Assert.Equal(("看广告+3", "(可转0次)"), (w.enterBtnTextName!.Text, w.enterBtnText2.Text));
        Assert.Equal("Music/yinxiao2", Music());
        g.Tap(w.shadow!);
        // The backdrop is tried both by a tap and by a direct call, and neither may close a
        // turning wheel.
        w.BgClick();
        g.Harness.RunSeconds(1f);
        Assert.Null(ClosablePopup.FindTopmost(g.Canvas));
        Assert.NotNull(g.Popup("RoulePanel"));
        Assert.Equal(before, Wealth(d));

        g.Harness.RunSeconds(3.2f);
        Assert.False(w.spinning);
        Assert.True(w.enterBtn!.Interactable);
        Assert.Equal("Music/zhuye", Music());
        // The highlight frame is turned to 45° times the segment, so it must agree with the prize
        // that was paid.
        int segment = DailyRules.SegmentAt(w.endAngle);
        Assert.Equal(DailyRules.SegmentDegrees * segment, w.middleKuang!.Transform.LocalRotation);
        Assert.Equal(DailyRules.Prizes[segment].Message, Message(g));
        var p = DailyRules.Prizes[segment];
        Assert.Equal(before.Item7 + p.Points, d.ch_exp);
        Assert.Equal(before.Item5 + p.Coins, d.coin);
    }

    [Fact]
    public void Three_spins_of_one_opening_each_turn_four_turns_and_a_steps_back_from_where_the_wheel_stood()
    {
        using var g = new MenuGame();
        var d = g.Data;
        // One spin for each pass of the loop; with fewer, a press would ask for a video and not
        // turn the wheel.
        d.ch_nubmer = 3;
        // A rank far from its next level, so the tab keeps the points the prizes bring.
        (d.ch_Level, d.ch_exp) = (50, 0);
        var w = OpenWheel(g);
        var wheel = w.middle!.Transform;
        var image = w.enterBtn!.Owner.GetComponent<Graphic>()!;
        var rest = (image.Color, w.enterBtnTextName!.Color, w.enterBtnText2!.Color);

        for (int spin = 1; spin <= 3; spin++)
        {
            // A spin starts from the angle brought into one turn. A wheel left at -1485° counts as
            // 315°, and measuring from the raw value would be off by whole turns.
            float from = DailyRules.Normalize(wheel.LocalRotation);
            // Points can be compared exactly: rank 50 needs 150000 and three spins bring at most
            // 30000, so no rank gain takes any.
            var before = (d.redGem, d.blueGem, d.purpleGem, d.greenGem, d.ch_exp);
            g.Tap(w.enterBtn);
            Assert.True(w.spinning);

            // Greyed while it turns, and the needle only ever goes backwards.
            var spinning = (image.Color, w.enterBtnTextName.Color, w.enterBtnText2.Color);
            Assert.False(w.enterBtn.Interactable);
            Assert.True(spinning.Item1.R < rest.Item1.R && spinning.Item2.R < rest.Item2.R && spinning.Item3.R < rest.Item3.R);
            float last = wheel.LocalRotation;
            // The limit of 600 frames keeps a spin that never ends from hanging the test; the
            // check after the loop then fails.
            for (int frame = 0; w.spinning && frame < 600; frame++)
            {
                g.Harness.Step();
                Assert.True(wheel.LocalRotation <= last + 0.001f, "spin " + spin + " turned forwards");
                last = wheel.LocalRotation;
            }
            Assert.False(w.spinning);

            float turn = from - wheel.LocalRotation;
            // Recovers the draw from the distance turned: 1575° gives (1575 - 1440) / 45 = 3.
            int a = (int)MathF.Round((turn - 1440f) / DailyRules.SegmentDegrees);
            Assert.InRange(a, 1, 8);
            // The rounding above always gives a whole number, so this check is what proves that
            // the wheel stopped exactly on a segment.
            Assert.Equal(1440f + DailyRules.SegmentDegrees * a, turn, 2);
            int segment = DailyRules.SegmentAt(wheel.LocalRotation);
            Assert.Equal(DailyRules.SegmentDegrees * segment, w.middleKuang!.Transform.LocalRotation);
            var p = DailyRules.Prizes[segment];
            Assert.Equal((before.redGem + p.Red, before.blueGem + p.Blue, before.purpleGem + p.Purple, before.greenGem + p.Green, before.ch_exp + p.Points),
                (d.redGem, d.blueGem, d.purpleGem, d.greenGem, d.ch_exp));
            Assert.True(w.enterBtn.Interactable);
            Assert.Equal(rest, (image.Color, w.enterBtnTextName.Color, w.enterBtnText2.Color));
        }
        Assert.Equal(0, d.ch_nubmer);
    }

    [Fact]
    public void A_wheel_taken_away_mid_spin_still_pays_and_its_sound_stops()
    {
        using var g = new MenuGame();
        var d = g.Data;
        var w = OpenWheel(g);
        w.EnterBtnClick();
        g.Harness.RunSeconds(0.5f);
        // Taken half a second into the spin, before anything is paid.
        var before = Wealth(d);
        SceneObject.Destroy(w.Owner);
        g.Harness.Step(2);
        Assert.Equal("Music/zhuye", Music());
        // The removed panel still holds endAngle, which names the prize even though the wheel
        // never reached it.
        Assert.Equal(DailyRules.Prizes[DailyRules.SegmentAt(w.endAngle)].Message, Message(g));
        // No segment is empty, so a paid prize always changes at least one balance.
        Assert.NotEqual(before, Wealth(d));
    }

    [Fact]
    public void With_no_spins_left_the_button_asks_for_a_video_whose_reward_brings_three_spins_and_the_wheel_back()
    {
        using var g = new MenuGame(services: new GameServices { Ads = new ScriptedAdService(AdOutcome.Complete) });
        var d = g.Data;
        d.ch_nubmer = 0;
        var w = OpenWheel(g);
        Assert.Equal("看广告+3", w.enterBtnTextName!.Text);
        g.Tap(w.enterBtn!);
        g.Harness.Step(4);
        Assert.Equal(3, d.ch_nubmer);
        var again = g.Popup("RoulePanel")!.GetComponent<RoulettePanel>()!;
        // The wheel that comes back is a new panel, so its texts must be read from it and not from
        // w.
        Assert.NotSame(w, again);
        Assert.Equal(("抽奖", "(可转3次)"), (again.enterBtnTextName!.Text, again.enterBtnText2!.Text));
    }

    [Fact]
    public void A_rank_gained_on_the_tab_and_the_pet_levels_reach_the_next_battle_and_its_stats_popup()
    {
        using var g = new MenuGame();
        g.Data.chongwuDataList[3].level = 5;
        OpenTab(g);
        g.Data.ch_exp = 3000;
        // The rank is gained by the tab's check, so the tab has to stay open for it before the
        // battle is entered.
        g.Harness.RunSeconds(1.2f);
        Assert.Equal(2, g.Data.ch_Level);

        g.UI.MapBtnClick();
        g.Harness.RunSeconds(0.8f);
        g.Tap(g.Cells()[0].button!);
        g.Harness.RunSeconds(0.5f);

        // Hero 0: 120 attack + 4 from the rank + 1 + 1 + 1 + 5 from the pets; 100 defence + 6, then its trait's half again.
        var lines = Deepgate.Game.Hud.PlayerLevelPanel.StatsText(LoadManager.Instantiate!).Split('\n');
        // The shield's 110 includes the 10 that rank 2 brings, beside its 4 attack and 6 defence.
        Assert.Equal(("攻击:132", "防御:159", "护盾:110", "回复:7"), (lines[1], lines[2], lines[3], lines[4]));
    }

    [Fact]
    public void The_clock_tick_redraws_the_tab_with_the_points_it_brought()
    {
        // The two readings are four minutes apart, and at 10 points a minute that makes the 40
        // expected below.
        var time = new ScriptedTimeSource(ScriptedTimeSource.At("2026-12-24 12:00:00"), ScriptedTimeSource.At("2026-12-24 12:04:00"));
        using var g = new MenuGame(services: new GameServices { Time = time });
        g.Data.ch_exp = 0;
        var p = OpenTab(g);
        Assert.Equal("0/3000", p.sliderText!.Text);
        // Long enough for one clock tick. The points follow the scripted times and not the 62 s
        // played.
        g.Harness.RunSeconds(62f);
        Assert.Equal(40, g.Data.ch_exp);
        Assert.Equal("40/3000", p.sliderText.Text);
    }

    [Fact]
    public void The_red_dot_on_the_daily_tab_shows_from_the_daily_reset_until_the_roulette_is_opened()
    {
        using var g = new MenuGame();
        var dot = g.UI.dayBtn!.Transform.Find("redDot")!.Owner;
        // Set by hand in place of a daily reset; the dot follows this flag on the next frame.
        g.Data.showKey = true;
        g.Harness.Step();
        Assert.True(dot.ActiveSelf);
        OpenWheel(g);
        g.Harness.Step();
        Assert.False(dot.ActiveSelf);
        Assert.False(g.Data.showKey);
    }
}
