using Deepgate.Engine.Rendering;
using Deepgate.Game.Content;
using Deepgate.Game.Content.Hud;
using Deepgate.Game.State;

namespace Deepgate.Game.Weapons;

// Every passive item, one row per id "other1", "other2", ...: its catalogue entry (name, description, icon;
// EquipmentCatalog turns it into the equipment cells, UpPanel offers every row) and, for an item that does
// something, its rule: the battle value it sets, how it raises that value, and the stat pickup that adds to
// the same value (GoodsGrant grants it). How a rule is undone is the same for every row: PassiveBaseline keeps
// what the value would be without the item and writes that back when the item leaves. A new item is one more
// row here; PassiveRowCheck stops the start when a row lacks any of its parts.

/// <summary>One battle value of <see cref="LoadManager"/> a passive item may set; <paramref name="CarriedOver"/> when the next battle starts from it.</summary>
public sealed record BattleValue(string Field, Func<LoadManager, double> Read, Action<LoadManager, double> Write, bool CarriedOver = false);

/// <summary>What an item at level v makes of w, the value without it (PassiveRaise never goes below w).</summary>
public delegate double PassiveRaise(double without, int level, MainData data);

/// <summary>The stat pickup that adds to an item's value: its id, the title it shows, and what it adds.</summary>
public sealed record StatPickup(string Id, string Title, Action<LoadManager> Grant);

/// <summary>What a passive item does: the value it sets, how it raises it, and the pickup that adds to it.</summary>
public sealed record PassiveRule(BattleValue Value, PassiveRaise Raise, StatPickup Pickup);

/// <summary>One passive item: its id, catalogue entry and rule (null for an item that changes nothing).</summary>
public sealed record PassiveRow(string Id, string Name, string Message, Func<string, Sprite> Icon, PassiveRule? Rule);

public static class PassiveTable
{
    public const string IdPrefix = "other";

    public static readonly BattleValue Atk = new("battle_playerAtk", static l => l.battle_playerAtk, static (l, x) => l.battle_playerAtk = (int)x);
    // The range stays with the hero from battle to battle, so an item's share of it leaves at the next battle start.
    public static readonly BattleValue AtkRange = new("battle_playerAtkRange", static l => l.battle_playerAtkRange, static (l, x) => l.battle_playerAtkRange = (float)x, CarriedOver: true);
    public static readonly BattleValue Defense = new("battle_playerDefense", static l => l.battle_playerDefense, static (l, x) => l.battle_playerDefense = (int)x);
    public static readonly BattleValue MoveSpeed = new("battle_playerMoveSpeed", static l => l.battle_playerMoveSpeed, static (l, x) => l.battle_playerMoveSpeed = (float)x);
    public static readonly BattleValue HpMax = new("battle_playerHpMax", static l => l.battle_playerHpMax, static (l, x) => l.battle_playerHpMax = (int)x);
    public static readonly BattleValue Revert = new("battle_playerRevert", static l => l.battle_playerRevert, static (l, x) => l.battle_playerRevert = (int)x);
    public static readonly BattleValue Crit = new("battle_playerCrit", static l => l.battle_playerCrit, static (l, x) => l.battle_playerCrit = (float)x);
    public static readonly BattleValue Dod = new("battle_playerDod", static l => l.battle_playerDod, static (l, x) => l.battle_playerDod = (float)x);

