/*
 * Supplies the fixed table of hero appearances, built once when the class is first initialised and
 * then shared by all readers. A hero is looked up by its position in the table, since the records
 * carry no number of their own. Every entry names its outfit, its weapon with three weapon
 * colours, and its effect colour; skin, hair, headgear, eyes and cape appear only where they
 * differ from the defaults in HeroLook.
 */
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Content.Actors;

/// <summary>The sixteen heroes as they look, by hero number: each fits its name, class and weapon.</summary>
public static class HeroLooks
{
    /// <summary>
    /// Must equal the length of All: it is a separate constant, and the compiler does not tie the
    /// two together. Valid hero numbers run from 0 to Count - 1, that is 0 to 15, so a seventeenth
    /// record needs 17 here as well. Because it is a const, its value is copied into code that uses
    /// it, and another assembly keeps the old number until it is rebuilt.
    /// </summary>
    public const int Count = 16;

    /// <summary>
    /// Has to stay above All. Static fields are initialised from top to bottom, so if it were moved
    /// below the table, the entries would read it before it was set. Entries 0, 3, 6 and 9 use it
    /// for weapons, trim or effects, and changing it recolours those four heroes together. Entries
    /// that write a colour out with FromHex are not affected.
    /// </summary>
    private static readonly Color Orange = Palette.Flame;

