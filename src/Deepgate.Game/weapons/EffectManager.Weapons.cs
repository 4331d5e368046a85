using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Game.State;

namespace Deepgate.Game.Weapons;

// Firing the carried weapons: one attack sound, then every weapon once, in the order they were obtained;
// each id's pattern is looked up in WeaponTable.
public sealed partial class EffectManager
{
    public const string WarriorShotSound = Deepgate.Game.Content.Audio.SoundBank.WarriorShot;
    public const string CasterShotSound = Deepgate.Game.Content.Audio.SoundBank.CasterShot;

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

    /// <summary>The number of weapon patterns, one per row of <see cref="WeaponTable"/>.</summary>
    public static int WeaponCount => WeaponTable.Count;

    /// <summary>True for exactly a row of the weapon table (no leading zeros, no spaces).</summary>
    public static bool IsWeaponId(string? name) => WeaponTable.IsWeaponId(name);

    /// <summary>Calls the pattern of a weapon id; false for anything that is not a row of the weapon table.</summary>
    public bool Fire(string name, Vector3 p, int level, float distance, float speed)
    {
        var row = WeaponTable.Find(name);
        if (row == null) return false;
        row.Fire(this, p, level, distance, speed, name);
        return true;
    }
}
