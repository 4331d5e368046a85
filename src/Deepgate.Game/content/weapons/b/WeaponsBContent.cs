namespace Deepgate.Game.Content;

/// <summary>Registers the orbiting, aimed and thrown weapon pieces, the auras and the hero ring (effect folder + id).</summary>
public static class WeaponsBContent
{
    /// <summary>Every template id registered here.</summary>
    public static IEnumerable<string> Ids()
    {
        foreach (var id in WeaponsBArt.Ids) yield return id;
        foreach (var id in WeaponTable.IdsOf(WeaponPieceKind.Aura)) yield return id;
        yield return WeaponsBTemplates.RingId;
    }

    public static void Register()
    {
        foreach (string id in WeaponsBArt.Ids)
            Resources.Register(WeaponTemplates.EffectFolder + id, () => WeaponsBTemplates.Piece(id));
        foreach (string id in WeaponTable.IdsOf(WeaponPieceKind.Aura))
            Resources.Register(WeaponTemplates.EffectFolder + id, () => WeaponsBTemplates.Ring(id));
        Resources.Register(WeaponTemplates.EffectFolder + WeaponsBTemplates.RingId, () => WeaponsBTemplates.Ring(WeaponsBTemplates.RingId));
    }
}
