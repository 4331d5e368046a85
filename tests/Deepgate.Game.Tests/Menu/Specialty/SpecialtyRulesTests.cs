/*
 * Tests the specialty rules on plain data without a scene: gem colour and cost, effect texts,
 * unlock captions and the upgrade itself. Levels builds a list with chosen levels, which is passed
 * to Caption directly or placed in a MainData for Upgrade. A level runs from 0 to 1 in five steps
 * of 0.2, and both the texts and the unlocking depend on it.
 */
using Deepgate.Game.Menu.Specialty;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.Menu.Specialty;

public sealed class SpecialtyRulesTests
{
    /// <summary>
    /// Makes 41 specialties, numbered 0 to 40, all at level 0 except the pairs given. A number
    /// outside that range throws.
    /// </summary>
    private static List<SpecialtyData> Levels(params (int K, float V)[] set)
    {
        var list = Enumerable.Range(0, 41).Select(_ => new SpecialtyData()).ToList();
        foreach (var (k, v) in set) list[k].level = v;
        return list;
    }

    /// <summary>
    /// The colours repeat in fours: green, red, blue, purple. Specialty 40 has remainder 0 and is
    /// therefore green again.
    /// </summary>
    [Theory]
    [InlineData(0, "greenGem", "升级消耗1个绿宝石")]
    [InlineData(1, "redGem", "升级消耗1个红宝石")]
    [InlineData(2, "blueGem", "升级消耗1个蓝宝石")]
    [InlineData(3, "purpleGem", "升级消耗1个紫宝石")]
    [InlineData(4, "greenGem", "升级消耗1个绿宝石")]
    [InlineData(5, "redGem", "升级消耗1个红宝石")]
    [InlineData(40, "greenGem", "升级消耗1个绿宝石")]
    public void A_specialty_costs_a_gem_of_its_colour_by_its_number_mod_4(int k, string gem, string cost)
    {
        Assert.Equal(gem, SpecialtyRules.Gem(k));
        Assert.Equal(cost, SpecialtyRules.CostText(k));
    }

    /// <summary>
    /// Effects grow with the number of steps, the level divided by 0.2. Level 0.6 is 3 steps: 3 ×
    /// 10 = 30 weapons for specialty 0, 3 × 1% for 6, and a scroll range of 0 to 3 for 19.
    /// Specialty 7 keeps two decimals, at 0.04 per step.
    /// </summary>
    [Theory]
    [InlineData(0, 0.2f, "武器携带数量+10")]
    [InlineData(0, 0.6f, "武器携带数量+30")]
    [InlineData(1, 0.4f, "战士伤害+8%")]
    [InlineData(4, 1f, "刺客伤害+20%")]
    [InlineData(5, 0.2f, "回复效果+4%")]
    [InlineData(6, 0.6f, "暴击率+3%")]
    [InlineData(7, 1f, "攻击范围+0.20")]
    [InlineData(7, 0.2f, "攻击范围+0.04")]
    [InlineData(8, 0f, "闪避率+0%")]
    [InlineData(11, 0.8f, "法师移动速度+16%")]
    [InlineData(13, 0.2f, "防御加强+4%")]
    [InlineData(14, 0.2f, "护盾加强+4%")]
    [InlineData(15, 0.6f, "攻击加强+12%")]
    [InlineData(16, 1f, "初始等级提升+5")]
    [InlineData(17, 0.4f, "战士进入地图时,奖励卷轴[撼地]:0~2")]
    [InlineData(18, 0.2f, "射手进入地图时,奖励卷轴[回复]:0~1")]
    [InlineData(19, 0.6f, "法师进入地图时,奖励卷轴[闪现]:0~3")]
    [InlineData(20, 1f, "刺客进入地图时,奖励卷轴[穿墙]:0~5")]
    public void Each_specialty_says_what_it_gives_at_its_level(int k, float v, string text) =>
        Assert.Equal(text, SpecialtyRules.Message(k, v));

    // Levels set, specialty asked about, caption.
    public static TheoryData<(int, float)[], int, string> Captions => new()
    {
        { Array.Empty<(int, float)>(), 0, "升级" },
        { Array.Empty<(int, float)>(), 1, "未解锁" },
        { Array.Empty<(int, float)>(), 20, "未解锁" },
        { new[] { (0, 0.2f) }, 20, "升级" },
        { new[] { (0, 0.2f) }, 21, "未解锁" },
        { new[] { (0, 0.2f), (17, 0.2f) }, 21, "升级" },
        { new[] { (0, 1f) }, 0, "满级" },
        { new[] { (9, 1f) }, 9, "满级" },
        { new[] { (36, 0.2f) }, 40, "升级" },
    };

    /// <summary>
    /// Specialty 21 looks at 17, and 40 looks at 36 even while specialty 0 is still at 0. The row
    /// with 9 at level 1 and 0 at level 0 shows that a full level is reported before the lock is
    /// considered.
    /// </summary>
    [Theory]
    [MemberData(nameof(Captions))]
    public void Specialty_0_unlocks_1_to_20_each_later_one_needs_the_one_four_before_and_level_1_is_full((int, float)[] set, int k, string caption) =>
        Assert.Equal(caption, SpecialtyRules.Caption(Levels(set), k));

    [Fact]
    public void Five_steps_take_a_specialty_to_exactly_1_and_the_sixth_is_refused_without_a_gem()
    {
        var data = new MainData { specialtyDataList = Levels(), greenGem = 10 };
        var steps = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(SpecialtyRules.UpgradeResult.Raised, SpecialtyRules.Upgrade(data, 0));
            steps.Add(SpecialtyRules.StepsText(data.specialtyDataList[0].level));
        }
        Assert.Equal(new[] { "1/5", "2/5", "3/5", "4/5", "5/5" }, steps);
        // Compared without tolerance, because the level has to land on 1 itself after five float
        // steps and not close to it.
        Assert.Equal(1f, data.specialtyDataList[0].level);
        Assert.Equal("满级", SpecialtyRules.Caption(data.specialtyDataList, 0));
        Assert.Equal(SpecialtyRules.UpgradeResult.Refused, SpecialtyRules.Upgrade(data, 0));
        // Ten gems less five upgrades; the refused sixth left the count alone.
        Assert.Equal(5, data.greenGem);
    }

    /// <summary>
    /// In the first row specialty 0 is at level 0, so 1 is locked and all five gems stay. In the
    /// others it is unlocked, and the outcome depends on having a red gem.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 5, SpecialtyRules.UpgradeResult.Refused, 5, 0f)]
    [InlineData(1, 0.2f, 0, SpecialtyRules.UpgradeResult.NoGems, 0, 0f)]
    [InlineData(1, 0.2f, 1, SpecialtyRules.UpgradeResult.Raised, 0, 0.2f)]
    public void An_upgrade_takes_nothing_when_locked_or_without_a_gem(int k, float level0, int red, SpecialtyRules.UpgradeResult result, int redAfter, float levelAfter)
    {
        var data = new MainData { specialtyDataList = Levels((0, level0)), redGem = red };
        Assert.Equal(result, SpecialtyRules.Upgrade(data, k));
        Assert.Equal(redAfter, data.redGem);
        Assert.Equal(levelAfter, data.specialtyDataList[k].level);
    }
}
