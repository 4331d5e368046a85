using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Game.Content.Menu;

namespace Deepgate.Game.Content.Hud;

/// <summary>
/// Art of the battle display beyond the status rows: the hit flash, the two banner plates, the clock
/// plate, the list buttons' glow and arrow, and the icons of the stats and pause buttons.
/// </summary>
public static class BattleArt
{
    public const string HitFlash = "Sprites/Hud/hit_flash";
    public const string BannerBoss = "Sprites/Hud/banner_boss";
    public const string BannerOther = "Sprites/Hud/banner_other";
    public const string ClockPlate = "Sprites/Hud/clock_plate";
    public const string Glow = "Sprites/Hud/glow";
    public const string ArrowDown = "Sprites/Hud/arrow_down";
    public const string IconPause = "Sprites/Hud/icon_pause";
    public const string IconStats = "Sprites/Hud/icon_stats";

    /// <summary>Art pixels of the hit flash's border band (the middle stays clear).</summary>
    public const int FlashBorder = 14;

    public static void Register()
    {
        Resources.RegisterAsset(HitFlash, HitFlashFrame);
        Resources.RegisterAsset(BannerBoss, () => Banner("hud_banner_boss", HudPalette.Blood, Palette.DeepPurple, Palette.Gold, Palette.GoldDark));
        Resources.RegisterAsset(BannerOther, () => Banner("hud_banner_other", Palette.GlowDeep, Palette.DeepPurple, HudPalette.Steel, HudPalette.SteelDark));
        Resources.RegisterAsset(ClockPlate, ClockPlateFrame);
        Resources.RegisterAsset(Glow, GlowFrame);
        Resources.RegisterAsset(ArrowDown, ArrowDownIcon);
        Resources.RegisterAsset(IconPause, PauseIcon);
        Resources.RegisterAsset(IconStats, StatsIcon);
    }

    /// <summary>
    /// A red band round the screen's edge that fades inwards in steps, dithered between steps so it reads
    /// as pixels rather than a smooth vignette.
    /// </summary>
    private static Sprite HitFlashFrame()
    {
        const int n = FlashBorder * 2 + 4;
        var c = new PixelCanvas(n, n, "hud_hit_flash");
        float[] bands = { 0.78f, 0.62f, 0.5f, 0.4f, 0.32f, 0.25f, 0.19f, 0.14f, 0.1f, 0.07f, 0.05f, 0.03f, 0.02f, 0.01f };
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                int d = Math.Min(Math.Min(x, y), Math.Min(n - 1 - x, n - 1 - y));
                if (d >= bands.Length) continue;
                float a = bands[d];
                // Every other pixel of the odd bands takes the next band's alpha.
                if (d % 2 == 1 && (x + y) % 2 == 0 && d + 1 < bands.Length) a = bands[d + 1];
                var col = d < 2 ? HudPalette.Blood : d < 6 ? Palette.Ember : HudPalette.BloodLight;
                c.Set(x, y, col.WithAlpha(a));
            }
        return HudPaint.ToSprite(c, FlashBorder);
    }

    /// <summary>A ribbon plate with notched ends, a lit rim and a banded fill.</summary>
    private static Sprite Banner(string name, Color fill, Color fillDark, Color rim, Color rimDark)
    {
        const int w = 40, h = 16;
        var c = new PixelCanvas(w, h, name);
        for (int y = 0; y < h; y++)
        {
            // Ends cut in a shallow V: the notch is deepest at the middle row.
            int cut = Math.Abs(y * 2 - (h - 1)) / 4;
            int inset = 3 - Math.Min(3, cut);
            for (int x = inset; x < w - inset; x++)
            {
                bool edge = y == 0 || y == h - 1 || x == inset || x == w - 1 - inset;
                bool rimRow = y == 1 || y == h - 2 || x == inset + 1 || x == w - 2 - inset;
                Color col;
                if (edge) col = Palette.Outline;
                else if (rimRow) col = y <= 1 || x <= inset + 1 ? rim : rimDark;
                else
                {
                    float t = (y - 2) / (float)(h - 5);
                    col = Color.Lerp(fill, fillDark, MathF.Floor(t * 3f) / 3f);
                }
                c.Set(x, y, col);
            }
        }
        for (int x = 5; x < w - 5; x++) c.Set(x, 2, Color.Lerp(fill, Palette.Text, 0.3f));
        // Studs on the ends, which the slicing keeps whole.
        foreach (int x in new[] { 5, w - 6 })
        {
            c.Set(x, 7, rim);
            c.Set(x, 8, rimDark);
        }
        return HudPaint.ToSprite(c, 7);
    }

    private static Sprite ClockPlateFrame()
    {
        var c = new PixelCanvas(24, 12, "hud_clock_plate");
        HudPaint.Frame(c, Palette.StoneLight, Palette.Stone, Palette.StoneDark, Palette.Iron, Palette.Night, corner: 3);
        foreach (var (x, y) in new[] { (2, 2), (21, 2), (2, 9), (21, 9) }) c.Set(x, y, Palette.Gold);
        return HudPaint.ToSprite(c, 5);
    }

    /// <summary>A soft rounded glow in stepped alpha, white so the image colour tints it.</summary>
    private static Sprite GlowFrame()
    {
        const int n = 24;
        var c = new PixelCanvas(n, n, "hud_glow");
        float[] bands = { 0.15f, 0.3f, 0.45f, 0.6f, 0.75f, 0.9f };
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                for (int b = bands.Length - 1; b >= 0; b--)
                {
                    if (!MenuPaint.InRound(x, y, b, b, n - 2 * b, n - 2 * b, Math.Max(1, 6 - b))) continue;
                    c.Set(x, y, Color.White.WithAlpha(bands[b]));
                    break;
                }
            }
        return HudPaint.ToSprite(c, 8);
    }

    private static Sprite ArrowDownIcon()
    {
        var c = new PixelCanvas(11, 8, "hud_arrow_down");
        for (int row = 0; row < 5; row++)
            for (int x = 1 + row; x < 10 - row; x++)
                c.Set(x, 1 + row, row == 0 ? Palette.FlameCore : Palette.Gold);
        c.Outline(Palette.Outline);
        return HudPaint.ToSprite(c);
    }

    private static Sprite PauseIcon()
    {
        var c = new PixelCanvas(14, 14, "hud_icon_pause");
        foreach (int x0 in new[] { 3, 8 })
        {
            c.FillRect(x0, 2, 3, 10, Palette.Text);
            c.FillRect(x0 + 2, 3, 1, 9, Palette.StoneHighlight);
        }
        c.Outline(Palette.Outline);
        return HudPaint.ToSprite(c);
    }

    /// <summary>Three rising bars and a star over them: the hero's values.</summary>
    private static Sprite StatsIcon()
    {
        var c = new PixelCanvas(14, 14, "hud_icon_stats");
        c.FillRect(2, 8, 3, 5, HudPalette.Venom);
        c.FillRect(6, 5, 3, 8, Palette.Glow);
        c.FillRect(10, 2, 3, 11, Palette.Gold);
        c.FillRect(2, 8, 3, 1, Color.Lerp(HudPalette.Venom, Palette.Text, 0.5f));
        c.FillRect(6, 5, 3, 1, Color.Lerp(Palette.Glow, Palette.Text, 0.5f));
        c.FillRect(10, 2, 3, 1, Palette.FlameCore);
        c.Outline(Palette.Outline);
        return HudPaint.ToSprite(c);
    }
}
