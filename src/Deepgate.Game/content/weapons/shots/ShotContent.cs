using Deepgate.Engine.Resources;

namespace Deepgate.Game.Content.Weapons.Shots;

/// <summary>Registers the ray, ring and sweep shots and the pets' orbs by resource path (effect folder + id).</summary>
public static class ShotContent
{
    public static void Register()
    {
        foreach (string id in ShotArt.Ids)
            Resources.Register(WeaponTemplates.EffectFolder + id, () => ShotTemplates.Piece(id));
    }
}
