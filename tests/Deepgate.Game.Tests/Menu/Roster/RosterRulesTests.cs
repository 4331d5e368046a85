/*
 * Tests the roster's rules without a scene: re-roll arithmetic and refusals, the random draws,
 * unlock prices from VoidePanel, and the text lines of a hero's record. Inputs are small
 * PlayerData objects, mostly built by Hero, and the results are compared directly. The theory rows
 * concentrate on the limits, where a changed comparison would show first.
 */
using Deepgate.Game.Menu.Roster;
using Deepgate.Game.PlatformServices.Ads;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.Menu.Roster;

public sealed class RosterRulesTests
{
    /// <summary>
    /// Defaults describe an unlocked hero with room to grow, so a test names just the values it
    /// cares about.
    /// </summary>
    private static PlayerData Hero(int atkAdd = 3, int hpAdd = 6, int defAdd = 6, int islock = 0) =>
        new() { islock = islock, atk_add = atkAdd, hp_add = hpAdd, defense_add = defAdd };

    // Growth before, change drawn, growth after.
    [Theory]
    [InlineData(99, 3, 100)]
    [InlineData(100, 3, 100)]
    [InlineData(98, 2, 100)]
    [InlineData(0, -2, -2)]
    [InlineData(-2, -2, -4)]
    [InlineData(50, 0, 50)]
    public void A_re_roll_adds_the_change_caps_at_100_and_has_no_floor(int before, int change, int after)
    {
        // All three growths start equal and get the same change, so one row covers the three
        // stats. For example 99 + 3 = 102 is cut to 100, while -2 - 2 stays at -4.
        var hero = Hero(before, before, before);
        RosterRules.ApplyReRoll(hero, change, change, change);
        Assert.Equal((after, after, after), (hero.atk_add, hero.hp_add, hero.defense_add));
    }

    /// <summary>
    /// The rows also fix the order of the checks. Full growths with 0 coins report Full, not
    /// NoCoins, and a locked hero with plenty of coins reports Locked. A single growth at 99 is
    /// enough to allow the re-roll.
    /// </summary>
    [Theory]
    [InlineData(3, 6, 6, 0, 2999, RosterRules.ReRollCheck.NoCoins)]
    [InlineData(3, 6, 6, 0, 3000, RosterRules.ReRollCheck.Ready)]
    [InlineData(100, 100, 100, 0, 999999, RosterRules.ReRollCheck.Full)]
    [InlineData(100, 100, 99, 0, 3000, RosterRules.ReRollCheck.Ready)]
    [InlineData(100, 100, 100, 0, 0, RosterRules.ReRollCheck.Full)]
    [InlineData(3, 6, 6, 1, 999999, RosterRules.ReRollCheck.Locked)]
    public void A_re_roll_is_refused_for_a_locked_hero_full_growths_or_fewer_than_3000_coins(
        int atkAdd, int hpAdd, int defAdd, int islock, int coins, RosterRules.ReRollCheck expected)
    {
        Assert.Equal(expected, RosterRules.CheckReRoll(Hero(atkAdd, hpAdd, defAdd, islock), coins));
    }

    [Fact]
    public void Re_roll_draws_stay_between_minus_2_and_3_and_reach_both_ends()
    {
        var seen = new HashSet<int>();
        // 400 rounds give 1200 draws, so if the six values are about equally likely, missing one
        // is practically impossible.
        for (int i = 0; i < 400; i++)
        {
            var (a, b, c) = RosterRules.DrawReRoll();
            seen.Add(a); seen.Add(b); seen.Add(c);
        }
        Assert.Equal(new[] { -2, -1, 0, 1, 2, 3 }, seen.OrderBy(v => v));
    }

    // Hero number, price; the coins held and whether they buy it.
    [Theory]
    [InlineData(1, 50000, 50000, false)]
    [InlineData(1, 50000, 50001, true)]
    [InlineData(7, 110000, 109999, false)]
    [InlineData(15, 190000, 190001, true)]
    public void The_unlock_price_grows_10000_per_hero_number_and_exactly_the_price_is_not_enough(int hero, int price, int coins, bool buys)
    {
        // The price is 40000 + 10000 × number, so hero 7 costs 110000 and hero 15 costs 190000.
        Assert.Equal(price, VoidePanel.PriceOf(hero));
        Assert.Equal(buys, VoidePanel.CanBuy(coins, hero));
    }

    [Theory]
    [InlineData(3, "+3")]
    [InlineData(0, "+0")]
    [InlineData(-2, "-2")]
    public void A_re_roll_change_is_shown_with_a_plus_from_zero_up(int v, string shown) => Assert.Equal(shown, RosterRules.Change(v));

    // A growth re-rolled below 0 reads with its own minus, never "+-".
    [Theory]
    [InlineData(140, 5, "初始140 成长+5/级")]
    [InlineData(140, 0, "初始140 成长+0/级")]
    [InlineData(140, -2, "初始140 成长-2/级")]
    [InlineData(80, -13, "初始80 成长-13/级")]
    public void A_stat_line_shows_the_growth_with_one_sign(int initial, int growth, string shown) =>
        Assert.Equal(shown, RosterRules.StatLine(initial, growth));

    [Fact]
    public void The_record_lines_read_as_the_roster_writes_them()
    {
        var hero = new PlayerData
        {
            name = "嗷弓", tedian = "[射手]", atk = 140, atk_add = 5, wuqi = "冰霜弓", number = 5, chengjiuNumber = 11, islock = 1,
        };
        Assert.Equal("嗷弓[射手]", RosterRules.Title(hero));
        Assert.Equal("初始140 成长+5/级", RosterRules.StatLine(hero.atk, hero.atk_add));
        Assert.Equal("初始武器：冰霜弓", RosterRules.WeaponLine(hero));
        Assert.Equal("场次5", RosterRules.BattleLine(hero));
        // Progress is battles fought over the goal, here 5 of 11, and must be divided as floats:
        // integer division would give 0.
        Assert.Equal(5f / 11f, RosterRules.BattleProgress(hero));
        Assert.Equal("未解锁", RosterRules.EnterCaption(hero));
        // With a goal of 0 the division would give infinity, so the rule has to return 0 for it.
        hero.chengjiuNumber = 0;
        Assert.Equal(0f, RosterRules.BattleProgress(hero));
    }
}
