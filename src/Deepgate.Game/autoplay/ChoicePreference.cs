using Deepgate.Game.Weapons;

namespace Deepgate.Game.Autoplay;

/// <summary>
/// How the bot chooses among level-up offers: staying alive first (hit points, defence, regeneration,
/// dodge), then killing faster (attack, range, crit), then the rest; ties go to the leftmost card.
/// </summary>
public static class ChoicePreference
{
    public static readonly string[] Order =
    {
        "other5", "other3", "other1", "other6", "other8", "other2", "other7", "other4",
    };

    /// <summary>Rank of an id: lower is better; ids not in the order come last.</summary>
    public static int Rank(string id)
    {
        int i = Array.IndexOf(Order, id);
        return i < 0 ? Order.Length : i;
    }

    /// <summary>Index of the offer to take, or -1 when there is none.</summary>
    public static int Best(IReadOnlyList<string> ids)
    {
        int best = -1;
        for (int i = 0; i < ids.Count; i++)
            if (best < 0 || Rank(ids[i]) < Rank(ids[best])) best = i;
        return best;
    }

    /// <summary>The choice panel on top of the canvas, if one is open.</summary>
    public static UpPanel? OpenPanel() => UiTargets.Open<UpPanel>();
}
