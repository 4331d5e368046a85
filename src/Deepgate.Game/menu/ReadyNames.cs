using Deepgate.Engine.Random;

namespace Deepgate.Game.Menu;

/// <summary>Ready-made nicknames for a player without a keyboard: a title and a calling, drawn from the seeded random.</summary>
public static class ReadyNames
{
    public static readonly string[] Titles = ["勇敢的", "迅捷的", "沉默的", "炽焰的", "寒霜的", "幽影的", "无畏的", "远方的"];
    public static readonly string[] Callings = ["旅人", "剑士", "猎手", "法师", "游侠", "骑士", "术士", "行者"];

    /// <summary>A name that differs from <paramref name="current"/> (so each press shows a new one).</summary>
    public static string Pick(string current)
    {
        for (int tries = 0; tries < 8; tries++)
        {
            var name = Titles[Rng.Range(0, Titles.Length)] + Callings[Rng.Range(0, Callings.Length)];
            if (name != current) return name;
        }
        return Titles[0] + Callings[0];
    }
}
