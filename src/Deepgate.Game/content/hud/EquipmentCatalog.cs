using Deepgate.Engine;

namespace Deepgate.Game.Content;

/// <summary>One equipment cell's authored values: id, display name, one-line description, damage class and icon.</summary>
public sealed record EquipmentEntry(string Id, string Name, string Message, int Type, Func<string, Sprite> Icon);

/// <summary>
/// The equipment the battle knows: the weapons (one entry per row of <see cref="WeaponTable"/>, which
/// also says what a weapon's damage class does), 12 passive items and the two fallback awards.
/// </summary>
public static class EquipmentCatalog
{
    public const string CellPathPrefix = "Prefabs/UI/ZhuangBeiCell/";

    /// <summary>The weapons' cells, one per row of <see cref="WeaponTable"/>.</summary>
    public static readonly EquipmentEntry[] Weapons =
        WeaponTable.Rows.Select(r => new EquipmentEntry(r.Id, r.Name, r.Message, r.Class, r.Icon)).ToArray();

    public static readonly EquipmentEntry[] Items =
    {
        new("other1", "力量护符", "攻击提升10%", 0, n => ItemIcons.Amulet(n, HudPalette.Blood)),
        new("other2", "鹰眼", "攻击范围扩大", 0, n => ItemIcons.Eye(n, Palette.Gold)),
        new("other3", "铁壁护甲", "防御提升10%", 0, n => ItemIcons.Armor(n, HudPalette.Steel)),
        new("other4", "疾风之靴", "移动速度提升10%", 0, n => ItemIcons.Boot(n, Palette.WoodLight)),
        new("other5", "生命宝石", "生命上限提升10%", 0, n => ItemIcons.Heart(n, HudPalette.Blood)),
        new("other6", "回春草", "生命恢复提升", 0, n => ItemIcons.Leaf(n, HudPalette.Venom)),
        new("other7", "会心之眼", "暴击率提升5%", 0, n => ItemIcons.Target(n, Palette.Gold)),
        new("other8", "幻影斗篷", "闪避率提升5%", 0, n => ItemIcons.Cloak(n, HudPalette.Arcane)),
        new("other9", "古旧金币", "一枚来历不明的古币", 0, n => ItemIcons.Coin(n)),
        new("other10", "冒险者徽章", "冒险者随身携带的信物", 0, n => ItemIcons.Star(n, Palette.Gold)),
        new("other11", "神秘卷宗", "记载着无人能读懂的文字", 0, n => ItemIcons.Scroll(n)),
        new("other12", "幸运四叶草", "据说能带来好运", 0, n => ItemIcons.Clover(n, HudPalette.Venom)),
        new("award1", "勇气勋章", "所有装备都已修炼到极致", 0, n => ItemIcons.Medal(n, HudPalette.Blood)),
        new("award2", "智慧勋章", "所有装备都已修炼到极致", 0, n => ItemIcons.Medal(n, Palette.GlowDeep)),
    };

    public static IEnumerable<EquipmentEntry> All => Weapons.Concat(Items);

    public static string CellPath(string id) => CellPathPrefix + id;

    /// <summary>The type an item's cell carries (a weapon's damage class); 0 for an id without a cell.</summary>
    public static int TypeOf(string id)
    {
        foreach (var e in All)
            if (e.Id == id) return e.Type;
        return 0;
    }

    public static string IconPath(string id) => "Sprites/Equipment/" + id;
}
