namespace Deepgate.Game.Weapons;

public sealed partial class EffectManager
{
    /// <summary>Applies the passive items of the equipment list to the battle values.</summary>
    public void PropertyZhuangbei()
    {
        Log.Info("passive equipment refresh requested (not built yet)");
    }
}
