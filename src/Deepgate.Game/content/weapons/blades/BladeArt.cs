using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Game.Content.Monsters;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Content.Weapons.Blades;

/// <summary>
/// Projectiles of the orbiting, aimed and thrown weapons, drawn on small grids with the creature painter:
/// a flaming sword blade, a lit bomb, a shuriken, a boomerang, a dark-gold staff bolt, a platinum spark,
/// a war hammer, a teal sickle, a bone dagger, a frost crystal. Pointed pieces point up-left (135°), the
/// direction the patterns' rotations assume. Which drawing, grid, frames and contact radius a weapon uses is
/// its row's <see cref="PaintedArt"/> in <see cref="WeaponTable"/>. The auras and the hero ring are in <see cref="AuraArt"/>.
/// </summary>
public static class BladeArt
{
    public const float PixelsPerUnit = PaintedArt.PixelsPerUnit;

    /// <summary>Pieces drawn here: the blade weapons of <see cref="WeaponTable"/> (template ids in the effect folder).</summary>
    public static readonly string[] Ids = WeaponTable.IdsOf(WeaponPieceKind.Blade).ToArray();

    // The staff bolt's dark gold, the spark's platinum and its glow, the frost crystal's ice.
    private static readonly Color DarkGold = Color.FromHex("c8901e"), Platinum = Color.FromHex("e4ecf6");
    private static readonly Color PlatinumGlow = Color.FromHex("bfe4ff"), Ice = Color.FromHex("9ee8ff");

    private static readonly ArtCache<PieceArt> Cache = new(Build);

    public static PieceArt Get(string id) => Cache.Get(id);

    /// <summary>The blades' frame pace: every blade of the table shows each frame this long.</summary>
    public const float FrameTime = 0.12f;

    /// <summary>A blade weapon's art from its row; an id without painted art has no blade to draw.</summary>
    private static PieceArt Build(string id)
    {
        if (WeaponTable.Find(id)?.Art is not PaintedArt art)
            throw new InvalidOperationException("no blade art for " + id);
        return new(FrameStrip.Painted(id, art.Size, art.Size, art.Frames, PixelsPerUnit, art.Draw, art.Finish), art.Radius, Vector2.Zero);
    }

