/*
 * Checks what GoodsGrant.Grant does for each pickup name: which battle value it changes, which
 * title it returns and shows, and how repair and scrolls behave. Side effects are caught by
 * comparing snapshots of the numeric battle fields taken before and after the grant. A last test
 * makes sure that the pickup templates carry the behaviour that handles them.
 */
using System.Numerics;
using System.Reflection;
using Deepgate.Engine.Resources;
using Deepgate.Game.Battle;
using Deepgate.Game.Hud;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.Battle;

public sealed class GrantTests
{
    /// <summary>
    /// Found by reflection, so a new public int or float field starting with battle_ is watched
    /// without a change here. Fields of other types, such as the battle_gameOver flag, are left
    /// out.
    /// </summary>
    private static readonly FieldInfo[] BattleFields = typeof(LoadManager)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.Name.StartsWith("battle_") && (f.FieldType == typeof(int) || f.FieldType == typeof(float)))
        .ToArray();

    /// <summary>
    /// Turning both int and float into double lets one subtraction compare them all.
    /// </summary>
    private static Dictionary<string, double> Snapshot(LoadManager l) =>
        BattleFields.ToDictionary(f => f.Name, f => Convert.ToDouble(f.GetValue(l)));

    /// <summary>
    /// A null field means that nothing may change. A null title means that Grant returns null and
    /// the label stays hidden, as for armor0, which gives experience silently.
    /// </summary>
    [Theory]
    [InlineData("armor0", "battle_playerExp", 13, null)]
    [InlineData("armor0_0", "battle_playerHp", 25, "[护盾修复]")]
    [InlineData("armor0_1", "battle_playerCoin", 500, "[金币+]")]
    [InlineData("armor1", "battle_playerAtk", 20, "[攻击+]")]
    [InlineData("armor2", "battle_playerAtkRange", 0.1, "[范围+]")]
    [InlineData("armor3", "battle_playerDefense", 10, "[防御+]")]
    [InlineData("armor4", "battle_playerRevert", 20, "[恢复+]")]
    [InlineData("armor5", "battle_playerMoveSpeed", 0.01, "[移速+]")]
    [InlineData("armor6", "battle_playerHpMax", 20, "[护盾+]")]
    [InlineData("armor7", "battle_playerDod", 0.01, "[闪避+]")]
    [InlineData("armor8", "battle_playerCrit", 0.01, "[暴击+]")]
    [InlineData("nothing", null, 0, null)]
    public void Each_pickup_changes_only_its_own_battle_value_and_shows_its_title(string name, string? field, double delta, string? title)
    {
        using var g = PickupStage.Open();
        var l = g.Load;
        // 10 of 100 leaves room for the whole repair of 25. It also shows that armor6 raises the
        // maximum without filling the bar.
        l.battle_playerHp = 10;
        l.battle_playerHpMax = 100;
        var before = Snapshot(l);
        var weapons = l.zhuangbeiData.Select(z => (z.name, z.level)).ToList();
        var titleLabel = g.UI.playerTitle!;
        // Hidden first, so that a visible label afterwards can only come from the grant.
        titleLabel.Owner.SetActive(false);

        Assert.Equal(title, GoodsGrant.Grant(name));

        var after = Snapshot(l);
        // Every field is compared, with the expected change added only to the named one. The
        // tolerance absorbs float rounding and is far below the smallest change, 0.01.
        foreach (var (f, v) in before)
            Assert.True(Math.Abs(after[f] - (v + (f == field ? delta : 0))) < 1e-4, f + ": " + v + " -> " + after[f]);
        Assert.Equal(weapons, l.zhuangbeiData.Select(z => (z.name, z.level)));
        Assert.Equal(title != null, titleLabel.Owner.ActiveSelf);
        if (title != null) Assert.Equal(title, titleLabel.Text);
    }

    /// <summary>
    /// The quarter is cut to a whole number: 103 / 4 gives 25, so 50 becomes 75. From 90, adding 25
    /// would give 115, so it stops at 100.
    /// </summary>
    [Theory]
    [InlineData(10, 100, 35)]
    [InlineData(90, 100, 100)]
    [InlineData(100, 100, 100)]
    [InlineData(50, 103, 75)]
    public void Repair_heals_a_quarter_of_the_maximum_and_never_above_it(int hp, int max, int expected)
    {
        using var g = PickupStage.Open();
        g.Load.battle_playerHp = hp;
        g.Load.battle_playerHpMax = max;
        Assert.Equal("[护盾修复]", GoodsGrant.Grant("armor0_0"));
        Assert.Equal(expected, g.Load.battle_playerHp);
    }

    [Fact]
    public void A_scroll_pickup_adds_one_scroll_of_a_battle_kind_and_the_display_counts_it()
    {
        using var g = PickupStage.Open();
        var stock = g.Data.talentDataList;
        // ToList reads the levels now. A lazy query would read them after the grants and show no
        // gain.
        var before = stock.Select(t => t.level).ToList();
        for (int i = 0; i < 40; i++) Assert.Equal("[卷轴+]", GoodsGrant.Grant("armor0_2"));

        var gained = stock.Select((t, i) => t.level - before[i]).ToList();
        Assert.Equal(40, gained.Sum());
        Assert.All(gained.Skip(7), n => Assert.Equal(0, n));
        // With 40 even draws, fewer than five of seven kinds is a chance of about one in a hundred
        // million, while asking for all seven could fail by luck.
        Assert.True(gained.Take(7).Count(n => n > 0) >= 5, "draws should spread over the seven kinds");
        Assert.Equal(g.UI.juanzhouText!.Text, HudTexts.Scrolls(Deepgate.Game.Menu.UIManager.ScrollTotal(stock)));
    }

    [Fact]
    public void Every_placed_pickup_template_carries_the_pickup_behaviour()
    {
        using var g = new GameHarness().Boot();
        // The null-conditional makes a missing prefab and a prefab without the component fail the
        // same check.
        foreach (var name in Deepgate.Game.Content.Monsters.PickupLooks.Names())
            Assert.NotNull(Resources.Load("Prefabs/Goods/" + name)?.GetComponent<GoodsController>());
    }
}
