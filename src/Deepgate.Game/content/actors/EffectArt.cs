using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;

namespace Deepgate.Game.Content.Actors;

/// <summary>
/// The hero's effect layers (stun stars, slashes, orbs, arrows, the magic circle). Drawn pale so each hero's
/// effect colour can tint them; built once and shared by every hero.
/// </summary>
public static class EffectArt
{
    private static readonly Color Core = Color.White;
    private static readonly Color Mid = new(0.85f, 0.85f, 0.85f, 0.9f);
    private static readonly Color Faint = new(0.75f, 0.75f, 0.75f, 0.55f);

    private static Sprite? stars, slash, whirl, orb, arrow, circle;

    /// <summary>Three little stars in a row, to circle over a dazed head.</summary>
    public static Sprite Stars => stars ??= BuildStars();

    public static Sprite Slash => slash ??= BuildSlash();

    public static Sprite Whirl => whirl ??= BuildWhirl();

    public static Sprite Orb => orb ??= BuildOrb();

    public static Sprite Arrow => arrow ??= BuildArrow();

    public static Sprite Circle => circle ??= BuildCircle();

    private static Sprite BuildStars()
    {
        var c = new LimbCanvas("fx_stars", -6, -1, 7, 3);
        foreach (int x in new[] { -4, 0, 4 })
        {
            c.Set(x, 1, Palette.FlameCore);
            c.Set(x - 1, 1, Palette.Gold);
            c.Set(x + 1, 1, Palette.Gold);
            c.Set(x, 0, Palette.Gold);
            c.Set(x, 2, Palette.Gold);
        }
        c.Outline(Palette.Outline);
        return c.ToSprite();
    }

    // A crescent opening backwards, brightest on its outer edge.
    private static Sprite BuildSlash()
    {
        var c = new LimbCanvas("fx_slash", -3, -9, 6, 10);
        for (int y = -9; y < 10; y++)
            for (int x = -3; x < 6; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float outer = (px + 4f) * (px + 4f) / 81f + py * py / 81f;
                float inner = (px + 5.5f) * (px + 5.5f) / 56f + py * py / 72f;
                if (outer > 1f || inner < 1f) continue;
                c.Set(x, y, outer > 0.8f ? Core : outer > 0.62f ? Mid : Faint);
            }
        return c.ToSprite();
    }

    // A broken ring lying flat round the hero: the sweep of a spin.
    private static Sprite BuildWhirl()
    {
        var c = new LimbCanvas("fx_whirl", -13, -6, 13, 7);
        for (int i = 0; i < 160; i++)
        {
            float a = i / 160f * MathF.Tau;
            if ((int)(a / MathF.Tau * 10f) % 5 == 4) continue;
            int x = (int)MathF.Floor(MathF.Cos(a) * 11.5f);
            int y = (int)MathF.Floor(MathF.Sin(a) * 5f);
            c.Set(x, y, MathF.Sin(a) < 0f ? Core : Mid);
            c.Set(x, y + 1, Faint);
        }
        return c.ToSprite();
    }

    private static Sprite BuildOrb()
    {
        var c = new LimbCanvas("fx_orb", -4, -4, 4, 4);
        c.Ellipse(0f, 0f, 3.6f, 3.6f, Faint);
        c.Ellipse(0f, 0f, 2.5f, 2.5f, Mid);
        c.Ellipse(0f, 0f, 1.4f, 1.4f, Core);
        c.Set(-1, 1, Color.White);
        return c.ToSprite();
    }

    // Pointing forward: shaft, a bright head, fletching at the back.
    private static Sprite BuildArrow()
    {
        var c = new LimbCanvas("fx_arrow", -6, -2, 4, 2);
        c.Rect(-4, 0, 2, 1, Mid);
        c.Set(2, 0, Core);
        c.Set(3, 0, Core);
        c.Set(2, 1, Core);
        c.Set(2, -1, Core);
        c.Set(-5, 1, Faint);
        c.Set(-5, -1, Faint);
        c.Set(-4, 1, Mid);
        c.Set(-4, -1, Mid);
        c.Outline(new Color(0.1f, 0.08f, 0.14f, 0.8f));
        return c.ToSprite();
    }

    // Two rings and a scatter of runes, seen from the side so it lies on the floor.
    private static Sprite BuildCircle()
    {
        var c = new LimbCanvas("fx_circle", -12, -5, 12, 5);
        for (int i = 0; i < 200; i++)
        {
            float a = i / 200f * MathF.Tau;
            c.Set((int)MathF.Floor(MathF.Cos(a) * 11f), (int)MathF.Floor(MathF.Sin(a) * 4f), Core);
            c.Set((int)MathF.Floor(MathF.Cos(a) * 7.5f), (int)MathF.Floor(MathF.Sin(a) * 2.6f), Mid);
        }
        for (int k = 0; k < 8; k++)
        {
            float a = k / 8f * MathF.Tau + 0.3f;
            int x = (int)MathF.Floor(MathF.Cos(a) * 9.3f), y = (int)MathF.Floor(MathF.Sin(a) * 3.3f);
            c.Set(x, y, Core);
            c.Set(x + 1, y, Faint);
        }
        return c.ToSprite();
    }
}
