/*
 * Checks feeding equipment to the pet, through the popup and directly through PetFeed. The popup
 * tests tap a cell in the equipment bar, confirm, and compare the records, the bar's label, the
 * eaten count and the paused clock. The direct tests give a passive item, feed it away level by
 * level and compare the hero's stats and hit points with what they would be without it. Records
 * are kept in zhuangbeiData on the LoadManager, and a harness step is needed after changing them
 * before the bar is read.
 */
using System.Numerics;
using Deepgate.Engine.Time;
using Deepgate.Engine.UI;
using Deepgate.Game.Battle;
using Deepgate.Game.State;
using Deepgate.Game.Tests.Hud;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Tests.Battle;

public sealed class PetFeedTests
{
    /// <summary>
    /// The level is the text on the cell's second child. Null means that no cell has this id, which
    /// is how a fully eaten item shows.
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

    [Theory]
    [MemberData(nameof(Feeds))]
    public void Feeding_takes_one_level_from_the_records_and_the_bar_but_never_the_last_weapon(
        string items, string fed, bool refused, string after, string? label)
    {
        using var g = new BattleGame();
        g.Sturdy();
        // The starting weapon's real name comes from the game, so the data writes "W" and Id swaps
        // it in.
        string w = g.Load.zhuangbeiData[0].name;
        string Id(string s) => s == "W" ? w : s;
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
        // An open popup stops game time; it runs again only when a feed goes through and closes
        // the popup.
        Assert.Equal(0f, GameTime.TimeScale);

        g.Tap(popup.enterBtn);
        // After an accepted feed this second confirmation must not take another level: "W:3" has
        // to end at 2, not 1, with the eaten count up by one.
        popup.EnterBtnClick(popup.cell); // confirming anyway: a refused feed still does nothing
        g.Harness.Step();

        Assert.Equal(after.Replace("W", w), Equipment.Describe(g.Load.zhuangbeiData));
        Assert.Equal(label, CellLevel(g, Id(fed)));
        Assert.Equal(eaten + (refused ? 0 : 1), g.Load.eatNumber);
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
        // At level 1 the sole weapon may not be fed, while weapon2 may, because the starting
        // weapon remains.
        Assert.Equal(fed != "W", popup.enterBtn!.Interactable);

        // Raises the record to level 2 behind the open popup. The next step must refresh both the
        // button and the level shown.
        Assert.True(GoodsWeapon.Take(g.Load, id));
        g.Harness.Step();
        Assert.True(popup.enterBtn.Interactable);
        Assert.Equal("2", popup.cell!.Transform.GetChild(1).Owner.GetComponent<Label>()!.Text);
        g.Tap(popup.enterBtn);

        Assert.Null(g.Popup());
        // The feed has to use the level at the moment of confirming. Going by the level 1 seen on
        // opening would remove the weapon altogether.
        Assert.Equal(1, PetFeed.LevelOf(g.Load.zhuangbeiData, id));
        Assert.Equal("1", CellLevel(g, id));
    }

    /// <summary>
    /// Field names on LoadManager, looked up by reflection: renaming a field there breaks these
    /// tests at run time, not at build time.
    /// </summary>
    private static readonly string[] Stats =
    {
        "battle_playerAtk", "battle_playerAtkRange", "battle_playerDefense", "battle_playerMoveSpeed",
        "battle_playerHpMax", "battle_playerRevert", "battle_playerCrit", "battle_playerDod",
    };

    /// <summary>
    /// Converts to double so that whole-number and fractional fields can be compared alike, in the
    /// order of Stats.
    /// </summary>
    private static double[] ReadStats(LoadManager l) =>
        Stats.Select(f => Convert.ToDouble(typeof(LoadManager).GetField(f)!.GetValue(l))).ToArray();

