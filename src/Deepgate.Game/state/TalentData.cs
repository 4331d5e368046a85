namespace Deepgate.Game.State;

/// <summary>How many scrolls of one kind the player owns; the list index is the scroll kind.</summary>
public class TalentData
{
    public int level;
}
