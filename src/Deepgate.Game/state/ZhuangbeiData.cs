namespace Deepgate.Game.State;

/// <summary>A weapon or item carried in the current battle. Lives only in memory.</summary>
public class ZhuangbeiData
{
    /// <summary>Equipment id, e.g. "weapon31".</summary>
    public string name = "";

    // Gaining an item always starts it at level 1, so that is the safe default.
    public int level = 1;
    public int type;
}
