/*
 * Fills the resource table with one factory per prefab path, so Register hands over lambdas and
 * builds no template itself. Paths are a folder constant plus a number or name, such as
 * Prefabs/Monster/m5 for monster 5.
 */
using Deepgate.Engine.Resources;

namespace Deepgate.Game.Content.Monsters;

/// <summary>Registers the monsters, crates, boss-skill pieces and pickups by resource path.</summary>
public static class MonsterContent
{
    public const string MonsterFolder = "Prefabs/Monster/";
    public const string CrateFolder = "Prefabs/Monster2/";
    public const string EffectFolder = "Prefabs/Effects/";
    public const string GoodsFolder = "Prefabs/Goods/";

    public static void Register()
    {
        foreach (int n in MonsterLooks.MonsterNumbers())
            Resources.Register(MonsterFolder + "m" + n, () => MonsterTemplates.Monster(n));
        for (int i = 1; i <= CrateArt.Count; i++)
        {
            // A for loop shares one variable among its lambdas, so without this copy every crate
            // factory would see Count + 1.
            int n = i;
            Resources.Register(CrateFolder + "m" + n, () => MonsterTemplates.Crate(n));
        }
        foreach (string id in SkillPieceArt.Ids)
            Resources.Register(EffectFolder + id, () => MonsterTemplates.Piece(id));
        foreach (string name in PickupLooks.Names())
            Resources.Register(GoodsFolder + name, () => MonsterTemplates.Pickup(name));
    }
}
