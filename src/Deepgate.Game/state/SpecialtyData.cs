namespace Deepgate.Game.State;

/// <summary>Upgrade level of one specialty; the list index is the specialty number.</summary>
public class SpecialtyData
{
    public float level;
}
