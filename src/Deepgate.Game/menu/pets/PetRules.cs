using System.Globalization;
using Deepgate.Game.Content.Audio;
using Deepgate.Game.Content.Map;
using Deepgate.Game.State;

namespace Deepgate.Game.Menu.Pets;

/// <summary>What the pet panel shows of a pet record and the pet trial's start.</summary>
public static class PetRules
{
    public const int PetCount = 4;
    public const string ChooseCaption = "选中";
    public const string UnlockCaption = "解锁";
    public const string TrialGoal = "任务目标:击败Boss";
    public const string TrialMusic = SoundBank.PetMusic;
    public const string TrialMapPrefix = MapTemplates.BossPrefix;
    public const int TrialMapCount = 20;
    public const int TrialMapType = 4;

    /// <summary>The two skill names of each pet.</summary>
    public static readonly (string Skill1, string Skill2)[] Skills =
    {
        ("自动收集", "暗黑法球"),
        ("护盾修复", "冰霜法球"),
        ("怪物破防", "火耀法球"),
        ("强化角色", "金闪法球"),
    };

    /// <summary>The next pet index in a direction, wrapping at both ends.</summary>
    public static int Page(int index, int step) => ((index + step) % PetCount + PetCount) % PetCount;

    public static string LevelText(int level) => level.ToString(CultureInfo.InvariantCulture) + "级";

    public static string LockCaption(MapData pet) => pet.isDone ? ChooseCaption : UnlockCaption;

    /// <summary>Seconds between the pet's random skills: 61 − pet 0's level, never under 10.</summary>
    public static int SkillInterval(int level0) => Math.Max(10, 61 - level0);

    public static string DetailsText(int level0) => "间隔" + SkillInterval(level0).ToString(CultureInfo.InvariantCulture) + "s随机释放技能";
}
