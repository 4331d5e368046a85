/*
 * Registers two edge arrows that share one shape and differ only in their three tones. Arrow
 * layers dark, body, light and outline in that order, each over the last.
 */
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Game.Content.Lifebars;

namespace Deepgate.Game.Content.Hud;

/// <summary>The arrows at the screen's edge: gold to the maze's door, red to a boss out of sight. Both point up.</summary>
public static class GoalArrowArt
{
    public const string Door = "Sprites/Hud/arrow_door";
    public const string Boss = "Sprites/Hud/arrow_boss";

    public static void Register()
    {
        Resources.RegisterAsset(Door, () => Arrow("hud_arrow_door", Palette.FlameCore, Palette.Gold, Palette.GoldDark));
        Resources.RegisterAsset(Boss, () => Arrow("hud_arrow_boss", LifebarPalette.RedLight, HudPalette.Blood, LifebarPalette.RedDark));
    }

    private static Sprite Arrow(string name, Color light, Color body, Color dark)
    {
        var c = new PixelCanvas(16, 16, name);
        // Polygon tests pixel centres, so the tip at y 1 first fills row 2, leaving row 1 free
        // above it.
        HudPaint.Polygon(c, dark, (8f, 1f), (15f, 9f), (10.5f, 9f), (10.5f, 15f), (5.5f, 15f), (5.5f, 9f), (1f, 9f));
        // Inset within the dark shape, so a dark rim stays visible around the body.
        HudPaint.Polygon(c, body, (8f, 2.5f), (13f, 8.2f), (9.5f, 8.2f), (9.5f, 14f), (6.5f, 14f), (6.5f, 8.2f), (3f, 8.2f));
        for (int y = 4; y < 13; y++) c.Set(7, y, light);
        c.Set(8, 3, light);
        c.Outline(Palette.Outline);
        return HudPaint.ToSprite(c);
    }
}
