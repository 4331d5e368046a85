/*
 * Checks feeding equipment to the pet through the popup that opens from an equipment cell. An
 * accepted feed takes one level from the records, raises eatNumber by one, redraws the bar, closes
 * the popup and lets time run again; a feed that would remove the last weapon is refused. The
 * tests hand out items with Equipment.Give, tap a cell, confirm, and compare records with labels.
 * The last test checks that a passive item's stat is recalculated once the item is gone.
 */
using Deepgate.Engine;
using Deepgate.Game.Battle;
using Deepgate.Game.State;
using Deepgate.Game.Tests.Hud;

namespace Deepgate.Game.Tests.Battle;

public sealed class PetFeedTests
{
    /// <summary>
    /// The level label is the cell's second child. When no cell has the id the result is null,
    /// which is how the tests recognise an item that has left the bar.
    /// </summary>
    private static string? CellLevel(BattleGame g, string id) =>
        g.Cells().FirstOrDefault(c => c.Name == id)?.Transform.GetChild(1).Owner.GetComponent<Label>()!.Text;

    // Items besides the starting weapon "W" (id:level), the one fed, refused, the list after, the fed cell's label after (null: gone).
    public static TheoryData<string, string, bool, string, string?> Feeds => new()
    {
        { "", "W", true, "W:1", "1" },
        { "other1:1", "W", true, "W:1,other1:1", "1" },
        { "other1:1", "other1", false, "W:1", null },
        { "weapon2:1", "weapon2", false, "W:1", null },
        { "W:3", "W", false, "W:2", "2" },
        { "weapon2:1", "W", false, "weapon2:1", null },
    };

    /// <summary>
    /// Items such as other1 do not count as weapons: feeding W at level 1 is refused when only
    /// other1 remains, but accepted when weapon2 remains.
    /// </summary>
    [Theory]
    [MemberData(nameof(Feeds))]
    public void Feeding_takes_one_level_from_the_records_and_the_bar_but_never_the_last_weapon(
        string items, string fed, bool refused, string after, string? label)
    {
        using var g = new BattleGame();
        g.Sturdy();
        string w = g.Load.zhuangbeiData[0].name;
        string Id(string s) => s == "W" ? w : s;
        // Give sets a level and does not add to it. The starting weapon given "W:3" stands at 3,
        // so one feed leaves 2.
        foreach (var item in items.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = item.Split(':');
            Equipment.Give(g, Id(parts[0]), int.Parse(parts[1]));
        }
        g.Harness.Step();
        int eaten = g.Load.eatNumber;

        var popup = g.TapEquipment(Id(fed));
        Assert.Equal(JuanzhouPopup.FeedType, popup.type);
        Assert.Equal("喂养宠物", popup.enterBtnText!.Text);
        Assert.Equal(!refused, popup.enterBtn!.Interactable);
        Assert.Equal(0f, GameTime.TimeScale);

        g.Tap(popup.enterBtn);
        popup.EnterBtnClick(popup.cell); // confirming anyway: a refused feed still does nothing
        g.Harness.Step();

        Assert.Equal(after.Replace("W", w), Equipment.Describe(g.Load.zhuangbeiData));
        Assert.Equal(label, CellLevel(g, Id(fed)));
        // An accepted feed has been confirmed twice, by the tap and by the direct call, so a rise
        // of exactly one also shows that the second confirmation was ignored.
        Assert.Equal(eaten + (refused ? 0 : 1), g.Load.eatNumber);
        // A refused popup stays open, and time stays frozen with it.
        Assert.Equal(refused, g.Popup() != null);
        Assert.Equal(refused ? 0f : 1f, GameTime.TimeScale);
    }

    // Fed weapon ("W" the starting one); with W alone the feed is refused when the popup opens, until the pickup.
    [Theory]
    [InlineData("weapon2")]
    [InlineData("W")]
    public void A_weapon_raised_by_a_pickup_while_its_popup_is_open_loses_one_level_and_stays(string fed)
    {
        using var g = new BattleGame();
        g.Sturdy();
        string id = fed == "W" ? g.Load.zhuangbeiData[0].name : fed;
        Equipment.Give(g, id, 1);
        var popup = g.TapEquipment(id);
        // Given at level 1, W is still the only weapon and cannot be fed; weapon2 can, because W
        // would remain.
        Assert.Equal(fed != "W", popup.enterBtn!.Interactable);

        Assert.True(GoodsWeapon.Take(g.Load, id));
        g.Harness.Step();
        // The open popup follows the records: at level 2 the weapon survives a feed, so the button
        // is enabled without reopening.
        Assert.True(popup.enterBtn.Interactable);
        Assert.Equal("2", popup.cell!.Transform.GetChild(1).Owner.GetComponent<Label>()!.Text);
        g.Tap(popup.enterBtn);

        Assert.Null(g.Popup());
        Assert.Equal(1, PetFeed.LevelOf(g.Load.zhuangbeiData, id));
        Assert.Equal("1", CellLevel(g, id));
    }

    // Passive item fed away, the stat pickup taken meanwhile, and the value it rules.
    public static TheoryData<string, string> Passives => new()
    {
        { "other1", "armor1" },
        { "other2", "armor2" },
        { "other5", "armor6" },
        { "other8", "armor7" },
    };

    [Theory]
    [MemberData(nameof(Passives))]
    public void A_passive_item_fed_away_leaves_its_value_as_it_would_be_without_the_item(string id, string pickup)
    {
        using var g = new BattleGame();
        g.Sturdy();
        var l = g.Load;
        float Value() => id switch
        {
            "other1" => l.battle_playerAtk,
            "other2" => l.battle_playerAtkRange,
            "other5" => l.battle_playerHpMax,
            _ => l.battle_playerDod,
        };
        void Set(float v)
        {
            // These cases must name the same fields as Value, or the test would spoil one stat and
            // check another. The casts cut off fractions for the two integer stats.
            switch (id)
            {
                case "other1": l.battle_playerAtk = (int)v; break;
                case "other2": l.battle_playerAtkRange = v; break;
                case "other5": l.battle_playerHpMax = (int)v; break;
                default: l.battle_playerDod = v; break;
            }
        }
        float start = Value();
        GoodsGrant.Grant(pickup);
        float picked = Value() - start;
        // The recalculation runs before the item is given, so expected includes the pickup but
        // nothing from the item.
        g.UI.PlayerLevelAdd(false);
        float expected = Value();

        Equipment.Give(g, id, 1);
        // The stat is pushed well off its expected value, for example from 100 to 307, so the
        // final comparison passes only if feeding recalculates it.
        Set(expected * 3f + 7f); // what the item's rule made of it
        g.TapEquipment(id).EnterBtnClick(g.Popup()!.cell);
        g.Harness.Step();

        // Guards the test itself: if the pickup had changed nothing, the result could not show
        // that its bonus survives the feed.
        Assert.True(picked > 0f);
        Assert.Equal(0, PetFeed.LevelOf(l.zhuangbeiData, id));
        Assert.Equal(expected, Value(), 4);
    }
}
