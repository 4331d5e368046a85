using System.Numerics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Tweens;
using Deepgate.Game.Content;
using Deepgate.Game.Content.Hud;
using Deepgate.Game.Content.Monsters;
using Deepgate.Game.Content.Weapons;
using Deepgate.Game.Content.Weapons.Blades;
using Deepgate.Game.Content.Weapons.Shots;

namespace Deepgate.Game.Weapons;

// Every weapon's facts, one row per id: its family, the pattern call, its own numbers (counts by level as
// ByLevel(Every, Plus) = level div Every + Plus, offsets, angles, timings, speed factors; the record types are
// in WeaponNumbers.cs), the kind of piece it fires, its durability and damage class, its catalogue entry
// (name, description, icon; EquipmentCatalog turns it into the equipment cells), the art of its piece (grid,
// frames, frame time, contact radius and the drawing: PaintedArt or RingArt), the icon of its pickup and the
// drop lists it is on (ClassDrops reads them). A new weapon is one more row; WeaponRowCheck stops the start
// when a row lacks any of it, and every count (pickups, drop lists, the bench) follows Rows. Where the rest lives:
// - how a family places and moves its pieces is the EffectManager method the row calls, in
//   weapons/Patterns/<family>.cs, which reads the row's numbers; what a whole family shares (art turn angles,
//   the orbit plane, three plays outward, the spinners' turn in WeaponPiece) stays there;
// - the drawings the rows' art names are in content/weapons/shots (ShotArt) and content/weapons/blades
//   (BladeArt, AuraArt), the pickup icons' shapes in content/monsters/WeaponIconArt.cs; every template is put
//   together by content/weapons/WeaponTemplates.cs, with the row's durability, and registered in the effect
//   folder under the id.
// A hit multiplies the attack by trunc((1 + 0.1 × level) × class) when the class is 2 or more, and by 1
// otherwise. Patterns that throw many pieces or linger take class 1; a handful of slowly growing pieces,
// class 2; aimed, lobbed and sparse patterns that often miss or fire nothing at low levels, class 3, so
// every weapon pays off about the same over a tick. Durability is the monster hits one piece survives in
// one flight: orbits are rebuilt every firing, so they can be generous; a single aimed bolt, a volley
// arrow or a bubble pops on its first monster; piercing and returning throws, sweeps and blasts carve
// through crowds.

/// <summary>The pattern files, one per family of shapes.</summary>
public enum WeaponFamily { Rays, Rings, Sweeps, Scatters, Streams, Orbits, AimedShots, Throws }

/// <summary>Which template a weapon's piece is built as: a shot, a blade (orbiting, aimed or thrown), a floor aura.</summary>
public enum WeaponPieceKind { Shot, Blade, Aura }

/// <summary>Fires one weapon from <paramref name="from"/>; <paramref name="id"/> names the piece template.</summary>
public delegate void WeaponPattern(EffectManager fx, Vector3 from, int level, float distance, float speed, string id);

/// <summary>The drop lists a weapon is on, by hero class; <see cref="Never"/> says it is left out of every one on purpose.</summary>
[Flags]
public enum DropLists
{
    /// <summary>Not said: a row with no lists is an error.</summary>
    None = 0,
    Warrior = 1, Archer = 2, Assassin = 4, Mage = 8,

    /// <summary>The list of a hero of no single class.</summary>
    Anyone = 16,

    /// <summary>Never dropped by a monster.</summary>
    Never = 32,
}

/// <summary>
/// One weapon: its id, pattern, own numbers, piece, durability, damage class, catalogue entry (name, description,
/// equipment icon), the art its piece is drawn with, the icon of its pickup and the drop lists it is on.
/// </summary>
public sealed record WeaponRow(
    string Id, WeaponFamily Family, WeaponPattern Fire, WeaponNumbers Numbers, WeaponPieceKind Piece, int Durability, int Class,
    string Name, string Message, Func<string, Sprite> Icon,
    PieceLook Art, PickupIcon Pickup, DropLists Drops);

