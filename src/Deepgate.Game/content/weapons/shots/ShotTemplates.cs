using Deepgate.Engine.Scene;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Content.Weapons.Shots;

/// <summary>Templates of the ray, ring and sweep shots and of the pets' orbs.</summary>
public static class ShotTemplates
{
    /// <summary>Pet orbs fly through a few monsters before they fade.</summary>
    public const int PetOrbDurability = 3;

    public static SceneObject Piece(string id)
    {
        var look = ShotArt.Get(id);
        int durability = WeaponTable.IsWeaponId(id) ? WeaponTemplates.Durability(id) : PetOrbDurability;
        return WeaponTemplates.Build(id, look.Frames, look.FrameTime, look.Radius, WeaponTemplates.PieceOrder, durability, animateStill: true);
    }
}
