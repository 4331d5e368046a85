using Deepgate.Engine.Mathematics;

namespace Deepgate.Game.Content.Monsters;

/// <summary>
/// Everything that makes one monster number its own creature: body plan, colours, eyes, horns,
/// mouth, marks and a set of shape knobs. Made once per number from <see cref="MonsterDice"/>;
/// the frames of its animation all read the same genome, so only the motion differs between them.
/// </summary>
public sealed class MonsterGenome
{
    public int Number;
    public CreaturePlan Plan;
    public bool IsBoss, HasWings;
    public Color Hide, BellyColor, AccentColor, GlowColor;
    public int Eyes, Horns, Mouth, Marks;
    public bool Blush;
    private readonly int[] knobs = new int[16];

    /// <summary>Eye styles.</summary>
    public const int EyeDots = 0, EyeRound = 1, EyeCyclops = 2, EyeGlowing = 3, EyeThree = 4;

    /// <summary>Horn styles.</summary>
    public const int HornNone = 0, HornNubs = 1, HornCurved = 2, HornLong = 3, HornAntennae = 4, HornEars = 5;

    /// <summary>Mouth styles.</summary>
    public const int MouthNone = 0, MouthSmile = 1, MouthFangs = 2, MouthMaw = 3, MouthTongue = 4;

    /// <summary>Body marks.</summary>
    public const int MarkNone = 0, MarkSpots = 1, MarkStripes = 2, MarkBelly = 3;

    /// <summary>A shape knob from min to max inclusive; the same value in every frame.</summary>
    public int Knob(int i, int min, int max) => min + knobs[i & 15] % (max - min + 1);

    public bool Flag(int i) => (knobs[i & 15] & 1) == 1;

    public MonsterPalette.Ramp HideRamp => MonsterPalette.RampOf(Hide);

    public static MonsterGenome Create(int number, CreaturePlan plan, bool boss, bool wings)
    {
        var d = new MonsterDice(number, 17);
        var g = new MonsterGenome { Number = number, Plan = plan, IsBoss = boss, HasWings = wings };
        for (int i = 0; i < g.knobs.Length; i++) g.knobs[i] = d.Range(0, 1 << 20);

        var hides = HidesFor(plan);
        g.Hide = hides[d.Range(0, hides.Length)];
        g.BellyColor = d.Pick(Bellies);
        if (g.BellyColor == g.Hide) g.BellyColor = MonsterPalette.Bone;
        g.AccentColor = d.Pick(Accents);
        if (g.AccentColor == g.Hide) g.AccentColor = MonsterPalette.Shadow;
        g.GlowColor = d.Pick(MonsterPalette.Glows);
        g.Eyes = d.Pick(EyeChoices);
        g.Horns = d.Range(0, 6);
        g.Mouth = d.Range(0, 5);
        g.Marks = d.Range(0, 4);
        g.Blush = d.Chance(35);
        // A few plans only suit some features.
        if (plan == CreaturePlan.Bat && g.Mouth == MouthNone) g.Mouth = MouthFangs;
        if (plan == CreaturePlan.Imp && g.Horns is HornNone or HornAntennae or HornEars) g.Horns = HornNubs;
        if (plan == CreaturePlan.Mushroom && g.Eyes == EyeCyclops) g.Eyes = EyeDots;
        if (boss)
        {
            // Bosses always carry a crown and something sharp, and glare.
            if (g.Horns is HornNone or HornNubs or HornEars) g.Horns = d.Chance(50) ? HornCurved : HornLong;
            if (g.Eyes == EyeDots) g.Eyes = EyeGlowing;
            if (g.Mouth is MouthNone or MouthSmile) g.Mouth = MouthFangs;
            g.Blush = false;
        }
        return g;
    }

    private static readonly int[] EyeChoices = { EyeDots, EyeDots, EyeRound, EyeRound, EyeRound, EyeCyclops, EyeGlowing, EyeThree };

    private static readonly Color[] Bellies =
    {
        MonsterPalette.Bone, MonsterPalette.Sand, MonsterPalette.Lemon, MonsterPalette.Frost, MonsterPalette.Rose,
        MonsterPalette.Lime, MonsterPalette.Amber, MonsterPalette.Snow, MonsterPalette.Cyan,
    };

    private static readonly Color[] Accents =
    {
        MonsterPalette.Bone, MonsterPalette.Shadow, MonsterPalette.Amber, MonsterPalette.Crimson, MonsterPalette.Slate,
        MonsterPalette.Indigo, MonsterPalette.Sand, MonsterPalette.Brown,
    };

    private static Color[] HidesFor(CreaturePlan plan) => plan switch
    {
        CreaturePlan.Skull => new[] { MonsterPalette.Bone, MonsterPalette.Frost, MonsterPalette.Sand, MonsterPalette.Slate, MonsterPalette.Snow },
        CreaturePlan.Golem => new[] { MonsterPalette.Slate, MonsterPalette.Sand, MonsterPalette.Brown, MonsterPalette.Moss, MonsterPalette.Frost, MonsterPalette.Shadow, MonsterPalette.Rust, MonsterPalette.Olive },
        CreaturePlan.Ghost or CreaturePlan.Cloud => new[] { MonsterPalette.Frost, MonsterPalette.Snow, MonsterPalette.Cyan, MonsterPalette.Violet, MonsterPalette.Rose, MonsterPalette.Sky, MonsterPalette.Shadow },
        CreaturePlan.Plant => new[] { MonsterPalette.SlimeGreen, MonsterPalette.Lime, MonsterPalette.Moss, MonsterPalette.Teal, MonsterPalette.Olive, MonsterPalette.Magenta, MonsterPalette.Red },
        _ => MonsterPalette.Hides,
    };
}
