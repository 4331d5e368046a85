using System.Globalization;

namespace Deepgate.Game.Content;

/// <summary>
/// Frames and contact circle of every ray, ring and sweep projectile. Pieces that are turned
/// toward their flight are drawn pointing up-left (135°); pieces that never turn are drawn the way they fly.
/// </summary>
public static partial class ShotArt
{
    public const float PixelsPerUnit = 20f;

    /// <summary>One projectile: its frames and their pace, contact radius (world units at scale 1).</summary>
    public sealed record Look(Sprite[] Frames, float FrameTime, float Radius);

    private sealed record Plan(int Size, int Frames, float FrameTime, float Radius, Action<ShadedPainter, int> Draw,
        Action<PixelCanvas, int, int>? Finish = null);

    /// <summary>Template ids in the effect folder: the shot weapons of <see cref="WeaponTable"/>, then the pets' orbs.</summary>
    public static readonly string[] Ids =
        WeaponTable.IdsOf(WeaponPieceKind.Shot)
            .Concat(Enumerable.Range(0, EffectManager.PetBanners.Length).Select(n => EffectManager.PetOrbPrefix + n.ToString(CultureInfo.InvariantCulture)))
            .ToArray();

    private static readonly ArtCache<Look> Cache = new(id => Build(id, PlanOf(id)));

    public static Look Get(string id) => Cache.Get(id);

    private static Plan PlanOf(string id) => id switch
    {
        "weapon1" => new(20, 2, 0.1f, 0.28f, FrostLance),
        "weapon2" => new(20, 1, 0f, 0.36f, Chakram),
        "weapon4" => new(20, 1, 0f, 0.25f, Arrow),
        "weapon6" => new(18, 2, 0.15f, 0.3f, SplitOrb),
        "weapon10" => new(20, 2, 0.1f, 0.32f, (p, f) => Fireball(p, f, Palette.Ember, Palette.Flame, 3)),
        "weapon11" => new(20, 2, 0.1f, 0.32f, (p, f) => Fireball(p, f, MonsterPalette.Orange, Palette.FlameCore, 4)),
        "weapon12" => new(22, 1, 0f, 0.4f, AcidDrop),
        "weapon13" => new(32, 3, 0.12f, 0.6f, Blast),
        "weapon14" => new(32, 2, 0.12f, 0.55f, Crescent),
        "weapon15" => new(18, 1, 0f, 0.28f, Snowflake),
        "weapon17" => new(20, 2, 0.1f, 0.32f, Meteor),
        "weapon18" => new(18, 2, 0.15f, 0.28f, Star),
        "weapon19" => new(20, 1, 0f, 0.28f, Icicle),
        "weapon21" => new(20, 2, 0.1f, 0.3f, BlazeDagger),
        "weapon23" => new(20, 1, 0f, 0.36f, GreenBlades),
        "weapon25" => new(24, 2, 0.12f, 0.4f, (p, f) => Crystal(p, f, vertical: true)),
        "weapon26" => new(24, 2, 0.12f, 0.4f, (p, f) => Crystal(p, f, vertical: false)),
        "weapon28" => new(BubbleSize, 2, 0.2f, 0.32f, Bubble, BubbleFill),
        "weapon100" or "weapon101" or "weapon102" or "weapon103" => new(PetOrbSize, 2, 0.15f, 0.3f, (p, f) => PetOrb(p, f, id[^1] - '0')),
        _ => new(28, 2, 0.1f, 0.45f, FireSword),
    };

    private static Look Build(string id, Plan plan) =>
        new(FrameStrip.Painted(id, plan.Size, plan.Size, plan.Frames, PixelsPerUnit, plan.Draw, plan.Finish), plan.FrameTime, plan.Radius);
}
