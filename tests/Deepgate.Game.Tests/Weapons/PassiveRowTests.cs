/*
 * Checks the passive item table in two ways. PassiveRowCheck is run on the real rows plus one
 * made-up row, first whole and then with a single flaw, to see that each flaw is named. Then each
 * real rule is played in a battle: item applied, pickup granted, item undone with
 * PassiveBaseline.Restore. Tests of the check never change the table, as they append to a copy.
 */
using Deepgate.Game.Battle;
using Deepgate.Game.State;
using Deepgate.Game.Tests.Hud;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Tests.Weapons;

public sealed class PassiveRowTests
{
    // A new item after the last, ruling a value no row rules yet, with a pickup of its own.
    private static readonly BattleValue Exp = new("battle_playerExp", static l => l.battle_playerExp, static (l, x) => l.battle_playerExp = (int)x);

    /// <summary>
    /// The id continues the table's numbering, so the row counts as in place whatever the table's
    /// length. A new row is built on each read, and the tests derive their flawed copies from it.
    /// </summary>
    private static PassiveRow NewItem => new(PassiveTable.IdPrefix + (PassiveTable.Count + 1), "学者之书", "经验提升", PassiveTable.Rows[0].Icon,
        new PassiveRule(Exp, static (w, v, d) => w + v, new StatPickup("armor9", "[经验+]", static l => l.battle_playerExp += 5)));

    private static List<string> ProblemsWith(PassiveRow row) => PassiveRowCheck.Problems(PassiveTable.Rows.Append(row).ToArray());

    /// <summary>
    /// Each entry pairs a change that spoils one part of the valid row with the problem text it
    /// must cause. The last one lacks nothing but claims a value that other8 already sets.
    /// </summary>
    public static TheoryData<Func<PassiveRow, PassiveRow>, string> Missing => new()
    {
        { r => r with { Name = "" }, "no name" },
        { r => r with { Message = "" }, "no description" },
        { r => r with { Icon = null! }, "no equipment icon" },
        { r => r with { Rule = r.Rule! with { Raise = null! } }, "no raise" },
        { r => r with { Rule = r.Rule! with { Value = null! } }, "no battle value to set" },
        { r => r with { Rule = r.Rule! with { Value = Exp with { Write = null! } } }, "no battle value to set" },
        { r => r with { Rule = r.Rule! with { Pickup = null! } }, "no stat pickup" },
        { r => r with { Rule = r.Rule! with { Pickup = r.Rule.Pickup with { Title = "" } } }, "no title for its pickup" },
        { r => r with { Rule = r.Rule! with { Pickup = r.Rule.Pickup with { Grant = null! } } }, "no effect for its pickup" },
        { r => r with { Rule = r.Rule! with { Value = PassiveTable.Dod } }, "sets battle_playerDod, which other8 sets already" },
    };

    [Fact]
    public void The_table_and_a_whole_new_row_pass_the_start_up_check()
    {
        Assert.Empty(PassiveRowCheck.Problems(PassiveTable.Rows));
        Assert.Empty(ProblemsWith(NewItem));
        // A row without a rule is valid, so the parts of a rule are required only when there is
        // one.
        Assert.Empty(ProblemsWith(NewItem with { Rule = null }));
    }

    [Theory]
    [MemberData(nameof(Missing))]
    public void A_new_row_missing_any_of_its_parts_stops_the_start_naming_it(Func<PassiveRow, PassiveRow> without, string problem)
    {
        // The whole list is compared, so one flaw must give one message, not a trail of follow-up
        // problems.
        Assert.Equal(new[] { NewItem.Id + ": " + problem }, ProblemsWith(without(NewItem)));
    }

    [Theory]
    [InlineData("other40", "row 13 is other40, expected other13")]
    [InlineData("weapon13", "row 13 is weapon13, expected other13")]
    public void A_row_out_of_place_is_named(string id, string problem)
    {
        // These ids pin the table at twelve rows; adding a real row means changing the expected
        // numbers.
        Assert.Equal(new[] { problem }, ProblemsWith(NewItem with { Id = id }));
    }

    [Theory]
    [InlineData("armor10", "pickup armor10 would be granted as armor1")]
    [InlineData("weapon_armor9", "pickup weapon_armor9 would be granted as weapon")]
    [InlineData("armor0_2b", "pickup armor0_2b would be granted as armor0_2")]
    public void A_pickup_another_row_would_take_is_named(string pickup, string problem)
    {
        // Each of these pickup ids begins with the id of another pickup or kind, as armor10 does
        // with armor1, and would be granted as that one.
        var row = NewItem with { Rule = NewItem.Rule! with { Pickup = NewItem.Rule.Pickup with { Id = pickup } } };
        Assert.Equal(new[] { problem }, ProblemsWith(row));
    }

    /// <summary>
    /// Takes the ids from the table itself, so a new row with a rule is tested without being listed
    /// here.
    /// </summary>
    public static TheoryData<string> RuledIds()
    {
        var ids = new TheoryData<string>();
        foreach (var row in PassiveTable.Rows)
            if (row.Rule != null) ids.Add(row.Id);
        return ids;
    }

    // Every rule end to end: the pickup adds to the row's value and nothing else, the item raises it and never
    // lowers it, and when the item leaves the value is what it would be without the item, the pickup kept.
    [Theory]
    [MemberData(nameof(RuledIds))]
    public void Each_rule_raises_its_value_its_pickup_adds_to_it_and_leaving_undoes_only_the_item(string id)
    {
        var rule = PassiveTable.RuleOf(id)!;
        using var g = new BattleGame();
        g.Start(0);
        var l = g.Load;
        // Read before the item is added, as this is the base the final value is compared with.
        double start = rule.Value.Read(l);

        l.zhuangbeiData.Add(new ZhuangbeiData { name = id, level = 5 });
        // The record was put straight into the list, so the item's effect has to be applied by
        // this call.
        EffectManager.Instantiate!.PropertyZhuangbei();
        double raised = rule.Value.Read(l);
        Assert.True(raised > start, id + " did not raise " + rule.Value.Field);

        // ToList reads the other values now. Left lazy, the query would run after the grant and
        // compare each value with itself.
        var others = PassiveTable.Rows.Where(r => r.Rule != null && r.Id != id).Select(r => (r.Rule!.Value, Before: r.Rule.Value.Read(l))).ToList();
        Assert.Equal(rule.Pickup.Title, GoodsGrant.Grant(rule.Pickup.Id));
        double step = rule.Value.Read(l) - raised;
        Assert.True(step > 0, rule.Pickup.Id + " did not add to " + rule.Value.Field);
        Assert.All(others, o => Assert.Equal(o.Before, o.Value.Read(l)));

        Assert.True(PassiveBaseline.Restore(l, id));
        // The value went from start to raised, then to raised + step. Undoing the item removes
        // only the first gain, so start + step remains.
        Assert.Equal(start + step, rule.Value.Read(l), 4);
        // The item has already been undone, so a second call reports that nothing is left to
        // restore.
        Assert.False(PassiveBaseline.Restore(l, id));
    }

    [Theory]
    [InlineData("other9")]
    [InlineData("award1")]
    [InlineData("weapon3")]
    [InlineData("Other1")]
    [InlineData(null)]
    public void Ids_without_a_rule_have_nothing_to_undo(string? id)
    {
        // Restore returns false for an unruled id, a weapon or award id, one in the wrong case,
        // and null alike.
        using var g = new BattleGame();
        g.Start(0);
        Assert.Null(PassiveTable.RuleOf(id));
        Assert.False(PassiveBaseline.Restore(g.Load, id!));
    }
}
