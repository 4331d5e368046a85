namespace Deepgate.Game.Battle;

/// <summary>The icon a life bar shows for the hero class that deals a monster double damage.</summary>
public static class MonsterWeakness
{
    public const string Archer = "GUIKit/Icon_PictoIcons/set_icon_role_archer";
    public const string Ranger = "GUIKit/Icon_PictoIcons/set_icon_role_ranger";
    public const string Sorcerer = "GUIKit/Icon_PictoIcons/set_icon_role_sorcerer";
    public const string Priest = "GUIKit/Icon_PictoIcons/set_icon_role_priest";
    public const string Sword = "GUIKit/Icon_PictoIcons/set_icon_equip_sword";

    /// <summary>Classes 2 to 5 have their own icon; the sword stands for every other value.</summary>
    public static string IconPath(int weaknesses) => weaknesses switch
    {
        2 => Archer,
        3 => Ranger,
        4 => Sorcerer,
        5 => Priest,
        _ => Sword,
    };
}