    // A hero whose value is the plain one from its record and rank gets exactly the item's table value
    // (attack 120 at level 1: 132; range 1.5 at level 2: 1.6); anything added on top is kept, and multiplied
    // along where the item multiplies.
    /// <summary>Row i is "other" + (i + 1).</summary>
    public static readonly PassiveRow[] Rows =
    {
        new("other1", "力量护符", "攻击提升10%", n => ItemIcons.Amulet(n, HudPalette.Blood),
            new(Atk, static (w, v, d) => Percent((int)w, d.ch_atk, v), new("armor1", "[攻击+]", static l => l.battle_playerAtk += 20))),
        new("other2", "鹰眼", "攻击范围扩大", n => ItemIcons.Eye(n, Palette.Gold),
            // The table's range at low levels is below the starting range: it then adds nothing.
            new(AtkRange, static (w, v, d) => Math.Max(1f + 0.3f * v, LoadManager.StartAtkRange) + ((float)w - LoadManager.StartAtkRange),
                new("armor2", "[范围+]", static l => l.battle_playerAtkRange += 0.1f))),
        new("other3", "铁壁护甲", "防御提升10%", n => ItemIcons.Armor(n, HudPalette.Steel),
            new(Defense, static (w, v, d) => Percent((int)w, d.ch_defense, v), new("armor3", "[防御+]", static l => l.battle_playerDefense += 10))),
        new("other4", "疾风之靴", "移动速度提升10%", n => ItemIcons.Boot(n, Palette.WoodLight),
            new(MoveSpeed, static (w, v, d) => (1f + 0.1f * v) * (float)w, new("armor5", "[移速+]", static l => l.battle_playerMoveSpeed += 0.01f))),
        new("other5", "生命宝石", "生命上限提升10%", n => ItemIcons.Heart(n, HudPalette.Blood),
            new(HpMax, static (w, v, d) => Percent((int)w, d.ch_hp, v), new("armor6", "[护盾+]", static l => l.battle_playerHpMax += 20))),
        new("other6", "回春草", "生命恢复提升", n => ItemIcons.Leaf(n, HudPalette.Venom),
            new(Revert, static (w, v, d) => (int)w + v, new("armor4", "[恢复+]", static l => l.battle_playerRevert += 20))),
        new("other7", "会心之眼", "暴击率提升5%", n => ItemIcons.Target(n, Palette.Gold),
            new(Crit, static (w, v, d) => Chance((float)w, d.ch_baoji, v), new("armor8", "[暴击+]", static l => l.battle_playerCrit += 0.01f))),
        new("other8", "幻影斗篷", "闪避率提升5%", n => ItemIcons.Cloak(n, HudPalette.Arcane),
            new(Dod, static (w, v, d) => Chance((float)w, d.ch_shanbi, v), new("armor7", "[闪避+]", static l => l.battle_playerDod += 0.01f))),
        new("other9", "古旧金币", "一枚来历不明的古币", n => ItemIcons.Coin(n), null),
        new("other10", "冒险者徽章", "冒险者随身携带的信物", n => ItemIcons.Star(n, Palette.Gold), null),
        new("other11", "神秘卷宗", "记载着无人能读懂的文字", n => ItemIcons.Scroll(n), null),
        new("other12", "幸运四叶草", "据说能带来好运", n => ItemIcons.Clover(n, HudPalette.Venom), null),
    };

    public static int Count => Rows.Length;

    /// <summary>The row of an item id (exact match); null for anything else.</summary>
    public static PassiveRow? Find(string? id)
    {
        if (id == null || !id.StartsWith(IdPrefix, StringComparison.Ordinal)) return null;
        foreach (var row in Rows)
            if (row.Id == id) return row;
        return null;
    }

    /// <summary>The rule of an item id; null for ids that change nothing.</summary>
    public static PassiveRule? RuleOf(string? id) => Find(id)?.Rule;

    /// <summary>The rows' stat pickups, in row order.</summary>
    public static IEnumerable<StatPickup> Pickups()
    {
        foreach (var row in Rows)
            if (row.Rule != null) yield return row.Rule.Pickup;
    }

    /// <summary>
    /// The rank bonus plus trunc((w − rank) × (1 + 0.1 × v)): the rank bonus is not multiplied, as in the
    /// item's table. Worked in whole tenths so that 120 at level 3 gives 156 and not the 155 a float factor
    /// of 1.3 would truncate to.
    /// </summary>
    private static int Percent(int w, int rank, int v) => (int)(rank + (long)(w - rank) * (10 + v) / 10);

    /// <summary>0.05 × v + 0.05 + rank × 0.001, plus whatever w holds beyond the plain 0.05 + rank × 0.001.</summary>
    private static float Chance(float w, int rank, int v) => 0.05f * v + 0.05f + rank * 0.001f + (w - (0.05f + rank * 0.001f));
}
