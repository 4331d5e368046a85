using Deepgate.Engine;

namespace Deepgate.Game.Content;

/// <summary>One equipment cell's authored values: id, display name, one-line description, damage class and icon.</summary>
public sealed record EquipmentEntry(string Id, string Name, string Message, int Type, Func<string, Sprite> Icon);

/// <summary>
/// The equipment the battle knows: 31 weapons, 12 passive items and the two fallback awards.
/// A weapon's type is its damage class: a hit multiplies the attack by trunc((1 + 0.1 × level) × type)
/// when type is 2 or more, and by 1 otherwise. Patterns that throw many pieces or linger (rays that grow
/// by one per level, auras, the edge volley) take class 1; patterns with a handful of pieces that grow
/// slowly take class 2; aimed, lobbed and sparse patterns that often miss or fire nothing at low levels
/// take class 3, so every weapon pays off about the same over a tick.
/// </summary>
public static class EquipmentCatalog
{
    public const string CellPathPrefix = "Prefabs/UI/ZhuangBeiCell/";

    private static readonly Color Wood = Palette.Wood, Gold = Palette.Gold;

    public static readonly EquipmentEntry[] Weapons =
    {
        new("weapon1", "十字飞刃", "向四方射出飞刃,等级越高飞刃越多", 1, n => ItemIcons.Shuriken(n, HudPalette.Steel)),
        new("weapon2", "旋风轮", "旋转的飞轮向四周扩散", 1, n => ItemIcons.Wheel(n, 3, HudPalette.Steel, Gold)),
        new("weapon3", "烈火剑", "四柄火剑环绕周身旋转", 2, n => ItemIcons.Sword(n, Palette.Flame, Gold, Wood, 9)),
        new("weapon4", "天降箭雨", "从屏幕四边同时射出利箭", 1, n => ItemIcons.ArrowRain(n, HudPalette.Steel)),
        new("weapon5", "投石索", "向身后抛出沉重的石块", 3, n => ItemIcons.Rock(n)),
        new("weapon6", "分裂环", "飞环飞到尽头一分为二", 3, n => ItemIcons.TwinRings(n, Gold)),
        new("weapon7", "寒铁飞轮", "飞轮环绕周身旋转", 2, n => ItemIcons.Wheel(n, 4, HudPalette.Ice, HudPalette.IceDark)),
        new("weapon8", "回旋镖", "向前掷出,再飞回身后", 3, n => ItemIcons.Boomerang(n, Palette.WoodLight)),
        new("weapon9", "暗金法杖", "向最近的怪物发射暗金法球", 3, n => ItemIcons.Staff(n, Palette.Purple, Gold, Palette.GoldDark)),
        new("weapon10", "烈焰法杖", "向前方扇形喷出三道火焰", 2, n => ItemIcons.Staff(n, Wood, Palette.Flame, Gold)),
        new("weapon11", "烈焰法杖", "向前方扇形喷出三道烈焰", 2, n => ItemIcons.Staff(n, Palette.Iron, Palette.Ember, Palette.Flame)),
        new("weapon12", "绿魔法杖", "在周围降下绿色魔液", 2, n => ItemIcons.Staff(n, Wood, HudPalette.Venom, HudPalette.VenomDark)),
        new("weapon13", "雷霆法珠", "引发一连串随机的爆炸", 3, n => ItemIcons.Burst(n, Palette.Gold, Palette.FlameCore)),
        new("weapon14", "紫芒法典", "紫芒左右横扫,去而复返", 2, n => ItemIcons.Book(n, HudPalette.ArcaneDark, HudPalette.Arcane)),
        new("weapon15", "冰霜弓", "冰箭螺旋着向外扩散", 2, n => ItemIcons.Bow(n, HudPalette.IceDark, HudPalette.Ice, HudPalette.Ice)),
        new("weapon16", "白金弓", "射出穿透敌人的白金箭", 2, n => ItemIcons.Bow(n, Palette.StoneHighlight, Gold, Gold)),
        new("weapon17", "流星弩", "向上下左右连射弩箭", 2, n => ItemIcons.Crossbow(n, Wood, Palette.WoodLight, HudPalette.Steel)),
        new("weapon18", "斜影弩", "向四个斜角射出弩箭", 3, n => ItemIcons.Crossbow(n, Palette.Iron, Palette.Purple, HudPalette.Arcane)),
        new("weapon19", "冰霜盾", "三道冰柱从天而降", 2, n => ItemIcons.Shield(n, HudPalette.Ice, HudPalette.IceDark)),
        new("weapon20", "石魔飞轮", "一圈石轮环绕周身旋转", 2, n => ItemIcons.Wheel(n, 5, Palette.StoneLight, Palette.Moss)),
        new("weapon21", "烈焰匕首", "火焰匕首上下穿刺,去而复返", 2, n => ItemIcons.Dagger(n, Palette.Flame, Gold, Wood)),
        new("weapon22", "弯月飞刀", "两把飞刀划出弯弯的弧线", 2, n => ItemIcons.Crescent(n, HudPalette.Steel)),
        new("weapon23", "绿魔匕首", "旋转的匕首左右横扫", 2, n => ItemIcons.Dagger(n, HudPalette.Venom, HudPalette.VenomDark, Palette.Iron)),
        new("weapon24", "白骨匕首", "两把骨刃曲折前行", 2, n => ItemIcons.Dagger(n, HudPalette.Bone, HudPalette.BoneDark, Palette.Wood)),
        new("weapon25", "天地刺", "向上下两方射出尖刺", 3, n => ItemIcons.DoubleSpear(n, HudPalette.Steel, upright: true)),
        new("weapon26", "横江刺", "向左右两方射出尖刺", 3, n => ItemIcons.DoubleSpear(n, HudPalette.Steel, upright: false)),
        new("weapon27", "冰霜法杖", "冰晶环绕周身旋转", 2, n => ItemIcons.Staff(n, HudPalette.IceDark, HudPalette.Ice, HudPalette.Steel)),
        new("weapon28", "泡泡机", "朝瞄准的方向吹出一串泡泡", 2, n => ItemIcons.BubbleGun(n)),
        new("weapon29", "守护光环", "光环随攻击范围一同变大", 1, n => ItemIcons.Aura(n, Palette.Glow)),
        new("weapon30", "毒雾光环", "周身弥漫剧毒迷雾", 1, n => ItemIcons.Aura(n, HudPalette.Venom)),
        new("weapon31", "火云剑", "旋转的火云剑飞向瞄准的方向", 2, n => ItemIcons.FlameSword(n)),
    };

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

    public static string IconPath(string id) => "Sprites/Equipment/" + id;
}
