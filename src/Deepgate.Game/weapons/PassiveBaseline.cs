namespace Deepgate.Game.Weapons;

/// <summary>The eight battle values a passive item can take over.</summary>
public readonly record struct PassiveValues(int Atk, float AtkRange, int Defense, float MoveSpeed, int HpMax, int Revert, float Crit, float Dod)
{
    public static PassiveValues Read(LoadManager l) => new(l.battle_playerAtk, l.battle_playerAtkRange, l.battle_playerDefense,
        l.battle_playerMoveSpeed, l.battle_playerHpMax, l.battle_playerRevert, l.battle_playerCrit, l.battle_playerDod);
}

/// <summary>
/// The battle values as they would stand had no passive item been carried: the battle-start values, plus
/// every stat pickup, plus the hero's per-level increments. A passive item replaces its value while carried;
/// when it leaves the equipment list (fed to the pet) its value falls back to this, so nothing outlives it.
/// </summary>
public static class PassiveBaseline
{
    private static PassiveValues start;
    private static PassiveValues picked;
    private static int startLevel;
    private static bool captured;

    static PassiveBaseline()
    {
        World.StaticResets.Add(() => captured = false);
    }

    /// <summary>Taken once the battle's starting values are computed (no passive item is carried yet).</summary>
    public static void Capture(LoadManager load)
    {
        start = PassiveValues.Read(load);
        picked = default;
        startLevel = load.battle_playerLevel;
        captured = true;
    }

    /// <summary>Keeps what a pickup changed, whether or not an item currently overrides that value.</summary>
    public static void AddChange(PassiveValues before, LoadManager load)
    {
        var after = PassiveValues.Read(load);
        picked = new PassiveValues(
            picked.Atk + after.Atk - before.Atk,
            picked.AtkRange + after.AtkRange - before.AtkRange,
            picked.Defense + after.Defense - before.Defense,
            picked.MoveSpeed + after.MoveSpeed - before.MoveSpeed,
            picked.HpMax + after.HpMax - before.HpMax,
            picked.Revert + after.Revert - before.Revert,
            picked.Crit + after.Crit - before.Crit,
            picked.Dod + after.Dod - before.Dod);
    }

    /// <summary>
    /// Puts back the value the passive item <paramref name="id"/> ruled, as it would be without the item.
    /// False for an id that rules no value, or before any battle started.
    /// </summary>
    public static bool Restore(LoadManager load, string id)
    {
        if (!captured) return false;
        int levels = load.battle_playerLevel - startLevel;
        var hero = load.battle_playerData;
        switch (id)
        {
            case "other1": load.battle_playerAtk = start.Atk + picked.Atk + levels * (hero?.atk_add ?? 0); return true;
            case "other2": load.battle_playerAtkRange = start.AtkRange + picked.AtkRange; return true;
            case "other3": load.battle_playerDefense = start.Defense + picked.Defense + levels * (hero?.defense_add ?? 0); return true;
            case "other4": load.battle_playerMoveSpeed = start.MoveSpeed + picked.MoveSpeed; return true;
            case "other5": load.battle_playerHpMax = start.HpMax + picked.HpMax + levels * (hero?.hp_add ?? 0); return true;
            case "other6": load.battle_playerRevert = start.Revert + picked.Revert; return true;
            case "other7": load.battle_playerCrit = start.Crit + picked.Crit; return true;
            case "other8": load.battle_playerDod = start.Dod + picked.Dod; return true;
            default: return false;
        }
    }
}
