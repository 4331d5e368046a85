namespace Deepgate.Game.State;

/// <summary>The stat bonuses that follow from the adventurer rank.</summary>
public static class RankBonuses
{
    /// <summary>Recomputes the six rank bonuses from <see cref="MainData.ch_Level"/>.</summary>
    public static void Apply(MainData data)
    {
        int level = data.ch_Level;
        data.ch_hp = 5 * level;
        data.ch_atk = 2 * level;
        data.ch_defense = 3 * level;
        data.ch_huifu = level;
        data.ch_baoji = level / 10;
        data.ch_shanbi = level / 10;
    }
}