public static class WeaponTable
{
    /// <summary>Row i is "weapon" + (i + 1).</summary>
    public static readonly WeaponRow[] Rows =
    {
        new("weapon1", WeaponFamily.Rays, static (fx, p, l, d, s, id) => fx.Weapon1(p, l, d, s, id),
            new RayCross(Rays: new(Every: 1, Plus: 3), Shift: 0.5f, Overshoot: 1.3f),
            WeaponPieceKind.Shot, 2, 1, "十字飞刃", "向四方射出飞刃,等级越高飞刃越多", n => ItemIcons.Shuriken(n, HudPalette.Steel),
            new PaintedArt(20, 2, 0.1f, 0.28f, ShotArt.FrostLance),
            new PickupIcon(PickupIconKind.Spear, MonsterPalette.Frost, Palette.Wood), DropLists.Warrior | DropLists.Anyone),
        new("weapon2", WeaponFamily.Rings, static (fx, p, l, d, s, id) => fx.Weapon2(p, l, d, s, id),
            new SpinRing(Pieces: new(Every: 1, Plus: 2), FlightFactor: 0.5f),
            WeaponPieceKind.Shot, 3, 1, "旋风轮", "旋转的飞轮向四周扩散", n => ItemIcons.Wheel(n, 3, HudPalette.Steel, Palette.Gold),
            new PaintedArt(20, 1, 0f, 0.36f, ShotArt.Chakram),
            new PickupIcon(PickupIconKind.Chakram, MonsterPalette.Cyan, MonsterPalette.Slate), DropLists.Warrior | DropLists.Anyone),
        new("weapon3", WeaponFamily.Orbits, static (fx, p, l, d, s, id) => fx.Weapon3(l, d, id),
            new CrossOrbit(Rings: new(Every: 4, Plus: 1), RingStep: 0.8f),
            WeaponPieceKind.Blade, 3, 2, "烈火剑", "四柄火剑环绕周身旋转", n => ItemIcons.Sword(n, Palette.Flame, Palette.Gold, Palette.Wood, 9),
            new PaintedArt(24, 2, BladeArt.FrameTime, 0.4f, BladeArt.FlameSword),
            new PickupIcon(PickupIconKind.Sword, Palette.Flame, Palette.Gold), DropLists.Warrior | DropLists.Anyone),
        new("weapon4", WeaponFamily.Rays, static (fx, p, l, d, s, id) => fx.Weapon4(p, l, d, s, id),
            new EdgeVolley(Waves: new(Every: 4, Plus: 1), Spacing: 0.5f, Inward: 2f),
            WeaponPieceKind.Shot, 1, 1, "天降箭雨", "从屏幕四边同时射出利箭", n => ItemIcons.ArrowRain(n, HudPalette.Steel),
            new PaintedArt(20, 1, 0f, 0.25f, ShotArt.Arrow),
            new PickupIcon(PickupIconKind.Axe, MonsterPalette.Frost, Palette.Wood), DropLists.Warrior | DropLists.Anyone),
        new("weapon5", WeaponFamily.Throws, static (fx, p, l, d, s, id) => fx.Weapon5(p, l, d, s, id),
            new Lob(Throws: new(Every: 3, Plus: 1), Seconds: 1.5f, RiseSeconds: 0.75f, FallAt: 1f, FallSeconds: 0.75f, Drop: 3f,
                MinReach: 1f, MinRise: 1f, MaxRise: 3.5f, SpinTurn: 360f, SpinSeconds: 1.2f, Stagger: 0.2f),
            WeaponPieceKind.Blade, 3, 3, "投石索", "向身后抛出沉重的石块", n => ItemIcons.Rock(n),
            new PaintedArt(20, 2, BladeArt.FrameTime, 0.35f, BladeArt.Bomb),
            new PickupIcon(PickupIconKind.Bomb, Palette.Iron, Palette.Flame), DropLists.Warrior | DropLists.Archer | DropLists.Anyone),
        new("weapon6", WeaponFamily.Rings, static (fx, p, l, d, s, id) => fx.Weapon6(p, l, d, s, id, true),
            new SplitRing(Pieces: new(Every: 8, Plus: 1), FlightFactor: 0.5f, SplitLevel: 8, SplitDistance: 0.5f),
            WeaponPieceKind.Shot, 2, 3, "分裂环", "飞环飞到尽头一分为二", n => ItemIcons.TwinRings(n, Palette.Gold),
            new PaintedArt(18, 2, 0.15f, 0.3f, ShotArt.SplitOrb),
            new PickupIcon(PickupIconKind.Chakram, MonsterPalette.Violet, Palette.Gold), DropLists.Archer | DropLists.Anyone),
        new("weapon7", WeaponFamily.Orbits, static (fx, p, l, d, s, id) => fx.Weapon7(l, d, id),
            new SpinnerRing(Pieces: new(Every: 2, Plus: 2), Inset: 0.3f, SpinSeconds: 1.5f),
            WeaponPieceKind.Blade, 2, 2, "寒铁飞轮", "飞轮环绕周身旋转", n => ItemIcons.Wheel(n, 4, HudPalette.Ice, HudPalette.IceDark),
            new PaintedArt(20, 1, BladeArt.FrameTime, 0.4f, BladeArt.Shuriken),
            new PickupIcon(PickupIconKind.Shuriken, MonsterPalette.Frost, MonsterPalette.Slate), DropLists.Assassin | DropLists.Anyone),
        new("weapon8", WeaponFamily.Throws, static (fx, p, l, d, s, id) => fx.Weapon8(p, l, d, s, id),
            new Boomerang(Throws: new(Every: 4, Plus: 1), Seconds: 1.5f, Out: 2.5f, LegSeconds: 0.75f, BackAt: 1f, SpinTurn: 1000f, Stagger: 0.2f),
            WeaponPieceKind.Blade, 4, 3, "回旋镖", "向前掷出,再飞回身后", n => ItemIcons.Boomerang(n, Palette.WoodLight),
            new PaintedArt(20, 1, BladeArt.FrameTime, 0.4f, BladeArt.Boomerang),
            new PickupIcon(PickupIconKind.Boomerang, Palette.WoodLight, MonsterPalette.Red), DropLists.Archer | DropLists.Anyone),
        new("weapon9", WeaponFamily.AimedShots, static (fx, p, l, d, s, id) => fx.Weapon9(p, l, d, s, id),
            new AimedBolts(Shots: new(Every: 3, Plus: 2), ReachPastRange: 3f),
            WeaponPieceKind.Blade, 1, 3, "暗金法杖", "向最近的怪物发射暗金法球", n => ItemIcons.Staff(n, Palette.Purple, Palette.Gold, Palette.GoldDark),
            new PaintedArt(18, 2, BladeArt.FrameTime, 0.25f, BladeArt.StaffBolt),
            new PickupIcon(PickupIconKind.Staff, MonsterPalette.Amber, MonsterPalette.Shadow), DropLists.Mage | DropLists.Anyone),
        new("weapon10", WeaponFamily.Rays, static (fx, p, l, d, s, id) => fx.Weapon10(p, l, d, s, id),
            new Fan(Waves: new(Every: 4, Plus: 1), Right: new[] { 30f, 0f, -30f }, Left: new[] { -150f, 180f, 150f },
                SpinTurn: 1060f, FlightDivisor: 3f, WaveGap: 0.3f, Plays: 3),
            WeaponPieceKind.Shot, 2, 2, "烈焰法杖", "向前方扇形喷出三道火焰", n => ItemIcons.Staff(n, Palette.Wood, Palette.Flame, Palette.Gold),
            new PaintedArt(20, 2, 0.1f, 0.32f, static (p, f) => ShotArt.Fireball(p, f, Palette.Ember, Palette.Flame, 3)),
            new PickupIcon(PickupIconKind.Staff, MonsterPalette.Red, Palette.Wood), DropLists.Mage | DropLists.Anyone),
        new("weapon11", WeaponFamily.Rays, static (fx, p, l, d, s, id) => fx.Weapon11(p, l, d, s, id),
            new Fan(Waves: new(Every: 4, Plus: 1), Right: new[] { 30f, 0f, -30f }, Left: new[] { -150f, 180f, 150f },
                SpinTurn: 1060f, FlightDivisor: 3f, WaveGap: 0.3f, Plays: 3),
            WeaponPieceKind.Shot, 2, 2, "烈焰法杖", "向前方扇形喷出三道烈焰", n => ItemIcons.Staff(n, Palette.Iron, Palette.Ember, Palette.Flame),
            new PaintedArt(20, 2, 0.1f, 0.32f, static (p, f) => ShotArt.Fireball(p, f, MonsterPalette.Orange, Palette.FlameCore, 4)),
            new PickupIcon(PickupIconKind.Staff, MonsterPalette.Orange, Palette.WoodLight), DropLists.Mage | DropLists.Anyone),
        new("weapon12", WeaponFamily.Scatters, static (fx, p, l, d, s, id) => fx.Weapon12(p, l, d, s, id),
            new Rain(Drops: new(Every: 8, Plus: 5), Spread: 3f, Fall: 3.5f, Scale: 0.6f, Stagger: 0.2f),
            WeaponPieceKind.Shot, 1, 2, "绿魔法杖", "在周围降下绿色魔液", n => ItemIcons.Staff(n, Palette.Wood, HudPalette.Venom, HudPalette.VenomDark),
            new PaintedArt(22, 1, 0f, 0.4f, ShotArt.AcidDrop),
            new PickupIcon(PickupIconKind.Staff, MonsterPalette.SlimeGreen, Palette.Wood), DropLists.Mage | DropLists.Anyone),
        new("weapon13", WeaponFamily.Scatters, static (fx, p, l, d, s, id) => fx.Weapon13(p, l, d, s, id),
            new BlastChain(Blasts: new(Every: 3, Plus: 1), Step: 3.5f, Seconds: 1f, Stagger: 0.3f),
            WeaponPieceKind.Shot, 6, 3, "雷霆法珠", "引发一连串随机的爆炸", n => ItemIcons.Burst(n, Palette.Gold, Palette.FlameCore),
            new PaintedArt(32, 3, 0.12f, 0.6f, ShotArt.Blast),
            new PickupIcon(PickupIconKind.Orb, MonsterPalette.Red, Palette.Gold), DropLists.Mage | DropLists.Anyone),
        new("weapon14", WeaponFamily.Sweeps, static (fx, p, l, d, s, id) => fx.Weapon14(p, l, d, s, id),
            new Sweep(Pieces: new(Every: 5, Plus: 4), Overshoot: 1f, Stagger: 0.1f, Horizontal: true),
            WeaponPieceKind.Shot, 5, 2, "紫芒法典", "紫芒左右横扫,去而复返", n => ItemIcons.Book(n, HudPalette.ArcaneDark, HudPalette.Arcane),
            new PaintedArt(32, 2, 0.12f, 0.55f, ShotArt.Crescent),
            new PickupIcon(PickupIconKind.Book, MonsterPalette.Violet, Palette.Gold), DropLists.Mage | DropLists.Anyone),
        new("weapon15", WeaponFamily.Rings, static (fx, p, l, d, s, id) => fx.Weapon15(p, l, d, s, id),
            new Spiral(Pieces: new(Every: 5, Plus: 5), Skew: 10, Inset: 0.7f, SpeedDivisor: 1.5f),
            WeaponPieceKind.Shot, 2, 2, "冰霜弓", "冰箭螺旋着向外扩散", n => ItemIcons.Bow(n, HudPalette.IceDark, HudPalette.Ice, HudPalette.Ice),
            new PaintedArt(18, 1, 0f, 0.28f, ShotArt.Snowflake),
            new PickupIcon(PickupIconKind.Bow, MonsterPalette.Sky, MonsterPalette.Frost), DropLists.Archer | DropLists.Anyone),
        new("weapon16", WeaponFamily.AimedShots, static (fx, p, l, d, s, id) => fx.Weapon16(p, l, d, s, id),
            new PiercingShots(Shots: new(Every: 3, Plus: 3), Radius: 5f, Legs: 3),
            WeaponPieceKind.Blade, 4, 2, "白金弓", "射出穿透敌人的白金箭", n => ItemIcons.Bow(n, Palette.StoneHighlight, Palette.Gold, Palette.Gold),
            new PaintedArt(16, 2, BladeArt.FrameTime, 0.25f, BladeArt.PlatinumSpark),
            new PickupIcon(PickupIconKind.Bow, MonsterPalette.Snow, Palette.Gold), DropLists.Archer | DropLists.Anyone),
        new("weapon17", WeaponFamily.Rings, static (fx, p, l, d, s, id) => fx.Weapon17(p, l, d, s, id),
            new BandRing(Pieces: new(Every: 2, Plus: 2), Inset: 0.4f, SpeedFactor: 1.5f, Diagonals: false),
            WeaponPieceKind.Shot, 2, 2, "流星弩", "向上下左右连射弩箭", n => ItemIcons.Crossbow(n, Palette.Wood, Palette.WoodLight, HudPalette.Steel),
            new PaintedArt(20, 2, 0.1f, 0.32f, ShotArt.Meteor),
            new PickupIcon(PickupIconKind.Crossbow, Palette.Flame, Palette.Wood), DropLists.Archer | DropLists.Anyone),
        new("weapon18", WeaponFamily.Rings, static (fx, p, l, d, s, id) => fx.Weapon18(p, l, d, s, id),
            new BandRing(Pieces: new(Every: 2, Plus: 2), Inset: 0.2f, SpeedFactor: 2f, Diagonals: true),
            WeaponPieceKind.Shot, 2, 3, "斜影弩", "向四个斜角射出弩箭", n => ItemIcons.Crossbow(n, Palette.Iron, Palette.Purple, HudPalette.Arcane),
            new PaintedArt(18, 2, 0.15f, 0.28f, ShotArt.Star),
            new PickupIcon(PickupIconKind.Crossbow, MonsterPalette.Amber, MonsterPalette.Brown), DropLists.Archer | DropLists.Anyone),
        new("weapon19", WeaponFamily.Rays, static (fx, p, l, d, s, id) => fx.Weapon19(p, l, d, s, id),
            new Column(Waves: new(Every: 8, Plus: 1), Shards: 3, Spacing: 2f, Height: 2.5f, Stagger: 0.2f),
            WeaponPieceKind.Shot, 2, 2, "冰霜盾", "三道冰柱从天而降", n => ItemIcons.Shield(n, HudPalette.Ice, HudPalette.IceDark),
            new PaintedArt(20, 1, 0f, 0.28f, ShotArt.Icicle),
            new PickupIcon(PickupIconKind.Shield, MonsterPalette.Frost, MonsterPalette.Sky), DropLists.Warrior | DropLists.Anyone),
        new("weapon20", WeaponFamily.Orbits, static (fx, p, l, d, s, id) => fx.Weapon20(l, d, id),
            new SpinnerRing(Pieces: new(Every: 4, Plus: 3), Inset: 0.5f, SpinSeconds: 2.5f),
            WeaponPieceKind.Blade, 3, 2, "石魔飞轮", "一圈石轮环绕周身旋转", n => ItemIcons.Wheel(n, 5, Palette.StoneLight, Palette.Moss),
            new PaintedArt(20, 1, BladeArt.FrameTime, 0.4f, BladeArt.Hammer),
            new PickupIcon(PickupIconKind.Hammer, MonsterPalette.Slate, Palette.Wood), DropLists.Warrior | DropLists.Anyone),
        new("weapon21", WeaponFamily.Sweeps, static (fx, p, l, d, s, id) => fx.Weapon21(p, l, d, s, id),
            new Sweep(Pieces: new(Every: 5, Plus: 4), Overshoot: 1f, Stagger: 0.1f, Horizontal: false),
            WeaponPieceKind.Shot, 3, 2, "烈焰匕首", "火焰匕首上下穿刺,去而复返", n => ItemIcons.Dagger(n, Palette.Flame, Palette.Gold, Palette.Wood),
            new PaintedArt(20, 2, 0.1f, 0.3f, ShotArt.BlazeDagger),
            new PickupIcon(PickupIconKind.Dagger, Palette.Flame, MonsterPalette.Crimson), DropLists.Assassin | DropLists.Anyone),
        new("weapon22", WeaponFamily.Throws, static (fx, p, l, d, s, id) => fx.Weapon22(p, l, d, s, id),
            new ArcThrow(Pairs: new(Every: 2, Plus: 1), Stagger: 0.2f, FirstSide: -1f, SpinTurn: 1160f, SpinWaits: false, Seconds: 2f,
                FromHero: false, Bends: new Vector2[] { new(0.3f, 0f), new(1.6f, -2.5f), new(4f, 1.5f) }),
            WeaponPieceKind.Blade, 2, 2, "弯月飞刀", "两把飞刀划出弯弯的弧线", n => ItemIcons.Crescent(n, HudPalette.Steel),
            new PaintedArt(20, 1, BladeArt.FrameTime, 0.36f, BladeArt.Sickle),
            new PickupIcon(PickupIconKind.DaggerPair, MonsterPalette.Teal, MonsterPalette.Slate), DropLists.Assassin | DropLists.Anyone),
        new("weapon23", WeaponFamily.Sweeps, static (fx, p, l, d, s, id) => fx.Weapon23(p, l, d, s, id),
            new Sweep(Pieces: new(Every: 5, Plus: 2), Overshoot: 1f, Stagger: 0.1f, Horizontal: true),
            WeaponPieceKind.Shot, 4, 2, "绿魔匕首", "旋转的匕首左右横扫", n => ItemIcons.Dagger(n, HudPalette.Venom, HudPalette.VenomDark, Palette.Iron),
            new PaintedArt(20, 1, 0f, 0.36f, ShotArt.GreenBlades),
            new PickupIcon(PickupIconKind.Dagger, MonsterPalette.SlimeGreen, MonsterPalette.Shadow), DropLists.Assassin | DropLists.Anyone),
        new("weapon24", WeaponFamily.Throws, static (fx, p, l, d, s, id) => fx.Weapon24(p, l, d, s, id),
            new ArcThrow(Pairs: new(Every: 3, Plus: 2), Stagger: 0.1f, FirstSide: 1f, SpinTurn: 1460f, SpinWaits: true, Seconds: 4f,
                FromHero: true, Bends: new Vector2[] { new(1f, 0.5f), new(2f, -1f), new(3f, 1f), new(4f, -1f), new(5f, 1f) }),
            WeaponPieceKind.Blade, 2, 2, "白骨匕首", "两把骨刃曲折前行", n => ItemIcons.Dagger(n, HudPalette.Bone, HudPalette.BoneDark, Palette.Wood),
            new PaintedArt(20, 1, BladeArt.FrameTime, 0.32f, BladeArt.BoneDagger),
            new PickupIcon(PickupIconKind.Dagger, MonsterPalette.Bone, MonsterPalette.Brown), DropLists.Assassin | DropLists.Anyone),
        new("weapon25", WeaponFamily.Rays, static (fx, p, l, d, s, id) => fx.Weapon25(p, l, d, s, id),
            new AxisShots(Vertical: true, Inset: 0.5f, FlightFactor: 1.5f, StartScale: 0.5f, GrownScale: 0.8f, Plays: 3),
            WeaponPieceKind.Shot, 2, 3, "天地刺", "向上下两方射出尖刺", n => ItemIcons.DoubleSpear(n, HudPalette.Steel, upright: true),
            new PaintedArt(24, 2, 0.12f, 0.4f, static (p, f) => ShotArt.Crystal(p, f, vertical: true)),
            new PickupIcon(PickupIconKind.DaggerPair, MonsterPalette.Frost, MonsterPalette.Indigo), DropLists.Assassin | DropLists.Anyone),
        new("weapon26", WeaponFamily.Rays, static (fx, p, l, d, s, id) => fx.Weapon26(p, l, d, s, id),
            new AxisShots(Vertical: false, Inset: 0.3f, FlightFactor: 1.2f, StartScale: 0.5f, GrownScale: 0.7f, Plays: 3),
            WeaponPieceKind.Shot, 2, 3, "横江刺", "向左右两方射出尖刺", n => ItemIcons.DoubleSpear(n, HudPalette.Steel, upright: false),
            new PaintedArt(24, 2, 0.12f, 0.4f, static (p, f) => ShotArt.Crystal(p, f, vertical: false)),
            new PickupIcon(PickupIconKind.DaggerPair, MonsterPalette.Rose, MonsterPalette.Violet), DropLists.Assassin | DropLists.Anyone),
        new("weapon27", WeaponFamily.Orbits, static (fx, p, l, d, s, id) => fx.Weapon27(l, d, id),
            new SpinnerRing(Pieces: new(Every: 3, Plus: 2), Inset: 0.25f, SpinSeconds: 2.5f),
            WeaponPieceKind.Blade, 3, 2, "冰霜法杖", "冰晶环绕周身旋转", n => ItemIcons.Staff(n, HudPalette.IceDark, HudPalette.Ice, HudPalette.Steel),
            new PaintedArt(18, 2, BladeArt.FrameTime, 0.38f, BladeArt.FrostCrystal),
            new PickupIcon(PickupIconKind.Staff, MonsterPalette.Cyan, MonsterPalette.Frost), DropLists.Mage | DropLists.Anyone),
        new("weapon28", WeaponFamily.Streams, static (fx, p, l, d, s, id) => fx.Weapon28(p, l, d, s, id),
            new AimStream(Pieces: new(Every: 4, Plus: 3), Speed: 2f, Stagger: 0.3f, Plays: 4, Spins: false),
            WeaponPieceKind.Shot, 1, 2, "泡泡机", "朝瞄准的方向吹出一串泡泡", n => ItemIcons.BubbleGun(n),
            new PaintedArt(ShotArt.BubbleSize, 2, 0.2f, 0.32f, ShotArt.Bubble, ShotArt.BubbleFill),
            new PickupIcon(PickupIconKind.Wand, MonsterPalette.Cyan, MonsterPalette.Rose), DropLists.Mage | DropLists.Anyone),
        new("weapon29", WeaponFamily.Orbits, static (fx, p, l, d, s, id) => fx.Weapon29(l, d, id),
            new Aura(FixedScale: null),
            WeaponPieceKind.Aura, 12, 1, "守护光环", "光环随攻击范围一同变大", n => ItemIcons.Aura(n, Palette.Glow),
            new RingArt(AuraArt.RangeAuraSize, AuraArt.RangeAuraPixelsPerUnit, AuraArt.AuraCyan, Palette.Text, 0.2f, 12),
            new PickupIcon(PickupIconKind.Orb, MonsterPalette.Cyan, MonsterPalette.Slate), DropLists.Mage | DropLists.Anyone),
        new("weapon30", WeaponFamily.Orbits, static (fx, p, l, d, s, id) => fx.Weapon30(l, d, id),
            new Aura(FixedScale: 3f),
            WeaponPieceKind.Aura, 12, 1, "毒雾光环", "周身弥漫剧毒迷雾", n => ItemIcons.Aura(n, HudPalette.Venom),
            new RingArt(AuraArt.FixedAuraSize, AuraArt.FixedAuraPixelsPerUnit, AuraArt.AuraMagenta, Palette.Gold, 0.2f, 8),
            new PickupIcon(PickupIconKind.Amulet, MonsterPalette.Magenta, Palette.Gold), DropLists.Assassin | DropLists.Anyone),
        new("weapon31", WeaponFamily.Streams, static (fx, p, l, d, s, id) => fx.Weapon31(p, l, d, s, id),
            new AimStream(Pieces: new(Every: 4, Plus: 2), Speed: 2f, Stagger: 0.3f, Plays: 5, Spins: true),
            WeaponPieceKind.Shot, 3, 2, "火云剑", "旋转的火云剑飞向瞄准的方向", n => ItemIcons.FlameSword(n),
            new PaintedArt(28, 2, 0.1f, 0.45f, ShotArt.FireSword),
            new PickupIcon(PickupIconKind.FlameSword, MonsterPalette.Crimson, Palette.Gold), DropLists.Never),
    };

