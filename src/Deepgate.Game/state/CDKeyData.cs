namespace Deepgate.Game.State;

/// <summary>One redeem code of the ledger.</summary>
public class CDKeyData
{
    public bool isUse;
    public string name = "";
}
