namespace Deepgate.Game.Content;

/// <summary>Registers the orbiting, aimed and thrown weapon pieces and the hero ring under "Prefabs/Effects/".</summary>
public static class WeaponsBContent
{
    public const string EffectFolder = "Prefabs/Effects/";

    /// <summary>Every template id registered here.</summary>
    public static IEnumerable<string> Ids()
    {
        foreach (var id in WeaponsBArt.Ids) yield return id;
        yield return "weapon29";
        yield return "weapon30";
        yield return WeaponsBTemplates.RingId;
    }

    public static void Register()
    {
        foreach (string id in WeaponsBArt.Ids)
            Resources.Register(EffectFolder + id, () => WeaponsBTemplates.Piece(id));
        Resources.Register(EffectFolder + "weapon29", () => WeaponsBTemplates.Ring("weapon29"));
        Resources.Register(EffectFolder + "weapon30", () => WeaponsBTemplates.Ring("weapon30"));
        Resources.Register(EffectFolder + WeaponsBTemplates.RingId, () => WeaponsBTemplates.Ring(WeaponsBTemplates.RingId));
    }
}
