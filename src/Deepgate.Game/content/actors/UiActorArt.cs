using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;

namespace Deepgate.Game.Content.Actors;

/// <summary>Pixel sprites of the hero's box (life bar, arrow, scroll pulse) and of the joystick.</summary>
public static class UiActorArt
{
    public const string JoystickBase = "Sprites/UI/joystick_bg";
    public const string JoystickKnob = "Sprites/UI/joystick_knob";

    public static void Register()
    {
        Resources.RegisterAsset(JoystickBase, () => BuildJoystickBase());
        Resources.RegisterAsset(JoystickKnob, () => BuildJoystickKnob());
    }

    private static Sprite ToUiSprite(PixelCanvas c, Vector4Border border = default) => c.ToSprite(1f, border);

    /// <summary>A translucent stone ring with notches at the four directions.</summary>
    public static Sprite BuildJoystickBase()
    {
        const int n = 40;
        var c = new PixelCanvas(n, n, "joystick_bg");
        float r = n / 2f;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                if (d > r - 0.5f) continue;
                if (d > r - 2.5f) c.Set(x, y, Palette.Outline.WithAlpha(0.8f));
                else if (d > r - 4.5f) c.Set(x, y, Palette.StoneLight.WithAlpha(0.75f));
                else c.Set(x, y, Palette.DeepPurple.WithAlpha(0.35f));
            }
        // Notches show the eight-way pad.
        foreach (var (x, y) in new[] { (n / 2 - 1, 5), (n / 2 - 1, n - 7), (5, n / 2 - 1), (n - 7, n / 2 - 1) })
        {
            c.FillRect(x, y, 2, 2, Palette.StoneHighlight.WithAlpha(0.8f));
        }
        return ToUiSprite(c);
    }

    /// <summary>A glowing knob with a highlight on its upper left.</summary>
    public static Sprite BuildJoystickKnob()
    {
        const int n = 20;
        var c = new PixelCanvas(n, n, "joystick_knob");
        c.Circle(n / 2f, n / 2f, n / 2f - 0.5f, Palette.Outline);
        c.Circle(n / 2f, n / 2f, n / 2f - 1.5f, Palette.GlowDeep);
        c.Circle(n / 2f - 1f, n / 2f - 1f, n / 2f - 4f, Palette.Glow);
        c.Circle(n / 2f - 3f, n / 2f - 3f, 2f, Color.White);
        return ToUiSprite(c);
    }

    /// <summary>A soft ring drawn round the hero while a scroll is in effect (tinted by the HUD).</summary>
    public static Sprite BuildPulseRing()
    {
        const int n = 32;
        var c = new PixelCanvas(n, n, "playerbox_circle");
        float r = n / 2f;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                if (d > r - 0.5f) continue;
                float a = d > r - 3f ? 1f : d > r - 6f ? 0.45f : 0.12f;
                c.Set(x, y, Color.White.WithAlpha(a));
            }
        return ToUiSprite(c);
    }

    /// <summary>A chevron pointing right (+x), with a dark outline.</summary>
    public static Sprite BuildArrow()
    {
        var c = new PixelCanvas(12, 12, "playerbox_arrow");
        for (int i = 0; i < 5; i++)
        {
            c.FillRect(3 + i, 1 + i, 3, 1, Palette.Gold);
            c.FillRect(3 + i, 10 - i, 3, 1, Palette.Gold);
        }
        c.FillRect(7, 5, 3, 2, Palette.FlameCore);
        c.Outline(Palette.Outline);
        return ToUiSprite(c);
    }

    /// <summary>The bar's dark trough, a frame that slices.</summary>
    public static Sprite BuildBarBack()
    {
        var c = new PixelCanvas(8, 6, "playerbox_bar_bg");
        c.Fill(Palette.Outline);
        c.FillRect(1, 1, 6, 4, Color.FromHex("241c2e"));
        c.FillRect(1, 1, 6, 1, Color.FromHex("120e18"));
        return ToUiSprite(c, new Vector4Border(2, 2, 2, 2));
    }

    /// <summary>The green fill with a light top edge, sliced so it stretches.</summary>
    public static Sprite BuildBarFill()
    {
        var c = new PixelCanvas(6, 4, "playerbox_bar_fill");
        c.Fill(Color.FromHex("3fbf4a"));
        c.FillRect(0, 0, 6, 1, Color.FromHex("8cf07a"));
        c.FillRect(0, 3, 6, 1, Color.FromHex("2a7a34"));
        return ToUiSprite(c, new Vector4Border(1, 1, 1, 1));
    }
}
