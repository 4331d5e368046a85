using Deepgate.Engine.Scene;

namespace Deepgate.Game.Content.Weapons.Blades;

/// <summary>Templates of the auras and the hero ring: see-through rings on the floor beneath the monsters.</summary>
public static class AuraTemplates
{
    /// <summary>Hero ring of the one-rotate effect; the rest live in the effect folder by weapon id.</summary>
    public const string RingId = "0/Circle_0";

    /// <summary>The hero ring is never rebuilt, so it practically never wears out.</summary>
    public const int RingDurability = 1_000_000;

    /// <summary>An aura or the hero ring: one world unit of sprite radius maps to its trigger radius.</summary>
    public static SceneObject Ring(string id)
    {
        var frames = AuraArt.Get(id);
        var size = frames[0].Region.Width / frames[0].PixelsPerUnit;
        bool ring = id == RingId;
        return WeaponTemplates.Build(ring ? "Circle_0" : id, frames, RingArt.RingFrameTime, size * 0.5f - 0.05f, WeaponTemplates.AuraOrder,
            ring ? RingDurability : WeaponTemplates.Durability(id), animateStill: false);
    }
}
