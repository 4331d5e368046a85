namespace Deepgate.Game.Menu;

// Battle side of the UI hub: entering a battle, the battle values at its start, counters.
public sealed partial class UIManager
{
    public SceneObject? battleUI;

    public void EnterMap() { }

    public void InitBattleData() { }

    public void UpdateBattleUI() { }

    /// <summary>Adds n to the coins and animates the counter.</summary>
    public void ChangeCoinNumber(int n)
    {
        var d = LoadManager.Instantiate?.mainData;
        if (d != null) d.coin += n;
    }

    /// <summary>Adds n to the stamina and animates the counter.</summary>
    public void ChangePhNumber(int n)
    {
        var d = LoadManager.Instantiate?.mainData;
        if (d != null) d.ph += n;
    }
}
