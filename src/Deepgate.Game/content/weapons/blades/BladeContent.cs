using Deepgate.Engine.Resources;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Content.Weapons.Blades;

/// <summary>Registers the orbiting, aimed and thrown weapon pieces, the auras and the hero ring (effect folder + id).</summary>
public static class BladeContent
{
    /// <summary>Every template id registered here.</summary>
    public static IEnumerable<string> Ids()
    {
        foreach (var id in BladeArt.Ids) yield return id;
        foreach (var id in WeaponTable.IdsOf(WeaponPieceKind.Aura)) yield return id;
        yield return AuraTemplates.RingId;
    }

    public static void Register()
    {
        foreach (string id in BladeArt.Ids)
            Resources.Register(WeaponTemplates.EffectFolder + id, () => BladeTemplates.Piece(id));
        foreach (string id in WeaponTable.IdsOf(WeaponPieceKind.Aura))
            Resources.Register(WeaponTemplates.EffectFolder + id, () => AuraTemplates.Ring(id));
        Resources.Register(WeaponTemplates.EffectFolder + AuraTemplates.RingId, () => AuraTemplates.Ring(AuraTemplates.RingId));
    }
}
