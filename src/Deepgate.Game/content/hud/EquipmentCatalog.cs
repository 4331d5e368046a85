using Deepgate.Engine.Rendering;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Content.Hud;

/// <summary>One equipment cell's authored values: id, display name, one-line description, damage class and icon.</summary>
public sealed record EquipmentEntry(string Id, string Name, string Message, int Type, Func<string, Sprite> Icon);

/// <summary>
/// The equipment the battle knows: the weapons (one entry per row of <see cref="WeaponTable"/>, which
/// also says what a weapon's damage class does), the passive items (one per row of <see cref="PassiveTable"/>)
/// and the two fallback awards.
/// </summary>
public static class EquipmentCatalog
{
    public const string CellPathPrefix = "Prefabs/UI/ZhuangBeiCell/";

    /// <summary>The weapons' cells, one per row of <see cref="WeaponTable"/>.</summary>
    public static readonly EquipmentEntry[] Weapons =
        WeaponTable.Rows.Select(r => new EquipmentEntry(r.Id, r.Name, r.Message, r.Class, r.Icon)).ToArray();

    /// <summary>The passive items' cells (one per row of <see cref="PassiveTable"/>), then the two fallback awards.</summary>
    public static readonly EquipmentEntry[] Items =
        PassiveTable.Rows.Select(r => new EquipmentEntry(r.Id, r.Name, r.Message, 0, r.Icon)).Concat(new EquipmentEntry[]
        {
            new("award1", "勇气勋章", "所有装备都已修炼到极致", 0, n => ItemIcons.Medal(n, HudPalette.Blood)),
            new("award2", "智慧勋章", "所有装备都已修炼到极致", 0, n => ItemIcons.Medal(n, Palette.GlowDeep)),
        }).ToArray();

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
