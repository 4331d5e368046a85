namespace Deepgate.Game.Content;

/// <summary>
/// The pieces boss skills throw at the hero, each readable at a glance: rune orbs that close in,
/// a sun, bolts of lightning, spiked orbs, darts, scythes, poison clouds, flame pillars, fire seeds.
/// </summary>
public static class SkillPieceArt
{
    public const float PixelsPerUnit = 20f;

    /// <summary>Template ids under "Prefabs/Effects/".</summary>
    public static readonly string[] Ids =
    {
        "Monster_0", "Monster_1", "Monster_4", "Monster_5", "Monster_7", "Monster_9", "Monster_10", "Monster_11", "Monster_12", "Monster_13",
    };

    private static readonly Dictionary<string, PieceArt> Cache = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    public static PieceArt Get(string id)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue(id, out var art)) return art;
            art = id switch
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
            Cache[id] = art;
            return art;
        }
    }

    private static PieceArt Square(string id, int size, int frames, Action<ShadedPainter, int> draw, float radius)
    {
        var canvas = new PixelCanvas(size * frames, size, id);
        var p = new ShadedPainter(size);
        var sprites = new Sprite[frames];
        for (int f = 0; f < frames; f++)
        {
            p.Clear();
            draw(p, f);
            p.Render(canvas, f * size, 0);
            sprites[f] = new Sprite(canvas.Texture, new Rect(f * size, 0, size, size), null, PixelsPerUnit, default, id + "_" + f);
        }
        return new PieceArt(sprites, radius, Vector2.Zero);
    }

    private static void Rune(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.RampOf(MonsterPalette.Violet));
        p.SetFlat(Mat.Glow, f == 0 ? MonsterPalette.GlowViolet : Color.FromHex("f0d0ff"));
        p.Glow = MonsterPalette.GlowViolet.WithAlpha(0.45f);
        p.Circle(10f, 10f, 6.5f, Mat.Body);
        p.Circle(10f, 10f, 4.5f, Mat.Line);
        p.Circle(10f, 10f, 3.5f, Mat.Body);
        // A padlock rune: the hero is about to be shut in.
        p.Rect(8, 9, 4, 4, Mat.Glow);
        p.Rect(8, 7, 1, 2, Mat.Glow);
        p.Rect(11, 7, 1, 2, Mat.Glow);
        p.Rect(9, 6, 2, 1, Mat.Glow);
        p.Set(9, 10, Mat.Line);
        p.Set(10, 10, Mat.Line);
        p.Set(6, 6, Mat.Shine);
    }

    private static void Sun(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.RampOf(MonsterPalette.Amber));
        p.SetRamp(Mat.Belly, MonsterPalette.RampOf(Palette.Flame));
        p.Glow = Palette.FlameCore.WithAlpha(0.45f);
        for (int k = 0; k < 8; k++)
        {
            float a = MathF.PI / 4f * k + (f == 1 ? MathF.PI / 8f : 0f);
            float len = k % 2 == 0 ? 14f : 11.5f;
            float ca = MathF.Cos(a), sa = MathF.Sin(a);
            float px = -sa * 2.4f, py = ca * 2.4f;
            p.Triangle(16f + ca * 7f + px, 16f + sa * 7f + py, 16f + ca * 7f - px, 16f + sa * 7f - py, 16f + ca * len, 16f + sa * len, Mat.Belly);
        }
        p.Circle(16f, 16f, 8f, Mat.Body);
        // An angry face: it is a boss's sun.
        p.Rect(12, 14, 2, 2, Mat.Pupil);
        p.Rect(18, 14, 2, 2, Mat.Pupil);
        p.Line(11, 12, 13, 13, Mat.Line);
        p.Line(20, 12, 18, 13, Mat.Line);
        p.Rect(13, 19, 6, 1, Mat.Line);
        p.Set(12, 18, Mat.Line);
        p.Set(19, 18, Mat.Line);
        p.Set(11, 11, Mat.Shine);
        p.Set(12, 10, Mat.Shine);
    }

    private static void SpikedOrb(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.RampOf(MonsterPalette.Magenta));
        p.SetRamp(Mat.Accent, MonsterPalette.RampOf(MonsterPalette.Rose));
        p.Glow = MonsterPalette.GlowRed.WithAlpha(0.4f);
        float turn = f == 1 ? MathF.PI / 4f : 0f;
        for (int k = 0; k < 4; k++)
        {
            float a = MathF.PI / 2f * k + turn;
            float ca = MathF.Cos(a), sa = MathF.Sin(a);
            p.Triangle(9f + ca * 3f - sa * 2f, 9f + sa * 3f + ca * 2f, 9f + ca * 3f + sa * 2f, 9f + sa * 3f - ca * 2f, 9f + ca * 7.5f, 9f + sa * 7.5f, Mat.Accent);
        }
        p.Circle(9f, 9f, 4.5f, Mat.Body);
        p.Circle(8f, 8f, 1.8f, Mat.Accent);
        p.Set(7, 7, Mat.Shine);
    }

    private static void Dart(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.RampOf(MonsterPalette.Frost));
        p.SetRamp(Mat.Accent, MonsterPalette.RampOf(MonsterPalette.Slate));
        // A four-bladed throwing star; each blade hooks the same way so the spin reads.
        for (int k = 0; k < 4; k++)
        {
            float a = MathF.PI / 2f * k;
            float ca = MathF.Cos(a), sa = MathF.Sin(a);
            p.Triangle(9f - sa * 3.2f, 9f + ca * 3.2f, 9f + sa * 2f, 9f - ca * 2f, 9f + ca * 7.2f - sa * 1.8f, 9f + sa * 7.2f + ca * 1.8f, Mat.Body);
        }
        p.Circle(9f, 9f, 2.5f, Mat.Accent);
        p.Set(8, 8, Mat.Line);
        p.Set(9, 8, Mat.Line);
        p.Set(8, 9, Mat.Line);
        p.Set(9, 9, Mat.Line);
    }

    private static void Scythe(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.RampOf(MonsterPalette.Frost));
        p.SetRamp(Mat.Accent, MonsterPalette.RampOf(Palette.Wood));
        p.Glow = MonsterPalette.GlowCyan.WithAlpha(0.3f);
        // Snath from corner to corner, a crescent blade at its head.
        p.Stroke(22f, 26f, 11f, 8f, 1.3f, 1.2f, Mat.Accent);
        p.Circle(14f, 12f, 10.5f, Mat.Body, PaintMode.Behind);
        p.Circle(18.5f, 17f, 9.5f, Mat.None);
        p.Stroke(22f, 26f, 11f, 8f, 1.3f, 1.2f, Mat.Accent);
        p.Rect(20, 24, 4, 3, Mat.Gold);
        for (int k = 0; k < 12; k++)
        {
            float a = MathF.PI * (1.05f + k * 0.045f);
            p.Set((int)(14f + MathF.Cos(a) * 9.5f), (int)(12f + MathF.Sin(a) * 9.5f), Mat.Shine, PaintMode.Over);
        }
    }

    private static void Gas(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.RampOf(Color.FromHex("8fd35a")));
        p.SetRamp(Mat.Belly, MonsterPalette.RampOf(Color.FromHex("c0ec7a")));
        p.Glow = MonsterPalette.GlowGreen.WithAlpha(0.35f);
        float s = f == 1 ? 1f : 0f;
        p.Circle(15f - s, 24f, 9f, Mat.Body);
        p.Circle(29f + s, 23f, 9.5f, Mat.Body);
        p.Circle(22f, 15f + s, 10f, Mat.Body);
        p.Circle(22f, 28f, 9f, Mat.Body);
        p.Circle(19f, 13f + s, 4f, Mat.Belly, PaintMode.Over);
        p.Circle(30f + s, 19f, 3f, Mat.Belly, PaintMode.Over);
        // A grinning skull in the fumes: do not stand in it.
        p.SetRamp(Mat.Accent, MonsterPalette.RampOf(MonsterPalette.Bone));
        p.Circle(22f, 23f, 4.5f, Mat.Accent);
        p.Rect(19, 26, 6, 3, Mat.Accent);
        p.Rect(19, 22, 2, 2, Mat.Mouth);
        p.Rect(23, 22, 2, 2, Mat.Mouth);
        p.Set(20, 28, Mat.Line);
        p.Set(22, 28, Mat.Line);
        p.Set(21, 25, Mat.Mouth);
    }

    private static void FlamePillar(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.RampOf(Palette.Ember));
        p.SetRamp(Mat.Belly, MonsterPalette.RampOf(Palette.Flame));
        p.SetRamp(Mat.Accent, MonsterPalette.RampOf(Palette.FlameCore));
        p.Glow = Palette.Flame.WithAlpha(0.4f);
        float sway = f switch { 1 => -1.5f, 2 => 1.5f, _ => 0f };
        Flame(p, 16f, 22f, 8f, 18f, sway, Mat.Body);
        Flame(p, 16f, 23f, 5.5f, 13f, -sway * 0.6f, Mat.Belly);
        Flame(p, 16f, 24f, 3f, 7f, sway * 0.3f, Mat.Accent);
        p.Set((int)(9f + sway), 9 + f, Mat.Belly);
        p.Set((int)(23f - sway), 6 + f, Mat.Belly);
    }

    private static void FireSeed(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.RampOf(Palette.Flame));
        p.SetRamp(Mat.Belly, MonsterPalette.RampOf(Palette.FlameCore));
        p.Glow = Palette.Flame.WithAlpha(0.4f);
        // A seed with a flame tail curling off one side, so its spin shows.
        p.Ellipse(8f, 10f, 4f, 4.2f, Mat.Body);
        p.Triangle(9f, 6f, 12f, 8.5f, 14.5f + f, 3f, Mat.Body);
        p.Triangle(5f, 8f, 8f, 6f, 6f, 2.5f - f, Mat.Body);
        p.Ellipse(7.5f, 10.5f, 2.2f, 2.4f, Mat.Belly);
        p.Set(7, 10, Mat.Shine);
    }

    /// <summary>A flame tongue: a round base with a pointed, swaying tip.</summary>
    private static void Flame(ShadedPainter p, float cx, float baseY, float r, float height, float sway, byte m)
    {
        p.Circle(cx, baseY, r, m);
        p.Triangle(cx - r, baseY - 0.5f, cx + r, baseY - 0.5f, cx + sway, baseY - height, m);
    }

    private static PieceArt Bolt(string id, bool horizontal)
    {
        const int Long = 64, Thick = 16, Frames = 2;
        var canvas = new PixelCanvas(horizontal ? Long * Frames : Thick * Frames, horizontal ? Thick : Long, id);
        var p = new ShadedPainter(Long);
        var sprites = new Sprite[Frames];
        for (int f = 0; f < Frames; f++)
        {
            p.Clear();
            p.SetRamp(Mat.Body, MonsterPalette.RampOf(MonsterPalette.Lemon));
            p.Glow = MonsterPalette.GlowCyan.WithAlpha(0.45f);
            p.GlowReach = 2;
            // A jagged bolt along the middle row; the second frame jags the other way.
            int mid = Long / 2, y = mid;
            int sign = f == 0 ? 1 : -1;
            for (int x = 3; x < Long - 3; x += 5)
            {
                int ny = mid + sign * ((x / 5) % 2 == 0 ? 2 : -2);
                int a = horizontal ? x : y, b = horizontal ? y : x, c = horizontal ? Math.Min(x + 5, Long - 4) : ny, d = horizontal ? ny : Math.Min(x + 5, Long - 4);
                p.Stroke(a, b, c, d, 1.3f, 1.3f, Mat.Body);
                p.Line(a, b, c, d, Mat.Shine);
                y = ny;
            }
            if (horizontal) p.Render(canvas, f * Long, -(mid - Thick / 2));
            else p.Render(canvas, f * Thick - (mid - Thick / 2), 0);
            var region = horizontal ? new Rect(f * Long, 0, Long, Thick) : new Rect(f * Thick, 0, Thick, Long);
            sprites[f] = new Sprite(canvas.Texture, region, null, PixelsPerUnit, default, id + "_" + f);
        }
        var box = horizontal ? new Vector2(2.9f, 0.45f) : new Vector2(0.45f, 2.9f);
        return new PieceArt(sprites, 0f, box);
    }
}
