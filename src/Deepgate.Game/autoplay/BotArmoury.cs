using System.Globalization;
using Deepgate.Engine.Diagnostics;
using Deepgate.Game.Battle;
using Deepgate.Game.Menu;
using Deepgate.Game.State;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Autoplay;

/// <summary>
/// Hands the bot's hero a list of weapons as if it had picked them up, so a demo or a soak can show any
/// pattern from the first volley. The equipment capacity is raised to fit them.
/// </summary>
public static class BotArmoury
{
    /// <summary>The highest level a weapon can be handed at.</summary>
    public const int MaxLevel = 30;

    /// <summary>Parses "weapon1:10,weapon22" (level 1 when left out); null when an entry is not a weapon id with a level of 1 to <see cref="MaxLevel"/>.</summary>
    public static List<(string Name, int Level)>? Parse(string text, out string? error)
    {
        var list = new List<(string, int)>();
        error = null;
        foreach (var raw in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = raw.IndexOf(':');
            string name = colon < 0 ? raw : raw[..colon];
            int level = 1;
            if (colon >= 0 && (!int.TryParse(raw.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out level) || level < 1 || level > MaxLevel))
            {
                error = $"\"{raw}\" wants a level from 1 to {MaxLevel}";
                return null;
            }
            if (!WeaponTable.IsWeaponId(name))
            {
                error = $"\"{name}\" is not a weapon (weapon1 to weapon31)";
                return null;
            }
            list.Add((name, level));
        }
        if (list.Count == 0) error = "no weapon given";
        return list.Count == 0 ? null : list;
    }

    /// <summary>Raises each listed weapon to its level through the pickup path (cells rebuilt as for a pickup).</summary>
    public static void Arm(LoadManager load, IReadOnlyList<(string Name, int Level)> weapons)
    {
        int needed = GoodsWeapon.Total(load.zhuangbeiData);
        for (int i = 0; i < weapons.Count; i++) needed += weapons[i].Level;
        load.battle_playerZhuangbeiNumber = Math.Max(load.battle_playerZhuangbeiNumber, needed);
        for (int i = 0; i < weapons.Count; i++)
        {
            var (name, level) = weapons[i];
            while (LevelOf(load, name) < level && GoodsWeapon.Take(load, name)) { }
        }
        Log.Info("autoplay: armed with " + string.Join(",", weapons.Select(w => w.Name + ":" + LevelOf(load, w.Name))));
        UIManager.Instantiate?.UpdateBattleUI();
    }

    private static int LevelOf(LoadManager load, string name)
    {
        foreach (var z in load.zhuangbeiData)
            if (z.name == name) return z.level;
        return 0;
    }
}
