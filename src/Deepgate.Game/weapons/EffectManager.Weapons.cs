namespace Deepgate.Game.Weapons;

// The weapon dispatcher: one attack sound, then every carried weapon once, in the order they were obtained.
public sealed partial class EffectManager
{
    public const string WarriorShotSound = "Music/yinxiao6";
    public const string CasterShotSound = "Music/yinxiao4";

    /// <summary>Id of the weapon being fired; some patterns take their template name from it.</summary>
    public string wuqiName = "weapon1";

    /// <summary>Attack ticks seen so far (the hero's timed routine is checked against it).</summary>
    public int autoZhuangbeiCalls;

    /// <summary>Warriors (1) and assassins (3) swing; every other class casts.</summary>
    public static string AttackSound(int playerType) => playerType is 1 or 3 ? WarriorShotSound : CasterShotSound;

    /// <summary>Fires every weapon of the battle's equipment list from the hero's position.</summary>
    public void AutoZhuangbei(Vector3 startPoint)
    {
        autoZhuangbeiCalls++;
        var load = LoadManager.Instantiate;
        if (load == null) return;
        AudioManager.Instantiate?.PlaySeSound(AttackSound(load.battle_playerType), load.mainData.sfxValue);

        var list = load.zhuangbeiData;
        float distance = load.battle_playerAtkRange;
        float speed = load.battle_playerFlySpeed;
        // By index: a pattern must not be able to break the walk if the list changes under it.
        for (int i = 0; i < list.Count; i++)
        {
            var record = list[i];
            if (record == null) continue;
            wuqiName = record.name;
            try
            {
                Fire(record.name, startPoint, record.level, distance, speed);
            }
            catch (Exception e)
            {
                Log.Error("### weapon " + record.name + " failed: " + e);
            }
        }
    }

    /// <summary>The number of weapon patterns: ids run from "weapon1" to "weapon31".</summary>
    public const int WeaponCount = 31;

    /// <summary>True for exactly "weapon1".."weapon31" (no leading zeros, no spaces).</summary>
    public static bool IsWeaponId(string? name)
    {
        if (name == null || !name.StartsWith("weapon", StringComparison.Ordinal) || name.Length < 7 || name.Length > 8) return false;
        var digits = name.AsSpan(6);
        if (digits[0] == '0') return false;
        foreach (char c in digits) if (c < '0' || c > '9') return false;
        int n = int.Parse(digits, System.Globalization.CultureInfo.InvariantCulture);
        return n >= 1 && n <= WeaponCount;
    }

    /// <summary>Calls the pattern of a weapon id; false for anything that is not "weapon1".."weapon31".</summary>
    public bool Fire(string name, Vector3 p, int level, float distance, float speed)
    {
        switch (name)
        {
            case "weapon1": Weapon1(p, level, distance, speed, name); return true;
            case "weapon2": Weapon2(p, level, distance, speed, name); return true;
            case "weapon3": Weapon3(level, distance, name); return true;
            case "weapon4": Weapon4(p, level, distance, speed, name); return true;
            case "weapon5": Weapon5(p, level, distance, speed, name); return true;
            case "weapon6": Weapon6(p, level, distance, speed, name, true); return true;
            case "weapon7": Weapon7(level, distance, name); return true;
            case "weapon8": Weapon8(p, level, distance, speed, name); return true;
            case "weapon9": Weapon9(p, level, distance, speed, name); return true;
            case "weapon10": Weapon10(p, level, distance, speed, name); return true;
            case "weapon11": Weapon11(p, level, distance, speed, name); return true;
            case "weapon12": Weapon12(p, level, distance, speed, name); return true;
            case "weapon13": Weapon13(p, level, distance, speed, name); return true;
            case "weapon14": Weapon14(p, level, distance, speed, name); return true;
            case "weapon15": Weapon15(p, level, distance, speed, name); return true;
            case "weapon16": Weapon16(p, level, distance, speed, name); return true;
            case "weapon17": Weapon17(p, level, distance, speed, name); return true;
            case "weapon18": Weapon18(p, level, distance, speed, name); return true;
            case "weapon19": Weapon19(p, level, distance, speed, name); return true;
            case "weapon20": Weapon20(level, distance, name); return true;
            case "weapon21": Weapon21(p, level, distance, speed, name); return true;
            case "weapon22": Weapon22(p, level, distance, speed, name); return true;
            case "weapon23": Weapon23(p, level, distance, speed, name); return true;
            case "weapon24": Weapon24(p, level, distance, speed, name); return true;
            case "weapon25": Weapon25(p, level, distance, speed, name); return true;
            case "weapon26": Weapon26(p, level, distance, speed, name); return true;
            case "weapon27": Weapon27(level, distance, name); return true;
            case "weapon28": Weapon28(p, level, distance, speed, name); return true;
            case "weapon29": Weapon29(level, distance, name); return true;
            case "weapon30": Weapon30(level, distance, name); return true;
            case "weapon31": Weapon31(p, level, distance, speed, name); return true;
            default: return false;
        }
    }

    // ---- the equipment list: at most one record per id, in order of first acquisition ----

    /// <summary>Raises the record of that id by one level, or appends it at level 1; returns the record.</summary>
    public static ZhuangbeiData AddZhuangbei(List<ZhuangbeiData> list, string name, int type)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].name != name) continue;
            list[i].level++;
            return list[i];
        }
        var record = new ZhuangbeiData { name = name, level = 1, type = type };
        list.Add(record);
        return record;
    }

    /// <summary>Lowers the record of that id by one level and removes it at 0; false when there is none.</summary>
    public static bool LowerZhuangbei(List<ZhuangbeiData> list, string name)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].name != name) continue;
            if (--list[i].level <= 0) list.RemoveAt(i);
            return true;
        }
        return false;
    }

    /// <summary>Sum of all levels: what the pickup capacity and the equipment total count.</summary>
    public static int ZhuangbeiTotal(List<ZhuangbeiData> list)
    {
        int total = 0;
        for (int i = 0; i < list.Count; i++) total += list[i].level;
        return total;
    }
}
