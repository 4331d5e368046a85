/*
 * Paints the sprites of boss skill pieces in code and pairs them with a size. Get passes an id to
 * the cache, whose factory Build picks a painting method, a grid size, a frame count and either a
 * radius (Square) or a width and height (Bolt). FrameStrip.Painted receives the painting method,
 * which gets a painter and a frame index; the methods keep no state and derive any animation from
 * that index. Order matters inside them, since later shapes cover earlier ones.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;

namespace Deepgate.Game.Content.Monsters;

/// <summary>
/// The pieces boss skills throw at the hero, each readable at a glance: rune orbs that close in,
/// a sun, bolts of lightning, spiked orbs, darts, scythes, poison clouds, flame pillars, fire seeds.
/// </summary>
public static class SkillPieceArt
{
    /// <summary>
    /// At this scale the 32-pixel sun is 1.6 units wide. The radii and bolt sizes below are written
    /// by hand in units, so a change here rescales the pictures and leaves those numbers behind.
    /// </summary>
    public const float PixelsPerUnit = 20f;

    /// <summary>Template ids under "Prefabs/Effects/".</summary>
    public static readonly string[] Ids =
    {
        "Monster_0", "Monster_1", "Monster_4", "Monster_5", "Monster_7", "Monster_9", "Monster_10", "Monster_11", "Monster_12", "Monster_13",
    };

    private static readonly ArtCache<PieceArt> Cache = new(Build);

    public static PieceArt Get(string id) => Cache.Get(id);

    /// <summary>
    /// Monster_13 is served by the default arm, and so is an id missing from this list: it yields a
    /// fire seed and raises no error.
    /// </summary>
    private static PieceArt Build(string id) => id switch
    {
        "Monster_0" => Square(id, 20, 2, Rune, 0.35f),
        "Monster_1" => Square(id, 32, 2, Sun, 0.6f),
        "Monster_4" => Bolt(id, horizontal: true),
        "Monster_5" => Square(id, 18, 2, SpikedOrb, 0.32f),
        "Monster_7" => Square(id, 18, 1, Dart, 0.3f),
        "Monster_9" => Square(id, 32, 1, Scythe, 0.65f),
        "Monster_10" => Square(id, 44, 2, Gas, 0.9f),
        "Monster_11" => Bolt(id, horizontal: false),
        "Monster_12" => Square(id, 32, 3, FlamePillar, 0.5f),
        _ => Square(id, 18, 2, FireSeed, 0.3f),
    };

    /// <summary>
    /// The radius follows the painted shape, not the cell: the rune's 0.35 is 7 pixels, close to
    /// its 6.5-pixel disc in a 20-pixel cell. The zero vector is the slot that Bolt fills instead.
    /// </summary>
    private static PieceArt Square(string id, int size, int frames, Action<ShadedPainter, int> draw, float radius) =>
        new(FrameStrip.Painted(id, size, size, frames, PixelsPerUnit, draw), radius, Vector2.Zero);

    private static void Rune(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.Violet);
        // Frame 1 swaps in a paler glow, so the lock pulses while its shape stands still.
        p.SetFlat(Mat.Glow, f == 0 ? MonsterPalette.GlowViolet : Color.FromHex("f0d0ff"));
        p.Halo(MonsterPalette.GlowViolet, 0.45f);
        p.Circle(10f, 10f, 6.5f, Mat.Body);
        // Discs of 6.5, 4.5 and 3.5 pixels in this order leave a one-pixel dark ring inside the
        // body.
        p.Circle(10f, 10f, 4.5f, Mat.Line);
        p.Circle(10f, 10f, 3.5f, Mat.Body);
        // A padlock rune: the hero is about to be shut in.
        p.Rect(8, 9, 4, 4, Mat.Glow);
        p.Rect(8, 7, 1, 2, Mat.Glow);
        p.Rect(11, 7, 1, 2, Mat.Glow);
        p.Rect(9, 6, 2, 1, Mat.Glow);
        p.Dots(Mat.Line, (9, 10), (10, 10));
        p.Set(6, 6, Mat.Shine);
    }

    private static void Sun(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.Amber);
        p.SetRamp(Mat.Belly, Palette.Flame);
        p.Halo(Palette.FlameCore, 0.45f);
        for (int k = 0; k < 8; k++)
        {
            // Rays sit 45 degrees apart and frame 1 turns them by half a step. They start 7 pixels
            // from the centre, so the 8-pixel disc painted afterwards hides their roots.
            float a = MathF.PI / 4f * k + (f == 1 ? MathF.PI / 8f : 0f);
            p.Spike(16f, 16f, a, 7f, 2.4f, k % 2 == 0 ? 14f : 11.5f, Mat.Belly);
        }
        p.Circle(16f, 16f, 8f, Mat.Body);
        // An angry face: it is a boss's sun.
        p.Rect(12, 14, 2, 2, Mat.Pupil);
        p.Rect(18, 14, 2, 2, Mat.Pupil);
        p.Line(11, 12, 13, 13, Mat.Line);
        p.Line(20, 12, 18, 13, Mat.Line);
        p.Rect(13, 19, 6, 1, Mat.Line);
        p.Dots(Mat.Line, (12, 18), (19, 18));
        p.Dots(Mat.Shine, (11, 11), (12, 10));
    }

    private static void SpikedOrb(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.Magenta);
        p.SetRamp(Mat.Accent, MonsterPalette.Rose);
        p.Halo(MonsterPalette.GlowRed, 0.4f);
        // The four spikes repeat every 90 degrees, so a quarter turn would look the same as frame
        // 0; 45 degrees puts them in the gaps.
        float turn = f == 1 ? MathF.PI / 4f : 0f;
        for (int k = 0; k < 4; k++) p.Spike(9f, 9f, MathF.PI / 2f * k + turn, 3f, 2f, 7.5f, Mat.Accent);
        p.Circle(9f, 9f, 4.5f, Mat.Body);
        p.Circle(8f, 8f, 1.8f, Mat.Accent);
        p.Set(7, 7, Mat.Shine);
    }

    private static void Dart(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.Frost);
        p.SetRamp(Mat.Accent, MonsterPalette.Slate);
        // A four-bladed throwing star; each blade hooks the same way so the spin reads.
        for (int k = 0; k < 4; k++) p.Spike(9f, 9f, MathF.PI / 2f * k, 0f, 3.2f, 2f, 7.2f, 1.8f, Mat.Body);
        p.Circle(9f, 9f, 2.5f, Mat.Accent);
        p.Dots(Mat.Line, (8, 8), (9, 8), (8, 9), (9, 9));
    }

    private static void Scythe(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.Frost);
        p.SetRamp(Mat.Accent, Palette.Wood);
        p.Halo(MonsterPalette.GlowCyan, 0.3f);
        // Snath from corner to corner, a crescent blade at its head.
        p.Stroke(22f, 26f, 11f, 8f, 1.3f, 1.2f, Mat.Accent);
        p.Circle(14f, 12f, 10.5f, Mat.Body, PaintMode.Behind);
        // Cutting out this offset disc leaves the crescent, but it also erases the snath where the
        // two cross. The same stroke is therefore painted again next; change both strokes
        // together.
        p.Circle(18.5f, 17f, 9.5f, Mat.None);
        p.Stroke(22f, 26f, 11f, 8f, 1.3f, 1.2f, Mat.Accent);
        p.Rect(20, 24, 4, 3, Mat.Gold);
        for (int k = 0; k < 12; k++)
        {
            // The angles run from 189 to about 278 degrees, the blade's upper left edge as y grows
            // downwards, one pixel inside its 10.5 radius. For k = 0 the pixel is (4, 10).
            float a = MathF.PI * (1.05f + k * 0.045f);
            p.Set((int)(14f + MathF.Cos(a) * 9.5f), (int)(12f + MathF.Sin(a) * 9.5f), Mat.Shine, PaintMode.Over);
        }
    }

    private static void Gas(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, Color.FromHex("8fd35a"));
        p.SetRamp(Mat.Belly, Color.FromHex("c0ec7a"));
        p.Halo(MonsterPalette.GlowGreen, 0.35f);
        // In frame 1 the side puffs move a pixel outwards and the top one sinks a pixel, while the
        // lowest puff and the skull stay put. The highlights take the same shift as the puff they
        // lie on.
        float s = f == 1 ? 1f : 0f;
        p.Circle(15f - s, 24f, 9f, Mat.Body);
        p.Circle(29f + s, 23f, 9.5f, Mat.Body);
        p.Circle(22f, 15f + s, 10f, Mat.Body);
        p.Circle(22f, 28f, 9f, Mat.Body);
        p.Circle(19f, 13f + s, 4f, Mat.Belly, PaintMode.Over);
        p.Circle(30f + s, 19f, 3f, Mat.Belly, PaintMode.Over);
        // A grinning skull in the fumes: do not stand in it.
        p.SetRamp(Mat.Accent, MonsterPalette.Bone);
        p.Circle(22f, 23f, 4.5f, Mat.Accent);
        p.Rect(19, 26, 6, 3, Mat.Accent);
        p.Rect(19, 22, 2, 2, Mat.Mouth);
        p.Rect(23, 22, 2, 2, Mat.Mouth);
        p.Dots(Mat.Line, (20, 28), (22, 28));
        p.Set(21, 25, Mat.Mouth);
    }

    private static void FlamePillar(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, Palette.Ember);
        p.SetRamp(Mat.Belly, Palette.Flame);
        p.SetRamp(Mat.Accent, Palette.FlameCore);
        p.Halo(Palette.Flame, 0.4f);
        // The middle layer leans against the outer one and the core leans slightly with it. In
        // frame 1 the three tips stand at x 14.5, 16.9 and 15.55.
        float sway = f switch { 1 => -1.5f, 2 => 1.5f, _ => 0f };
        Flame(p, 16f, 22f, 8f, 18f, sway, Mat.Body);
        Flame(p, 16f, 23f, 5.5f, 13f, -sway * 0.6f, Mat.Belly);
        Flame(p, 16f, 24f, 3f, 7f, sway * 0.3f, Mat.Accent);
        p.Dots(Mat.Belly, ((int)(9f + sway), 9 + f), ((int)(23f - sway), 6 + f));
    }

    private static void FireSeed(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, Palette.Flame);
        p.SetRamp(Mat.Belly, Palette.FlameCore);
        p.Halo(Palette.Flame, 0.4f);
        // A seed with a flame tail curling off one side, so its spin shows.
        p.Ellipse(8f, 10f, 4f, 4.2f, Mat.Body);
        // The frame index pushes both flame tips a pixel outwards: this one from x 14.5 to 15.5,
        // the next from y 2.5 to 1.5.
        p.Triangle(9f, 6f, 12f, 8.5f, 14.5f + f, 3f, Mat.Body);
        p.Triangle(5f, 8f, 8f, 6f, 6f, 2.5f - f, Mat.Body);
        p.Ellipse(7.5f, 10.5f, 2.2f, 2.4f, Mat.Belly);
        p.Set(7, 10, Mat.Shine);
    }

    /// <summary>A flame tongue: a round base with a pointed, swaying tip.</summary>
    private static void Flame(ShadedPainter p, float cx, float baseY, float r, float height, float sway, byte m)
    {
        // Sway moves the tip alone. The triangle's base spans the circle's full width near its
        // middle, so the two shapes join without a gap.
        p.Circle(cx, baseY, r, m);
        p.Triangle(cx - r, baseY - 0.5f, cx + r, baseY - 0.5f, cx + sway, baseY - height, m);
    }

    private const int BoltLong = 64, BoltThick = 16;

    // The strip centres the long painter grid on each thin cell, so the bolt is drawn along the grid's middle.
    private static PieceArt Bolt(string id, bool horizontal)
    {
        int w = horizontal ? BoltLong : BoltThick, h = horizontal ? BoltThick : BoltLong;
        var frames = FrameStrip.Painted(id, w, h, 2, PixelsPerUnit, (p, f) => DrawBolt(p, f, horizontal));
        // The radius is zero because a bolt is sized by its box: 2.9 units is 58 pixels, about the
        // length painted from 3 to 60.
        return new PieceArt(frames, 0f, horizontal ? new Vector2(2.9f, 0.45f) : new Vector2(0.45f, 2.9f));
    }

    private static void DrawBolt(ShadedPainter p, int f, bool horizontal)
    {
        p.SetRamp(Mat.Body, MonsterPalette.Lemon);
        p.Halo(MonsterPalette.GlowCyan, 0.45f, 2);
        // A jagged bolt along the middle row; the second frame jags the other way.
        int mid = BoltLong / 2, y = mid;
        int sign = f == 0 ? 1 : -1;
        for (int x = 3; x < BoltLong - 3; x += 5)
        {
            // x / 5 counts the steps 0, 1, 2 and so on, so frame 0 alternates between rows 34 and
            // 30 and frame 1 starts with 30.
            int ny = mid + sign * ((x / 5) % 2 == 0 ? 2 : -2);
            // The last step starts at 58 and is cut to end at 60, short of the grid's edge.
            int end = Math.Min(x + 5, BoltLong - 4);
            // The loop works along and across the bolt; swapping the coordinates here lets it
            // serve the vertical one too.
            int a = horizontal ? x : y, b = horizontal ? y : x, c = horizontal ? end : ny, d = horizontal ? ny : end;
            p.Stroke(a, b, c, d, 1.3f, 1.3f, Mat.Body);
            p.Line(a, b, c, d, Mat.Shine);
            y = ny;
        }
    }
}
