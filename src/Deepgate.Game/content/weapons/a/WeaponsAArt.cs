namespace Deepgate.Game.Content;

/// <summary>
/// Frames, contact circle and hit durability of every ray, ring and sweep projectile. Pieces that are turned
/// toward their flight are drawn pointing up-left (135°); pieces that never turn are drawn the way they fly.
/// </summary>
public static partial class WeaponsAArt
{
    public const float PixelsPerUnit = 20f;

    /// <summary>One projectile: its frames and their pace, contact radius (world units at scale 1), hits it survives.</summary>
    public sealed record Look(Sprite[] Frames, float FrameTime, float Radius, int Durability);

    private sealed record Plan(int Size, int Frames, float FrameTime, float Radius, int Durability, Action<ShadedPainter, int> Draw,
        Action<PixelCanvas, int, int>? Finish = null);

    /// <summary>Template ids under "Prefabs/Effects/".</summary>
    public static readonly string[] Ids =
    {
        "weapon1", "weapon2", "weapon4", "weapon6", "weapon10", "weapon11", "weapon12", "weapon13", "weapon14", "weapon15",
        "weapon17", "weapon18", "weapon19", "weapon21", "weapon23", "weapon25", "weapon26", "weapon28", "weapon31",
        "weapon100", "weapon101", "weapon102", "weapon103",
    };

    private static readonly ArtCache<Look> Cache = new(id => Build(id, PlanOf(id)));

    public static Look Get(string id) => Cache.Get(id);

    // Durability: a volley arrow or a bubble pops on its first monster; sweeps, blades and blasts carve through crowds.
    private static Plan PlanOf(string id) => id switch
    {
        "weapon1" => new(20, 2, 0.1f, 0.28f, 2, FrostLance),
        "weapon2" => new(20, 1, 0f, 0.36f, 3, Chakram),
        "weapon4" => new(20, 1, 0f, 0.25f, 1, Arrow),
        "weapon6" => new(18, 2, 0.15f, 0.3f, 2, SplitOrb),
        "weapon10" => new(20, 2, 0.1f, 0.32f, 2, (p, f) => Fireball(p, f, Palette.Ember, Palette.Flame, 3)),
        "weapon11" => new(20, 2, 0.1f, 0.32f, 2, (p, f) => Fireball(p, f, MonsterPalette.Orange, Palette.FlameCore, 4)),
        "weapon12" => new(22, 1, 0f, 0.4f, 1, AcidDrop),
        "weapon13" => new(32, 3, 0.12f, 0.6f, 6, Blast),
        "weapon14" => new(32, 2, 0.12f, 0.55f, 5, Crescent),
        "weapon15" => new(18, 1, 0f, 0.28f, 2, Snowflake),
        "weapon17" => new(20, 2, 0.1f, 0.32f, 2, Meteor),
        "weapon18" => new(18, 2, 0.15f, 0.28f, 2, Star),
        "weapon19" => new(20, 1, 0f, 0.28f, 2, Icicle),
        "weapon21" => new(20, 2, 0.1f, 0.3f, 3, BlazeDagger),
        "weapon23" => new(20, 1, 0f, 0.36f, 4, GreenBlades),
        "weapon25" => new(24, 2, 0.12f, 0.4f, 2, (p, f) => Crystal(p, f, vertical: true)),
        "weapon26" => new(24, 2, 0.12f, 0.4f, 2, (p, f) => Crystal(p, f, vertical: false)),
        "weapon28" => new(BubbleSize, 2, 0.2f, 0.32f, 1, Bubble, BubbleFill),
        // Pet orbs fly through a few monsters before they fade.
        "weapon100" or "weapon101" or "weapon102" or "weapon103" => new(PetOrbSize, 2, 0.15f, 0.3f, 3, (p, f) => PetOrb(p, f, id[^1] - '0')),
        _ => new(28, 2, 0.1f, 0.45f, 3, FireSword),
    };

    private static Look Build(string id, Plan plan) =>
        new(FrameStrip.Painted(id, plan.Size, plan.Size, plan.Frames, PixelsPerUnit, plan.Draw, plan.Finish), plan.FrameTime, plan.Radius, plan.Durability);
}
