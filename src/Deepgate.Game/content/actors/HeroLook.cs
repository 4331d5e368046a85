/*
 * Describes a hero's appearance as an immutable record whose properties can be set only while it
 * is being created. Everything but the name has a default, so a hero needs to state only where it
 * differs, and a variant can be made with a with expression.
 */
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Content.Actors;

public enum HairStyle { None, Spiky, Short, Long, Ponytail, TwinTails, Bob, Wool }

/// <summary>
/// The first member is what a hero gets when the property is left out, so None must stay first; the
/// same holds for the other enums here.
/// </summary>
public enum Headgear { None, Hood, WolfHood, WitchHat, Helmet, PlumedHelmet, Headband, NightCap, Goggles, Circlet }

public enum EyeStyle { Normal, Sleepy, Glow }

public enum Outfit { Tunic, Armor, Robe, Leather, Shadow, Dress, Coat, Pajama, Wool }

public enum WeaponKind { Sword, Dagger, Bow, Crossbow, Staff, Crook, Book, Bubble, Shield }

/// <summary>Everything that tells one hero apart on the rig: palette, hair and headgear, outfit, weapon.</summary>
public sealed record HeroLook
{
    /// <summary>
    /// The one value without a fallback: the compiler rejects a HeroLook created without it.
    /// </summary>
    public required string Name { get; init; }
    public Color Skin { get; init; } = ActorPalette.SkinLight;
    public HairStyle Hair { get; init; }
    public Color HairColor { get; init; } = ActorPalette.HairBrown;
    public Headgear Gear { get; init; }
    public Color GearColor { get; init; } = Palette.Iron;
    public Color GearTrim { get; init; } = Palette.Gold;
    public EyeStyle Eyes { get; init; }
    public Color EyeColor { get; init; } = Palette.Outline;
    public bool Mask { get; init; }
    public bool Blush { get; init; }
    public Outfit Outfit { get; init; }
    public Color Main { get; init; } = ActorPalette.Blue;
    public Color Trim { get; init; } = Palette.Gold;
    public Color Second { get; init; } = Palette.Wood;
    public Color Pants { get; init; } = ActorPalette.PantsBrown;
    public Color Boots { get; init; } = Palette.Wood;
    /// <summary>
    /// The only colour that may be absent; null stands for no cape.
    /// </summary>
    public Color? Cape { get; init; }
    public Color CapeLining { get; init; } = Palette.DeepPurple;
    public bool CapeIsWings { get; init; }
    public WeaponKind Weapon { get; init; }
    public Color WeaponMain { get; init; } = Palette.StoneHighlight;
    public Color WeaponEdge { get; init; } = Palette.Text;
    public Color WeaponGrip { get; init; } = Palette.Wood;
    /// <summary>Colour of the hero's slashes, arrows, orbs and magic circle.</summary>
    public Color Fx { get; init; } = Palette.Glow;
}
