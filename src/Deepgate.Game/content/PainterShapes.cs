using Deepgate.Engine.Mathematics;
using Deepgate.Game.Content.Monsters;

namespace Deepgate.Game.Content;

/// <summary>Shorthands the procedural pieces share on top of the shaded painter.</summary>
public static class PainterShapes
{
    /// <summary>A shaded ramp built round one mid colour.</summary>
    public static void SetRamp(this ShadedPainter p, byte m, Color mid) => p.SetRamp(m, MonsterPalette.RampOf(mid));

    /// <summary>A halo of <paramref name="c"/> at <paramref name="alpha"/> round the shape, <paramref name="reach"/> pixels wide.</summary>
    public static void Halo(this ShadedPainter p, Color c, float alpha, int reach = 3)
    {
        p.Glow = c.WithAlpha(alpha);
        p.GlowReach = reach;
    }

    /// <summary>Single pixels of one material: glints, eyes, rivets.</summary>
    public static void Dots(this ShadedPainter p, byte m, params ReadOnlySpan<(int X, int Y)> at)
    {
        foreach (var (x, y) in at) p.Set(x, y, m);
    }

    /// <summary>A straight spike pointing out from (cx, cy) along angle <paramref name="a"/>, its base <paramref name="rBase"/> out and <paramref name="halfWidth"/> to either side.</summary>
    public static void Spike(this ShadedPainter p, float cx, float cy, float a, float rBase, float halfWidth, float rTip, byte m) =>
        p.Spike(cx, cy, a, rBase, halfWidth, halfWidth, rTip, 0f, m);

    /// <summary>
    /// A spike whose base reaches <paramref name="left"/> to one side and <paramref name="right"/> to the other and
    /// whose tip is pushed <paramref name="hook"/> sideways: spikes hooked alike round a hub make its spin read.
    /// </summary>
    public static void Spike(this ShadedPainter p, float cx, float cy, float a, float rBase, float left, float right, float rTip, float hook, byte m)
    {
        float ca = MathF.Cos(a), sa = MathF.Sin(a);
        float bx = cx + ca * rBase, by = cy + sa * rBase;
        float tx = cx + ca * rTip, ty = cy + sa * rTip;
        p.Triangle(bx - sa * left, by + ca * left, bx + sa * right, by - ca * right, tx - sa * hook, ty + ca * hook, m);
    }
}
