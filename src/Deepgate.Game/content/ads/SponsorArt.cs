using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Game.Content.Menu;

namespace Deepgate.Game.Content.Ads;

/// <summary>
/// The sponsor's "video": a dwarf smithy's forge in three frames, the hammer rising, falling and striking a
/// glowing blade with a burst of sparks.
/// </summary>
public static class SponsorArt
{
    public const int Width = 64, Height = 48, FrameCount = 3;

    private static readonly Color Fire = Palette.Flame, FireCore = Palette.FlameCore, Hot = Color.FromHex("ff5a2a");

    public static Sprite Frame(int frame)
    {
        var c = new PixelCanvas(Width, Height, "sponsor_forge_" + frame);
        Backdrop(c, frame);
        Anvil(c);
        Blade(c, frame == 2);
        Hammer(c, frame);
        if (frame == 2) Sparks(c);
        return MenuPaint.ToSprite(c);
    }

    private static void Backdrop(PixelCanvas c, int frame)
    {
        c.VerticalGradient(0, 0, Width, 38, Palette.DeepPurple, Palette.Night);
        // Stone wall courses behind the forge.
        for (int y = 2; y < 38; y += 6)
            for (int x = (y / 6 % 2) * 5; x < Width; x += 10)
                c.FillRect(x, y, 9, 5, Color.Lerp(Palette.StoneDark, Palette.DeepPurple, 0.55f));
        // The furnace: a stone arch with its fire, brighter while the hammer strikes.
        MenuPaint.RoundRect(c, 3, 10, 20, 28, 6, Palette.Stone);
        MenuPaint.RoundRect(c, 6, 15, 14, 20, 5, Palette.Night);
        MenuPaint.Glow(c, 13, 30, frame == 2 ? 16 : 12, Fire, 0.45f);
        c.Ellipse(13, 31, 5, 3.5f, Hot);
        c.Ellipse(13, 32, 3.5f, 2.5f, Fire);
        c.Ellipse(13, 32.5f, 1.8f, 1.5f, FireCore);
        for (int x = 4; x < 22; x += 3) c.Set(x, 10 + (x % 2), Palette.StoneLight);
        // Floor.
        c.FillRect(0, 38, Width, 10, Palette.StoneDark);
        c.FillRect(0, 38, Width, 1, Palette.Stone);
        for (int x = 2; x < Width; x += 7) c.Set(x, 42 + x % 3, Palette.Stone);
    }

    private static void Anvil(PixelCanvas c)
    {
        // Dark outline first, then the steel: a lit top face, the horn to the left, the waist and the foot.
        MenuPaint.Polygon(c, Palette.Outline, (22, 27), (30, 27), (30, 32), (26, 32));
        c.FillRect(28, 26, 24, 7, Palette.Outline);
        c.FillRect(34, 32, 12, 5, Palette.Outline);
        c.FillRect(31, 35, 18, 4, Palette.Outline);
        MenuPaint.Polygon(c, Palette.Stone, (23.5f, 28), (30, 28), (30, 31), (27, 31));
        c.FillRect(29, 27, 22, 5, Palette.Stone);
        c.FillRect(29, 27, 22, 1, Palette.StoneHighlight);
        c.FillRect(29, 31, 22, 1, Palette.StoneDark);
        c.FillRect(35, 32, 10, 4, Palette.StoneDark);
        c.FillRect(32, 36, 16, 2, Palette.Stone);
        c.FillRect(32, 36, 16, 1, Palette.StoneLight);
    }

    private static void Blade(PixelCanvas c, bool struck)
    {
        var body = struck ? FireCore : Fire;
        c.FillRect(31, 24, 15, 3, Palette.Outline);
        c.FillRect(32, 25, 14, 1, body);
        c.Set(31, 25, body);
        c.FillRect(46, 23, 2, 5, Palette.GoldDark);
        c.FillRect(48, 24, 4, 3, Palette.Wood);
        c.Set(52, 25, Palette.Gold);
        if (struck) MenuPaint.Glow(c, 38, 25, 7, FireCore, 0.35f);
    }

    private static void Hammer(PixelCanvas c, int frame)
    {
        // The head falls frame by frame; the handle runs from it to the smith's grip off the right edge.
        var (hx, hy) = frame switch { 0 => (50, 6), 1 => (45, 14), _ => (38, 19) };
        c.FillRect(hx - 1, hy - 1, 10, 7, Palette.Outline);
        c.FillRect(hx, hy, 8, 5, Palette.StoneLight);
        c.FillRect(hx, hy, 8, 1, Palette.StoneHighlight);
        c.FillRect(hx, hy + 4, 8, 1, Palette.Stone);
        PixelLine.Draw(c, 63, 35, hx + 4, hy + 5, Palette.Outline);
        PixelLine.Draw(c, 62, 35, hx + 4, hy + 4, Palette.Wood);
        PixelLine.Draw(c, 62, 34, hx + 4, hy + 3, Palette.WoodLight);
    }

    private static void Sparks(PixelCanvas c)
    {
        (int X, int Y)[] sparks = { (33, 17), (36, 14), (30, 20), (44, 15), (47, 19), (40, 12), (28, 23), (50, 22), (42, 9) };
        for (int i = 0; i < sparks.Length; i++)
        {
            var (x, y) = sparks[i];
            c.Set(x, y, i % 3 == 0 ? Palette.Text : FireCore);
            if (i % 2 == 0) c.Set(x + 1, y, Fire);
        }
    }
}
