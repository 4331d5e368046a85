namespace Deepgate.Game.Content;

/// <summary>Registers the ray, ring and sweep projectiles by resource path ("Prefabs/Effects/" + weapon id).</summary>
public static class WeaponsAContent
{
    public const string EffectFolder = "Prefabs/Effects/";

    public static void Register()
    {
        foreach (string id in WeaponsAArt.Ids)
            Resources.Register(EffectFolder + id, () => WeaponsATemplates.Piece(id));
    }
}
