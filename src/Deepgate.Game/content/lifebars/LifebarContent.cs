/*
 * Connects the resource paths of the life bars to the code that makes them: Register passes
 * Resources the three LifebarTemplates builders and the five LifebarArt badge makers. They go in
 * as method references, so Register itself builds no bar or sprite, and each path must be
 * registered before it is requested.
 */
using Deepgate.Engine.Resources;
using Deepgate.Game.Battle;

namespace Deepgate.Game.Content.Lifebars;

/// <summary>Registers the monster life bars and the weakness badges by resource path.</summary>
public static class LifebarContent
{
    public static void Register()
    {
        Resources.Register(LifebarTemplates.MonsterBox, LifebarTemplates.Normal);
        Resources.Register(LifebarTemplates.EliteBox, LifebarTemplates.Elite);
        Resources.Register(LifebarTemplates.BossBox, LifebarTemplates.Boss);
        Resources.RegisterAsset(MonsterWeakness.Sword, LifebarArt.SwordIcon);
        Resources.RegisterAsset(MonsterWeakness.Archer, LifebarArt.ArcherIcon);
        Resources.RegisterAsset(MonsterWeakness.Ranger, LifebarArt.RangerIcon);
        Resources.RegisterAsset(MonsterWeakness.Sorcerer, LifebarArt.SorcererIcon);
        Resources.RegisterAsset(MonsterWeakness.Priest, LifebarArt.PriestIcon);
    }
}
