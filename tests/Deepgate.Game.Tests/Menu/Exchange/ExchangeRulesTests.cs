/*
 * Checks the rules for achievements, redeem codes and gem exchange on plain data objects, without
 * any menu. The rules change the objects they are given: PayAchievement raises the hero's values
 * and goal, Redeem marks a ledger entry as used, and ExchangeGem takes a gem. The tests therefore
 * build new data for each case and check both the result and what is left in the data.
 */
using Deepgate.Game.Menu.Exchange;
using Deepgate.Game.Menu.Specialty;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.Menu.Exchange;

public sealed class ExchangeRulesTests
{
    // Battles, goal, caption.
    [Theory]
    [InlineData(0, 1, "未完成")]
    [InlineData(1, 1, "升级")]
    [InlineData(10, 11, "未完成")]
    [InlineData(11, 11, "升级")]
    [InlineData(25, 21, "升级")]
    public void The_achievement_is_ready_once_the_battles_reach_the_goal(int battles, int goal, string caption)
    {
        // Ready means battles at or above the goal, so 25 of 21 counts as well as 11 of 11.
        var hero = new PlayerData { number = battles, chengjiuNumber = goal };
        Assert.Equal(caption, ExchangeRules.AchievementCaption(hero));
        // The battle count is shown as it is, even past the goal, as in 25/21.
        Assert.Equal("战斗次数:" + battles + "/" + goal + "\n(完成奖励三维属性+20)", ExchangeRules.AchievementMessage(hero));
    }

    [Fact]
    public void An_achievement_step_adds_20_to_the_base_values_and_moves_the_goal_10_battles_on()
    {
        var hero = new PlayerData { atk = 120, hp = 100, defense = 100, number = 1, chengjiuNumber = 1 };
        ExchangeRules.PayAchievement(hero);
        // The goal moves from 1 to 11 while the battle count stays at 1, so the caption goes back
        // to unfinished.
        Assert.Equal((140, 120, 120, 11), (hero.atk, hero.hp, hero.defense, hero.chengjiuNumber));
        Assert.Equal("未完成", ExchangeRules.AchievementCaption(hero));
    }

    /// <summary>
    /// Builds new entries on every call, because Redeem changes them and shared ones would carry a
    /// used mark into the next case.
    /// </summary>
    private static List<CDKeyData> Ledger(params (string Name, bool Used)[] codes) =>
        codes.Select(c => new CDKeyData { name = c.Name, isUse = c.Used }).ToList();

    // Ledger, typed text, message, seconds, coins paid, codes used after.
    public static TheoryData<(string, bool)[], string, string, float, int, int> Redeems => new()
    {
        { new[] { ("pj12345", false), ("bc12345", false), ("dg2026", false) }, "pj12345", "金币+400000", 1.2f, 400000, 1 },
        { new[] { ("pj12345", false), ("bc12345", false), ("dg2026", false) }, "bc12345", "金币+2600000", 1.2f, 2600000, 1 },
        { new[] { ("pj12345", false), ("bc12345", false), ("dg2026", false) }, "dg2026", "金币+20000", 1.2f, 20000, 1 },
        { new[] { ("dg2026", true) }, "dg2026", "兑换码已使用", 1.2f, 0, 1 },
        { new[] { ("dg2026", false) }, "DG2026", "兑换码无效", 10f, 0, 0 },
        { new[] { ("dg2026", false) }, " dg2026", "兑换码无效", 10f, 0, 0 },
        { new[] { ("dg2026", false) }, "", "兑换码无效", 10f, 0, 0 },
        // A ledger that holds a code twice still pays one entry per press.
        { new[] { ("dg2026", false), ("dg2026", false) }, "dg2026", "金币+20000", 1.2f, 20000, 1 },
    };

    [Theory]
    [MemberData(nameof(Redeems))]
    public void A_redeem_pays_by_the_code_text_once_and_matches_exactly(
        (string, bool)[] codes, string typed, string message, float seconds, int coins, int usedAfter)
    {
        var ledger = Ledger(codes);
        // The text is compared as typed: another letter case or a leading space makes it invalid.
        // An invalid code's message has 10 s, the others 1.2 s.
        var result = ExchangeRules.Redeem(ledger, typed);
        Assert.Equal((message, seconds, coins), (result.Message, result.Seconds, result.Coins));
        // A refused code adds no used mark, and a code held twice gets only one, so its second
        // entry is still unused.
        Assert.Equal(usedAfter, ledger.Count(r => r.isUse));
    }

    [Fact]
    public void Exchanging_takes_one_gem_and_nothing_without_one()
    {
        var data = new MainData { blueGem = 2, redGem = 0 };
        Assert.True(ExchangeRules.ExchangeGem(data, SpecialtyRules.Blue));
        Assert.True(ExchangeRules.ExchangeGem(data, SpecialtyRules.Blue));
        // Both blue gems are gone, so the third exchange is refused and the count stays at 0.
        Assert.False(ExchangeRules.ExchangeGem(data, SpecialtyRules.Blue));
        Assert.False(ExchangeRules.ExchangeGem(data, SpecialtyRules.Red));
        Assert.Equal((0, 0), (data.blueGem, data.redGem));
    }
}
