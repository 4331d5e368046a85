namespace Deepgate.Game.Battle;

/// <summary>Hands out every short-lived battle object from pools that are thrown away when the battle ends.</summary>
public sealed class PoolsManager : Behaviour
{
    public static PoolsManager? Instantiate;

    protected override void Start() => Instantiate = this;

    public void CleanPools() { }
}
