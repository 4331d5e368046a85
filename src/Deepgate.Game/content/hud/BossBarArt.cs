/*
 * Draws two battle display sprites pixel by pixel and registers them as factories under their
 * paths. The boss fill is a small sliced strip, while the burst is computed from each pixel's
 * distance and angle to the canvas centre.
 */
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Game.Content.Lifebars;
using Deepgate.Game.Hud;

namespace Deepgate.Game.Content.Hud;

/// <summary>The boss bar's red fill and the gold burst of a level-up.</summary>
public static class BossBarArt
{
    public const string BossFill = "Sprites/Hud/boss_fill";
    public const string LevelUpBurst = "Sprites/Hud/levelup_burst";

    public static void Register()
    {
        Resources.RegisterAsset(BossFill, BossFillFrame);
        Resources.RegisterAsset(LevelUpBurst, BurstFrame);
    }

    private static Sprite BossFillFrame()
    {
        var c = new PixelCanvas(8, 4, "hud_boss_fill");
        c.FillRect(0, 0, 8, 4, HudPalette.Blood);
        c.FillRect(0, 0, 8, 1, LifebarPalette.RedLight);
        c.FillRect(0, 3, 8, 1, LifebarPalette.RedDark);
        // The border of 1 matches the light top row and dark bottom row, so slicing keeps them
        // from stretching.
        return HudPaint.ToSprite(c, 1);
    }

    /// <summary>A ring of gold with eight rays, 32 pixels across, centred on its pivot.</summary>
    private static Sprite BurstFrame()
    {
        const int n = 32;
        var c = new PixelCanvas(n, n, "levelup_burst");
        // The centre is 15.5, between pixels, which keeps the burst symmetric on an even-sized
        // canvas.
        float m = (n - 1) / 2f;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float dx = x - m, dy = y - m, d = MathF.Sqrt(dx * dx + dy * dy);
                if (d >= 10.5f && d <= 12.5f) c.Set(x, y, d < 11.5f ? Palette.FlameCore : Palette.Gold);
                else if (d > 12.5f && d <= 15.5f)
                {
                    // Rays on the axes and diagonals.
                    float a = MathF.Atan2(dy, dx) * 4f / MathF.PI;
                    // One unit of a is 45 degrees, so whole numbers are ray directions and 0.09
                    // allows about 4 degrees either side. At offset (14.5, 0.5) a is 0.04 and is
                    // painted; at (14.5, 1.5) it is 0.13 and is not.
                    if (MathF.Abs(a - MathF.Round(a)) < 0.09f) c.Set(x, y, Palette.Gold);
                }
            }
        return c.ToSprite(16f);
    }
}
