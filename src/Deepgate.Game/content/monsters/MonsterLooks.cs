using Deepgate.Engine.Mathematics;
using Deepgate.Game.Content.Actors;
using Deepgate.Game.State;

namespace Deepgate.Game.Content.Monsters;

/// <summary>
/// Which creature each monster number is: the stage bosses and the flying formations get the body
/// their names suggest, every other number a plan spread evenly over the range.
/// </summary>
public static class MonsterLooks
{
    public const int First = 1, Last = 199;

    /// <summary>Numbers whose templates are the pets (made with the heroes), not monsters.</summary>
    public static readonly int[] PetNumbers = PetTemplates.Paths
        .Select(p => int.Parse(p.AsSpan(p.LastIndexOf('m') + 1), System.Globalization.CultureInfo.InvariantCulture))
        .ToArray();

    /// <summary>Boss numbers of the trial mazes (their maze guards) run from here, one per trial.</summary>
    private const int MazeGuardFirst = 20;

    private static readonly CreaturePlan[] Pool = Enum.GetValues<CreaturePlan>();

    private readonly record struct Cast(CreaturePlan Plan, Color? Hide, bool Wings);

    private static readonly Dictionary<int, Cast> Casts = new()
    {
        [175] = new(CreaturePlan.Scorpion, MonsterPalette.Violet, false),
        [120] = new(CreaturePlan.Fly, MonsterPalette.SlimeGreen, false),
        [112] = new(CreaturePlan.Bat, MonsterPalette.Crimson, false),
        [143] = new(CreaturePlan.Ghost, MonsterPalette.Cyan, false),
        [173] = new(CreaturePlan.Beast, MonsterPalette.Snow, false),
        [124] = new(CreaturePlan.Bird, MonsterPalette.Amber, false),
        [99] = new(CreaturePlan.Dragon, MonsterPalette.Red, false),
        [110] = new(CreaturePlan.Golem, MonsterPalette.Rust, false),
        [73] = new(CreaturePlan.Cloud, MonsterPalette.Violet, false),
        [16] = new(CreaturePlan.Maw, MonsterPalette.Teal, false),
        [6] = new(CreaturePlan.Imp, MonsterPalette.Shadow, false),
        [88] = new(CreaturePlan.Plant, MonsterPalette.Rose, false),
        [91] = new(CreaturePlan.Serpent, MonsterPalette.Moss, false),
        [93] = new(CreaturePlan.Spider, MonsterPalette.Indigo, false),
        [49] = new(CreaturePlan.Skull, MonsterPalette.Bone, false),
        [39] = new(CreaturePlan.Beetle, MonsterPalette.Olive, false),
        [94] = new(CreaturePlan.Mushroom, MonsterPalette.Red, false),
        [33] = new(CreaturePlan.Eye, MonsterPalette.Sky, false),
        [66] = new(CreaturePlan.Maw, MonsterPalette.Orange, false),
        // The flying formations.
        [119] = new(CreaturePlan.Fly, null, true),
        [126] = new(CreaturePlan.Bat, null, true),
        [111] = new(CreaturePlan.Eye, null, true),
        [180] = new(CreaturePlan.Skull, null, true),
        [150] = new(CreaturePlan.Bird, null, true),
    };

    private static HashSet<int>? bosses;

    /// <summary>Numbers a stage or trial sends as its boss; they wear crowns and horns.</summary>
    public static IReadOnlySet<int> BossNumbers => bosses ??= BuildBossSet();

    public static bool IsPet(int number) => Array.IndexOf(PetNumbers, number) >= 0;

    /// <summary>Every monster number that has a template here (all but the pets).</summary>
    public static IEnumerable<int> MonsterNumbers()
    {
        for (int n = First; n <= Last; n++)
            if (!IsPet(n)) yield return n;
    }

    public static MonsterGenome Genome(int number)
    {
        bool boss = BossNumbers.Contains(number);
        if (Casts.TryGetValue(number, out var cast))
        {
            var g = MonsterGenome.Create(number, cast.Plan, boss, cast.Wings);
            if (cast.Hide is Color hide) g.Hide = hide;
            return g;
        }
        // Neighbouring numbers (a stage's four kinds often are) land on different plans.
        var plan = Pool[(number * 13 + number / Pool.Length) % Pool.Length];
        return MonsterGenome.Create(number, plan, boss, false);
    }

    private static HashSet<int> BuildBossSet()
    {
        var set = new HashSet<int>();
        var scratch = new MainData();
        NewGameTables.InitBossData(scratch);
        foreach (var stage in scratch.bossDataList) set.Add(stage.bossNumber);
        for (int i = 0; i < NewGameTables.TrialCount; i++) set.Add(MazeGuardFirst + i);
        return set;
    }
}