    /// <summary>What else raises the stats in a battle: two skills of pet 3 (+10 attack and defence each), a stat pickup and a level.</summary>
    private static void OtherBonuses(BattleGame g, string pickup)
    {
        g.Data.chongwuNumber = 3;
        EffectManager.Instantiate!.ChongwuAttack1(Vector3.Zero);
        EffectManager.Instantiate.ChongwuAttack1(Vector3.Zero);
        GoodsGrant.Grant(pickup);
        // Grants exactly the experience the next level asks for; the UI update that follows is
        // what turns it into a level.
        g.Load.battle_playerExp = Deepgate.Game.Hud.LevelUpRules.ExpToNextLevel(g.Load.battle_playerLevel);
        g.UI.UpdateBattleUI();
    }

    // Passive item, the pickup for the value it rules, its level (fed until it is gone), the hero.
    public static TheoryData<string, string, int, int> Passives => new()
    {
        { "other1", "armor1", 1, 0 },
        { "other1", "armor1", 3, 5 },
        { "other2", "armor2", 4, 0 },
        { "other3", "armor3", 1, 0 },
        { "other4", "armor5", 2, 3 },
        { "other5", "armor6", 1, 0 },
        { "other5", "armor6", 5, 0 },
        { "other6", "armor4", 2, 2 },
        { "other7", "armor8", 1, 1 },
        { "other8", "armor7", 3, 0 },
    };

    [Theory]
    [MemberData(nameof(Passives))]
    public void A_passive_item_fed_away_leaves_every_stat_as_it_would_be_without_it_and_hit_points_within_the_maximum(
        string id, string pickup, int level, int hero)
    {
        using var g = new BattleGame();
        g.Start(hero);
        var l = g.Load;
        // Without the item: the same bonuses twice, the second time bringing what the item would be carried through.
        OtherBonuses(g, pickup);
        var first = ReadStats(l);
        OtherBonuses(g, pickup);
        var twice = ReadStats(l);
        // Predicts a third round by adding the second round's gain again, so a stat at 120 and
        // then 140 is expected at 160. This holds only while every round adds the same amount.
        var expected = twice.Zip(first, (b, a) => b + (b - a)).ToArray();

        Equipment.Give(g, id, level);
        // The item is applied before the third round of bonuses, so feeding it away must remove
        // its own share and leave what was gained while it was held.
        EffectManager.Instantiate!.PropertyZhuangbei();
        OtherBonuses(g, pickup);
        l.battle_playerHp = l.battle_playerHpMax; // full health under the item's maximum
        for (int k = 0; k < level; k++)
        {
            Assert.True(PetFeed.Feed(l, id));
            // Checked after every level, because the maximum may drop below the current hit points
            // partway through.
            Assert.True(l.battle_playerHp <= l.battle_playerHpMax);
        }

        Assert.Equal(0, PetFeed.LevelOf(l.zhuangbeiData, id));
        var after = ReadStats(l);
        // The tolerance covers rounding from adding and removing fractions, and the message names
        // the stat that differs.
        for (int i = 0; i < Stats.Length; i++) Assert.True(Math.Abs(expected[i] - after[i]) < 1e-4, Stats[i] + ": " + after[i] + ", not " + expected[i]);
        // Starting from full health, the hit points must follow the maximum down and end equal to
        // it.
        Assert.Equal(l.battle_playerHpMax, l.battle_playerHp);
    }

    [Fact]
    public void Feeding_away_the_life_gem_at_level_5_brings_the_hit_points_down_to_the_maximum_at_once()
    {
        using var g = new BattleGame();
        g.Start(0);
        var l = g.Load;
        Equipment.Give(g, "other5", 5);
        EffectManager.Instantiate!.PropertyZhuangbei();
        Assert.Equal(150, l.battle_playerHpMax);
        l.battle_playerHp = 120;

        Assert.True(PetFeed.Feed(l, "other5"));
        // One level is worth 10 here. The maximum falls to 140, still above 120, so the hit points
        // stay untouched.
        Assert.Equal((140, 120), (l.battle_playerHpMax, l.battle_playerHp));
        for (int k = 0; k < 4; k++) Assert.True(PetFeed.Feed(l, "other5"));
        // With the gem gone the maximum is back at 100, and the 120 hit points have been cut down
        // to it.
        Assert.Equal((100, 100), (l.battle_playerHpMax, l.battle_playerHp));
    }
}
