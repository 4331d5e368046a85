using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;

namespace Deepgate.Game.Content.Monsters;

/// <summary>
/// Paints every monster number's animation strip once and keeps it: one texture per creature with
/// its frames side by side, so all clones of a kind share one texture.
/// </summary>
public static class MonsterSprites
{
    public const int FrameCount = 4;
    public const float PixelsPerUnit = 20f;

    /// <summary>Pivot a little below the frame centre, where a standing body has its middle.</summary>
    public static readonly Vector2 Pivot = new(0.5f, 0.42f);

    private static readonly Dictionary<int, MonsterArt> Cache = new();
    private static readonly object Gate = new();

    public static MonsterArt Get(int number)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue(number, out var art)) return art;
            art = Paint(number);
            Cache[number] = art;
            return art;
        }
    }

    /// <summary>Paints a creature afresh, bypassing the cache (the strip holds FrameCount frames of 32 × 32).</summary>
    internal static MonsterArt Paint(int number) => Build(MonsterLooks.Genome(number), "m" + number);

    private static MonsterArt Build(MonsterGenome g, string name)
    {
        int size = ShadedPainter.Size;
        var canvas = new PixelCanvas(size * FrameCount, size, name);
        var painter = new ShadedPainter();
        for (int f = 0; f < FrameCount; f++)
        {
            painter.Clear();
            Dress(painter, g);
            CreaturePlans.Draw(painter, g, f);
            painter.Render(canvas, f * size, 0);
        }
        var frames = new Sprite[FrameCount];
        for (int f = 0; f < FrameCount; f++)
            frames[f] = new Sprite(canvas.Texture, new Rect(f * size, 0, size, size), Pivot, PixelsPerUnit, default, name + "_" + f);
        var (radius, offset) = FitCircle(canvas.Texture, size);
        return new MonsterArt(frames, radius, offset);
    }

    private static void Dress(ShadedPainter p, MonsterGenome g)
    {
        p.SetRamp(Mat.Body, MonsterPalette.RampOf(g.Hide));
        p.SetRamp(Mat.Belly, MonsterPalette.RampOf(g.BellyColor));
        p.SetRamp(Mat.Accent, MonsterPalette.RampOf(g.AccentColor));
        p.SetRamp(Mat.Pattern, MonsterPalette.RampOf(Color.Lerp(g.Hide, g.AccentColor, 0.55f) * 0.85f));
        p.SetRamp(Mat.Wing, MonsterPalette.RampOf(Color.Lerp(g.Hide, MonsterPalette.Shadow, 0.35f)));
        p.SetRamp(Mat.Gold, MonsterPalette.RampOf(MonsterPalette.Crown));
        p.SetFlat(Mat.Glow, g.GlowColor);
        p.SetFlat(Mat.Gem, MonsterPalette.Gem);
        p.SetFlat(Mat.Tongue, MonsterPalette.Tongue);
        // A second, softer dark ring: green creatures on a moss floor still stand out.
        p.HaloAlpha = 0.45f;
    }

    /// <summary>A circle of the body's area around the centre of its first frame's solid pixels.</summary>
    private static (float Radius, Vector2 Offset) FitCircle(Texture t, int size)
    {
        int count = 0;
        float sx = 0f, sy = 0f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                if ((t.GetPixel(x, y) & 0xFF) < 0x80) continue;
                count++;
                sx += x + 0.5f;
                sy += y + 0.5f;
            }
        if (count == 0) return (0.4f, Vector2.Zero);
        float cx = sx / count, cy = sy / count;
        float r = MathF.Sqrt(count / MathF.PI) * 0.9f / PixelsPerUnit;
        // Texture rows run downwards, local y upwards; both measured from the pivot.
        var offset = new Vector2((cx - Pivot.X * size) / PixelsPerUnit, (size * (1f - Pivot.Y) - cy) / PixelsPerUnit);
        return (Math.Clamp(r, 0.3f, 0.8f), offset);
    }
}