    internal static void FlameSword(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.Red);
        p.SetRamp(Mat.Accent, Palette.Wood);
        p.SetFlat(Mat.Glow, f == 0 ? Palette.FlameCore : Palette.Flame);
        p.SetFlat(Mat.Belly, f == 0 ? Palette.Flame : Palette.FlameCore);
        p.Halo(Palette.Flame, 0.4f, 2);
        // Tongues of flame off both edges, flickering between the two frames; the blade is drawn over them.
        float s = f == 0 ? 0f : 0.8f;
        for (int k = 0; k < 3; k++)
        {
            float c = 6.5f + 3f * k;
            p.Triangle(c - 1.5f, c + 2.5f, c + 1.2f, c + 2.8f, c - 3.2f - s, c + 0.8f - s, Mat.Belly);
            p.Triangle(c + 2.5f, c - 1.5f, c + 2.8f, c + 1.2f, c + 0.8f - s, c - 3.2f - s, Mat.Belly);
        }
        // Red-hot blade, its tip at the upper left, a white-hot edge down the middle.
        p.Stroke(4f, 4f, 14.5f, 14.5f, 1f, 2f, Mat.Body);
        p.Line(4, 4, 13, 13, Mat.Glow);
        // Cross-guard, grip and pommel.
        p.Stroke(11.5f, 17.5f, 17.5f, 11.5f, 1.2f, 1.2f, Mat.Gold);
        p.Stroke(15.5f, 15.5f, 19f, 19f, 1f, 1f, Mat.Accent);
        p.Circle(20f, 20f, 1.6f, Mat.Gold);
        p.Set(3, 3, Mat.Shine);
    }

    internal static void Bomb(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.Shadow);
        p.SetRamp(Mat.Accent, Palette.Iron);
        p.SetFlat(Mat.Glow, f == 0 ? Palette.FlameCore : Palette.Flame);
        p.Halo(Palette.Flame, 0.4f, 2);
        p.Circle(9.5f, 11.5f, 5.5f, Mat.Body);
        p.Rect(11, 5, 3, 2, Mat.Accent);
        p.Line(13, 5, 15, 3, Mat.Line);
        // A spark at the fuse's end, its star turning between frames.
        if (f == 0) p.Dots(Mat.Glow, (16, 3), (16, 2), (17, 3), (15, 2));
        else p.Dots(Mat.Glow, (16, 2), (17, 2), (16, 3), (17, 4), (15, 1));
        p.Dots(Mat.Shine, (7, 9), (6, 10), (7, 8));
    }

    internal static void Shuriken(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.Snow);
        p.SetRamp(Mat.Accent, MonsterPalette.Slate);
        p.Halo(MonsterPalette.GlowCyan, 0.3f, 1);
        // Four blades hooked the same way, so the spin reads.
        for (int k = 0; k < 4; k++) p.Spike(10f, 10f, MathF.PI / 2f * k + MathF.PI / 4f, 0f, 3f, 1.5f, 8f, 2f, Mat.Body);
        p.Circle(10f, 10f, 2.6f, Mat.Accent);
        p.Dots(Mat.Line, (9, 9), (10, 9), (9, 10), (10, 10));
        p.Dots(Mat.Shine, (6, 6), (13, 4));
    }

    internal static void Boomerang(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, Palette.WoodLight);
        p.SetRamp(Mat.Accent, MonsterPalette.Red);
        // Elbow at the upper left, arms along the top and the left side.
        p.Stroke(5f, 5f, 16.5f, 6f, 2f, 1.5f, Mat.Body);
        p.Stroke(5f, 5f, 6f, 16.5f, 2f, 1.5f, Mat.Body);
        p.Rect(10, 5, 2, 2, Mat.Accent, PaintMode.Over);
        p.Rect(5, 10, 2, 2, Mat.Accent, PaintMode.Over);
        p.Rect(14, 5, 1, 2, Mat.Accent, PaintMode.Over);
        p.Rect(5, 14, 2, 1, Mat.Accent, PaintMode.Over);
        p.Dots(Mat.Shine, (4, 4), (5, 4));
    }

    internal static void StaffBolt(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, DarkGold);
        p.SetRamp(Mat.Accent, MonsterPalette.Shadow);
        p.SetFlat(Mat.Glow, MonsterPalette.GlowYellow);
        p.Halo(MonsterPalette.GlowYellow, 0.4f, 2);
        // A shadowy tail trailing behind a dark-gold shard whose point leads up-left.
        float s = f == 0 ? 0f : 1f;
        p.Stroke(14.5f, 14.5f + s, 8f, 8f, 0.6f, 2f, Mat.Accent);
        p.Stroke(14.5f + s, 14.5f, 8f, 8f, 0.6f, 2f, Mat.Accent);
        p.Triangle(3f, 3f, 10.5f, 6f, 6f, 10.5f, Mat.Body);
        p.Triangle(10.5f, 6f, 6f, 10.5f, 10f, 10f, Mat.Body);
        p.Line(4, 4, 8, 8, Mat.Glow);
        p.Set(4, 3, Mat.Shine);
    }

    internal static void PlatinumSpark(ShadedPainter p, int f)
    {
        // Flies without turning, so it is drawn the same from every side: a four-point platinum star.
        p.SetRamp(Mat.Body, Platinum);
        p.SetRamp(Mat.Gold, Palette.Gold);
        p.SetFlat(Mat.Glow, Color.FromHex("ffffff"));
        p.Halo(PlatinumGlow, 0.45f, 2);
        float l = f == 0 ? 6f : 5f, w = f == 0 ? 1.6f : 2f;
        p.Triangle(8f - w, 8f, 8f + w, 8f, 8f, 8f - l, Mat.Body);
        p.Triangle(8f - w, 8f, 8f + w, 8f, 8f, 8f + l, Mat.Body);
        p.Triangle(8f, 8f - w, 8f, 8f + w, 8f - l, 8f, Mat.Body);
        p.Triangle(8f, 8f - w, 8f, 8f + w, 8f + l, 8f, Mat.Body);
        p.Circle(8f, 8f, 2.2f, Mat.Gold);
        p.Dots(Mat.Glow, (7, 7), (8, 7), (7, 8));
    }

    internal static void Hammer(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.Slate);
        p.SetRamp(Mat.Accent, Palette.Wood);
        // Head at the upper left, haft running to the lower right.
        p.Stroke(8f, 8f, 16.5f, 16.5f, 1.1f, 1.1f, Mat.Accent);
        p.Triangle(2.5f, 9f, 9f, 2.5f, 12f, 5.5f, Mat.Body);
        p.Triangle(2.5f, 9f, 5.5f, 12f, 12f, 5.5f, Mat.Body);
        p.Stroke(4f, 10.5f, 10.5f, 4f, 0.8f, 0.8f, Mat.Gold, PaintMode.Over);
        p.Circle(17f, 17f, 1.5f, Mat.Gold);
        p.Dots(Mat.Shine, (4, 8), (8, 4));
    }

    internal static void Sickle(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.Teal);
        p.SetRamp(Mat.Accent, MonsterPalette.Slate);
        p.Halo(MonsterPalette.GlowCyan, 0.3f, 1);
        // A crescent blade cut from two circles, with a short grip at its lower end.
        p.Circle(10f, 10f, 7.5f, Mat.Body);
        p.Circle(13f, 12.5f, 6.8f, Mat.None);
        p.Dots(Mat.Shine, (4, 7), (5, 5), (7, 4));
    }

    internal static void BoneDagger(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.Bone);
        p.SetRamp(Mat.Accent, MonsterPalette.Brown);
        // Point at the upper left, a knuckle-bone guard, a bound grip.
        p.Triangle(3f, 3f, 12.5f, 9f, 9f, 12.5f, Mat.Body);
        p.Line(4, 4, 10, 10, Mat.Shine);
        p.Circle(10f, 13.5f, 1.6f, Mat.Body);
        p.Circle(13.5f, 10f, 1.6f, Mat.Body);
        p.Stroke(12.5f, 12.5f, 16f, 16f, 1f, 1f, Mat.Accent);
        p.Circle(17f, 17f, 1.5f, Mat.Body);
        p.Set(14, 14, Mat.Line);
    }

    internal static void FrostCrystal(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, Ice);
        p.SetFlat(Mat.Glow, Color.FromHex("ffffff"));
        p.Halo(MonsterPalette.GlowCyan, 0.4f, 2);
        // Six arms with side twigs, the twigs glinting on the second frame.
        for (int k = 0; k < 6; k++)
        {
            float a = MathF.PI / 3f * k;
            float ca = MathF.Cos(a), sa = MathF.Sin(a);
            p.Stroke(9f, 9f, 9f + ca * 6.5f, 9f + sa * 6.5f, 1.1f, 0.7f, Mat.Body);
            float bx = 9f + ca * 4f, by = 9f + sa * 4f;
            float b1 = a + 0.9f, b2 = a - 0.9f;
            p.Line((int)bx, (int)by, (int)(bx + MathF.Cos(b1) * 2.2f), (int)(by + MathF.Sin(b1) * 2.2f), f == 0 ? Mat.Body : Mat.Glow);
            p.Line((int)bx, (int)by, (int)(bx + MathF.Cos(b2) * 2.2f), (int)(by + MathF.Sin(b2) * 2.2f), f == 0 ? Mat.Body : Mat.Glow);
        }
        p.Circle(9f, 9f, 1.6f, Mat.Glow);
    }
}