    /// <summary>The number of weapons: ids run from "weapon1" to "weapon" + Count.</summary>
    public static int Count => Rows.Length;

    /// <summary>The numbers of weapon <paramref name="number"/> (1 to <see cref="Count"/>), as the pattern of that weapon reads them.</summary>
    public static T NumbersOf<T>(int number) where T : WeaponNumbers => (T)Rows[number - 1].Numbers;

    /// <summary>True for exactly "weapon1" to the last row (no leading zeros, no spaces).</summary>
    public static bool IsWeaponId(string? id) => Number(id) > 0;

    /// <summary>The row of a weapon id; null for anything that is not "weapon1" to the last row.</summary>
    public static WeaponRow? Find(string? id)
    {
        int n = Number(id);
        return n > 0 ? Rows[n - 1] : null;
    }

    /// <summary>The ids whose piece is built as <paramref name="kind"/>, in table order.</summary>
    public static IEnumerable<string> IdsOf(WeaponPieceKind kind)
    {
        foreach (var row in Rows)
            if (row.Piece == kind) yield return row.Id;
    }

    private static int Number(string? id)
    {
        if (id == null || !id.StartsWith("weapon", StringComparison.Ordinal) || id.Length < 7 || id.Length > 15) return 0;
        var digits = id.AsSpan(6);
        if (digits[0] == '0') return 0;
        foreach (char c in digits) if (c < '0' || c > '9') return 0;
        int n = int.Parse(digits, System.Globalization.CultureInfo.InvariantCulture);
        return n <= Count ? n : 0;
    }
}