    /// <summary>
    /// The index is the hero number, so All[4] is "ajie". Add new heroes at the end: inserting or
    /// reordering would give every later number another hero's look. The readonly keyword protects
    /// the array reference and not its slots, and the records are shared, so treat the table as
    /// read-only and derive a variant using with. A property left out is not an error but takes its
    /// default: entry 7 sets no Hair, so it gets HairStyle.None, and its HairColor is still the
    /// default brown. Entry 9 sets GearColor while Gear stays None, so do not assume that one
    /// implies the other.
    /// </summary>
    public static readonly HeroLook[] All =
    {
        // 0 小剑, warrior with the fire-cloud sword.
        new()
        {
            // Several values here repeat the defaults of HeroLook, such as the brown hair, blue
            // main colour and wooden boots. Spelling them out keeps this hero unchanged if a
            // default is edited later, whereas Skin, Gear and Eyes are left out and would follow
            // such an edit. Setting Cape is what gives a hero one, because it is null otherwise;
            // CapeLining always has a colour, so it says nothing about whether a cape exists.
            // Entry 13 shows this from the other side: it sets Cape and CapeIsWings but no lining,
            // and so keeps the default deep purple. Hex colours are written as six digits without
            // a leading hash.
            Name = "xiaojian", Hair = HairStyle.Spiky, HairColor = ActorPalette.HairBrown,
            Outfit = Outfit.Tunic, Main = ActorPalette.Blue, Trim = Palette.StoneHighlight, Second = Palette.Wood,
            Pants = ActorPalette.PantsBrown, Boots = Palette.Wood, Cape = ActorPalette.Scarlet, CapeLining = ActorPalette.Red,
            Weapon = WeaponKind.Sword, WeaponMain = Color.FromHex("ffb36b"), WeaponEdge = Palette.FlameCore, WeaponGrip = Palette.GoldDark,
            Fx = Orange,
        },
        // 1 嗷弓, archer in a wolf hood with the frost bow.
        new()
        {
            Name = "aogong", Hair = HairStyle.Short, HairColor = ActorPalette.HairGrey,
            Gear = Headgear.WolfHood, GearColor = ActorPalette.HairGrey, GearTrim = ActorPalette.Blush,
            Outfit = Outfit.Leather, Main = ActorPalette.Forest, Second = ActorPalette.Leather, Trim = Palette.WoodLight,
            Pants = ActorPalette.PantsBrown, Boots = Palette.Iron,
            Weapon = WeaponKind.Bow, WeaponMain = ActorPalette.Ice, WeaponEdge = Color.White, WeaponGrip = ActorPalette.IceDeep,
            Fx = ActorPalette.Ice,
        },
        // 2 西西, witch with the dark-gold staff.
        new()
        {
            Name = "xixi", Hair = HairStyle.Long, HairColor = ActorPalette.HairLavender, Blush = true,
            Gear = Headgear.WitchHat, GearColor = Palette.Purple, GearTrim = Palette.Gold,
            Outfit = Outfit.Robe, Main = ActorPalette.Purple, Trim = Palette.Gold, Pants = ActorPalette.Purple, Boots = Palette.Outline,
            Weapon = WeaponKind.Staff, WeaponMain = Palette.GoldDark, WeaponEdge = Palette.DeepPurple, WeaponGrip = Palette.Wood,
            Fx = Palette.Gold,
        },
        // 3 暗刺, hooded assassin with the flame dagger and a red scarf.
        new()
        {
            Name = "anci", Skin = ActorPalette.SkinTan, Gear = Headgear.Hood, GearColor = ActorPalette.HairBlack, GearTrim = ActorPalette.Coal,
            EyeColor = Palette.Ember,
            Outfit = Outfit.Shadow, Main = ActorPalette.Coal, Trim = ActorPalette.Scarlet, Second = ActorPalette.Scarlet,
            Pants = ActorPalette.Ink, Boots = Palette.Outline, Cape = ActorPalette.Scarlet, CapeLining = ActorPalette.Red,
            Weapon = WeaponKind.Dagger, WeaponMain = Orange, WeaponEdge = Palette.FlameCore, WeaponGrip = Palette.Iron,
            Fx = Palette.Ember,
        },
        // 4 阿杰, plumed red knight with the blazing sword.
        new()
        {
            Name = "ajie", Hair = HairStyle.Short, HairColor = ActorPalette.HairBlack,
            Gear = Headgear.PlumedHelmet, GearColor = Color.FromHex("c8a040"), GearTrim = ActorPalette.Scarlet,
            Outfit = Outfit.Armor, Main = ActorPalette.Red, Trim = Palette.Gold, Second = Palette.Iron,
            Pants = Palette.Iron, Boots = Palette.StoneDark,
            Weapon = WeaponKind.Sword, WeaponMain = Color.FromHex("ff5a2a"), WeaponEdge = Color.FromHex("ffd27a"), WeaponGrip = Palette.Gold,
            Fx = Color.FromHex("ff5a2a"),
        },
        // 5 阿坤, blond archer in white and gold with the platinum bow.
        new()
        {
            Name = "akun", Skin = ActorPalette.SkinTan, Hair = HairStyle.Short, HairColor = ActorPalette.HairBlond,
            Gear = Headgear.Headband, GearColor = Palette.Text, GearTrim = Palette.Gold,
            Outfit = Outfit.Leather, Main = ActorPalette.Cream, Second = Palette.GoldDark, Trim = Palette.Gold,
            Pants = Color.FromHex("b08a5a"), Boots = Palette.Wood,
            Weapon = WeaponKind.Bow, WeaponMain = ActorPalette.Platinum, WeaponEdge = Color.White, WeaponGrip = Palette.Gold,
            Fx = Color.FromHex("fff3b0"),
        },
        // 6 伊木, green-haired forest mage with the flame staff.
        new()
        {
            Name = "yimu", Hair = HairStyle.Long, HairColor = ActorPalette.HairGreen,
            Outfit = Outfit.Robe, Main = ActorPalette.Forest, Trim = ActorPalette.Leaf, Pants = ActorPalette.Forest, Boots = Palette.Wood,
            Weapon = WeaponKind.Staff, WeaponMain = Orange, WeaponEdge = Palette.FlameCore, WeaponGrip = Palette.WoodLight,
            Fx = Orange,
        },
        // 7 暗徒, masked purple assassin with glowing eyes and the green-devil dagger.
        new()
        {
            Name = "antu", Skin = ActorPalette.SkinPale, Gear = Headgear.Hood, GearColor = ActorPalette.DarkPurple, GearTrim = ActorPalette.Coal,
            Eyes = EyeStyle.Glow, EyeColor = ActorPalette.Toxic, Mask = true,
            Outfit = Outfit.Shadow, Main = ActorPalette.DarkPurple, Trim = ActorPalette.Toxic, Second = ActorPalette.Emerald,
            Pants = ActorPalette.Ink, Boots = Palette.Outline,
            Weapon = WeaponKind.Dagger, WeaponMain = Color.FromHex("5fe05a"), WeaponEdge = Color.FromHex("c8ffb0"), WeaponGrip = Palette.DeepPurple,
            Fx = ActorPalette.Toxic,
        },
        // 8 萌萌, pink twin-tailed mage with the purple tome.
        new()
        {
            Name = "mengmeng", Hair = HairStyle.TwinTails, HairColor = ActorPalette.HairPink, Blush = true,
            Outfit = Outfit.Dress, Main = ActorPalette.Pink, Trim = Color.White, Second = ActorPalette.Tome,
            Pants = ActorPalette.SkinLight, Boots = ActorPalette.Tome,
            Weapon = WeaponKind.Book, WeaponMain = ActorPalette.Tome, WeaponEdge = Palette.Gold, WeaponGrip = ActorPalette.Violet,
            Fx = ActorPalette.Violet,
        },
        // 9 咩咩, woolly sheep mage with curled horns and a flaming crook.
        new()
        {
            Name = "miemie", Hair = HairStyle.Wool, HairColor = ActorPalette.Wool, GearColor = ActorPalette.Horn, Blush = true,
            Outfit = Outfit.Wool, Main = ActorPalette.Cream, Trim = Orange, Pants = ActorPalette.Cream, Boots = Palette.Outline,
            Weapon = WeaponKind.Crook, WeaponMain = Orange, WeaponEdge = Palette.FlameCore, WeaponGrip = Palette.WoodLight,
            Fx = Orange,
        },
        // 10 困困, sleepy mage in pyjamas and a night cap with the frost staff.
        new()
        {
            Name = "kunkun", Hair = HairStyle.Short, HairColor = ActorPalette.HairSky, Eyes = EyeStyle.Sleepy,
            Gear = Headgear.NightCap, GearColor = Color.FromHex("5a7ad8"), GearTrim = Color.White,
            Outfit = Outfit.Pajama, Main = ActorPalette.Sky, Trim = Color.White, Pants = ActorPalette.Sky, Boots = Color.FromHex("5a7ad8"),
            Weapon = WeaponKind.Staff, WeaponMain = ActorPalette.Ice, WeaponEdge = Color.White, WeaponGrip = Color.FromHex("bfe8ff"),
            Fx = ActorPalette.Ice,
        },
        // 11 光子, goggled tinkerer in a lab coat with the bubble machine.
        new()
        {
            Name = "guangzi", Hair = HairStyle.Spiky, HairColor = ActorPalette.HairYellow,
            Gear = Headgear.Goggles, GearColor = Palette.Wood, GearTrim = ActorPalette.Bubble,
            Outfit = Outfit.Coat, Main = ActorPalette.Ivory, Trim = ActorPalette.Sun, Second = ActorPalette.Sun,
            Pants = ActorPalette.PantsNavy, Boots = Palette.Iron,
            Weapon = WeaponKind.Bubble, WeaponMain = ActorPalette.Sun, WeaponEdge = ActorPalette.Bubble, WeaponGrip = ActorPalette.HairPink,
            Fx = ActorPalette.Bubble,
        },
        // 12 阿苏, steel knight in blue with a cape and the frost shield.
        new()
        {
            Name = "asu", Skin = ActorPalette.SkinTan, Gear = Headgear.Helmet, GearColor = ActorPalette.Steel, GearTrim = ActorPalette.IceDeep,
            Outfit = Outfit.Armor, Main = ActorPalette.SteelBlue, Trim = ActorPalette.Ice, Second = Palette.Iron,
            Pants = Palette.Iron, Boots = Palette.StoneDark, Cape = ActorPalette.IceDeep, CapeLining = Palette.GlowDeep,
            Weapon = WeaponKind.Shield, WeaponMain = ActorPalette.Ice, WeaponEdge = Color.White, WeaponGrip = ActorPalette.IceDeep,
            Fx = ActorPalette.Ice,
        },
        // 13 蜻蜓, dragonfly scout with goggles, wing cape and the meteor crossbow.
        new()
        {
            Name = "qingting", Hair = HairStyle.Short, HairColor = ActorPalette.HairTeal,
            Gear = Headgear.Goggles, GearColor = Palette.Iron, GearTrim = ActorPalette.Toxic,
            Outfit = Outfit.Leather, Main = ActorPalette.Teal, Second = Palette.Iron, Trim = ActorPalette.HairTeal,
            Pants = Palette.Iron, Boots = Palette.Wood, Cape = ActorPalette.Wing, CapeIsWings = true,
            Weapon = WeaponKind.Crossbow, WeaponMain = Color.FromHex("5a6af8"), WeaponEdge = Palette.FlameCore, WeaponGrip = Palette.Wood,
            Fx = Palette.FlameCore,
        },
        // 14 美娜, long-haired beauty in green with a circlet and the green-devil staff.
        new()
        {
            Name = "meina", Hair = HairStyle.Long, HairColor = ActorPalette.HairAuburn, Blush = true,
            Gear = Headgear.Circlet, GearColor = Palette.Gold, GearTrim = ActorPalette.Toxic,
            Outfit = Outfit.Dress, Main = ActorPalette.Emerald, Trim = Palette.Gold, Second = Palette.Gold,
            Pants = ActorPalette.SkinLight, Boots = Palette.GoldDark,
            Weapon = WeaponKind.Staff, WeaponMain = ActorPalette.Toxic, WeaponEdge = Color.FromHex("c8ffb0"), WeaponGrip = Color.FromHex("2a3a2a"),
            Fx = ActorPalette.Toxic,
        },
        // 15 暗光, white-haired shade in black and white with the bone dagger.
        new()
        {
            Name = "anguang", Skin = ActorPalette.SkinPale, Hair = HairStyle.Bob, HairColor = ActorPalette.HairWhite, EyeColor = Palette.Purple,
            Outfit = Outfit.Shadow, Main = ActorPalette.Ink, Trim = ActorPalette.HairWhite, Second = ActorPalette.HairWhite,
            Pants = ActorPalette.Ink, Boots = Palette.Outline, Cape = ActorPalette.Ink, CapeLining = ActorPalette.HairWhite,
            Weapon = WeaponKind.Dagger, WeaponMain = ActorPalette.Bone, WeaponEdge = Color.White, WeaponGrip = Color.FromHex("8a7a6a"),
            Fx = Color.FromHex("d0c8ff"),
        },
    };
}
