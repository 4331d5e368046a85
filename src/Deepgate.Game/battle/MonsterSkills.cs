using Deepgate.Engine.Random;

namespace Deepgate.Game.Battle;

/// <summary>The boss's skills. Slot value 0 stands for one of the first five, drawn anew each time.</summary>
public enum BossSkill
{
    Burst, Charge, Teleport, Strengthen, Absorb,
    FireWall, FireSeeds, Imprison, HorizontalLightning, Scythe, Spread, PoisonGas, Sun, VerticalLightning, Darts,
}

/// <summary>Titles and wind-ups of the boss skills, and the draw of a skill from a cycle slot.</summary>
public static class MonsterSkills
{
    /// <summary>Slot values run 0..10; every boss cycle starts with 0.</summary>
    public const int SlotMax = 10;

    /// <summary>Seconds between a skill's action and the next skill's title.</summary>
    public const float CycleSeconds = 4f;

    /// <summary>Seconds after a skill's action before the boss chases again.</summary>
    public const float ResumeSeconds = 0.5f;

    private static readonly string[] Titles =
    {
        "Boss爆速", "Boss冲锋", "Boss瞬移", "Boss强化", "Boss吸收",
        "Boss火墙", "Boss火种", "Boss禁锢", "Boss横电", "Boss镰刀", "Boss扩散", "Boss毒气", "Boss太阳", "Boss竖电", "Boss飞标",
    };

    public static string Title(BossSkill s) => Titles[(int)s];

    /// <summary>Seconds the boss stands between showing the title and acting.</summary>
    public static float WindUp(BossSkill s) => s switch
    {
        BossSkill.Burst or BossSkill.Strengthen or BossSkill.Sun => 0f,
        BossSkill.Charge => 1.2f,
        _ => 1f,
    };

    /// <summary>The skill of a slot value; 0 draws one of the five body skills (one random draw).</summary>
    public static BossSkill FromSlot(int slot)
    {
        if (slot <= 0 || slot > SlotMax) return (BossSkill)Rng.Range(0, 5);
        return (BossSkill)(slot + 4);
    }
}
