using System.Globalization;
using Deepgate.Engine.Rendering;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Content.Weapons.Shots;

/// <summary>
/// Frames and contact circle of every ray, ring and sweep projectile (a weapon's grid, frames, pace and radius
/// are its row's <see cref="PaintedArt"/> in <see cref="WeaponTable"/>; the drawings are here) and of the pets'
/// orbs. Pieces that are turned toward their flight are drawn pointing up-left (135°); pieces that never turn
/// are drawn the way they fly.
/// </summary>
public static partial class ShotArt
{
    public const float PixelsPerUnit = PaintedArt.PixelsPerUnit;

    /// <summary>One projectile: its frames and their pace, contact radius (world units at scale 1).</summary>
    public sealed record Look(Sprite[] Frames, float FrameTime, float Radius);

    /// <summary>Template ids in the effect folder: the shot weapons of <see cref="WeaponTable"/>, then the pets' orbs.</summary>
    public static readonly string[] Ids =
        WeaponTable.IdsOf(WeaponPieceKind.Shot)
            .Concat(Enumerable.Range(0, EffectManager.PetBanners.Length).Select(n => EffectManager.PetOrbPrefix + n.ToString(CultureInfo.InvariantCulture)))
            .ToArray();

    private static readonly ArtCache<Look> Cache = new(id => Build(id, ArtOf(id)));

    public static Look Get(string id) => Cache.Get(id);

    /// <summary>A shot weapon's art is its row's; the pets' orbs are drawn here. Anything else has no shot to draw.</summary>
    private static PaintedArt ArtOf(string id)
    {
        if (WeaponTable.Find(id)?.Art is PaintedArt art) return art;
        if (id.StartsWith(EffectManager.PetOrbPrefix, StringComparison.Ordinal)
            && int.TryParse(id.AsSpan(EffectManager.PetOrbPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int pet)
            && pet < EffectManager.PetBanners.Length)
            return new PaintedArt(PetOrbSize, 2, 0.15f, 0.3f, (p, f) => PetOrb(p, f, pet));
        throw new InvalidOperationException("no shot art for " + id);
    }

    private static Look Build(string id, PaintedArt art) =>
        new(FrameStrip.Painted(id, art.Size, art.Size, art.Frames, PixelsPerUnit, art.Draw, art.Finish), art.FrameTime, art.Radius);
}
