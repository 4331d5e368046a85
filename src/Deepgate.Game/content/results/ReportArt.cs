using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Content.Results;

/// <summary>The damage report's pixel art: its bars (nine-sliced, tinted per line), the chart on its button and the totals' icons.</summary>
public static class ReportArt
{
    /// <summary>Art pixels of a bar's rounded ends and edges, kept when it stretches.</summary>
    public const int BarBorder = 2;

    private static Sprite Done(PixelCanvas c)
    {
        c.Outline(Palette.Outline);
        return MenuPaint.ToSprite(c);
    }

    /// <summary>A light bar with a bright top edge and a shaded foot, drawn in greys so its image colour tints it.</summary>
    public static Sprite Bar()
    {
        var c = new PixelCanvas(8, 8, "report_bar");
        MenuPaint.RoundRect(c, 0, 0, 8, 8, 2, Palette.Outline);
        c.FillRect(1, 1, 6, 6, new Color(0.82f, 0.82f, 0.82f, 1f));
        c.FillRect(1, 1, 6, 1, Color.White);
        c.FillRect(1, 2, 6, 1, new Color(0.94f, 0.94f, 0.94f, 1f));
        c.FillRect(1, 6, 6, 1, new Color(0.6f, 0.6f, 0.6f, 1f));
        return MenuPaint.ToSprite(c, BarBorder, BarBorder, BarBorder, BarBorder);
    }

    /// <summary>The sunken groove a bar runs in.</summary>
    public static Sprite Track()
    {
        var c = new PixelCanvas(8, 8, "report_track");
        MenuPaint.RoundRect(c, 0, 0, 8, 8, 2, Palette.Outline);
        c.FillRect(1, 1, 6, 6, Palette.Night);
        c.FillRect(1, 6, 6, 1, Palette.DeepPurple);
        return MenuPaint.ToSprite(c, BarBorder, BarBorder, BarBorder, BarBorder);
    }

    /// <summary>Three rising bars on a baseline: the report button's icon.</summary>
    public static Sprite Chart()
    {
        var c = new PixelCanvas(16, 16, "report_chart");
        Column(c, 2, 6, ResultsPalette.Sapphire, ResultsPalette.SapphireLight);
        Column(c, 6, 10, ResultsPalette.Emerald, ResultsPalette.EmeraldLight);
        Column(c, 10, 13, Palette.Flame, Palette.FlameCore);
        c.FillRect(1, 14, 14, 1, Palette.Text);
        return Done(c);
    }

    private static void Column(PixelCanvas c, int x, int height, Color body, Color light)
    {
        int top = 14 - height;
        c.FillRect(x, top, 3, height, body);
        c.FillRect(x, top, 1, height, light);
        c.FillRect(x, top, 3, 1, light);
    }

    /// <summary>A sand glass in a wooden frame: the battle's time.</summary>
    public static Sprite Hourglass()
    {
        var c = new PixelCanvas(16, 16, "report_hourglass");
        c.FillRect(3, 1, 10, 2, Palette.WoodLight);
        c.FillRect(3, 13, 10, 2, Palette.WoodLight);
        for (int y = 3; y < 13; y++)
        {
            int half = y < 8 ? 4 - (y - 3) * 3 / 5 : 1 + (y - 8) * 3 / 4;
            c.FillRect(8 - half - 1, y, 2 * half + 2, 1, Palette.StoneHighlight);
            bool sand = y < 8 ? y >= 6 : y >= 10;
            if (sand) c.FillRect(8 - half, y, 2 * half, 1, Palette.Gold);
        }
        c.Set(7, 8, Palette.Gold); c.Set(8, 9, Palette.Gold);
        return Done(c);
    }

    /// <summary>A heart split by a crack: hit points lost.</summary>
    public static Sprite Hurt() => Heart("report_hurt", ResultsPalette.Ruby, ResultsPalette.RubyLight, crack: true);

    /// <summary>A green heart with a white cross: hit points healed.</summary>
    public static Sprite Heal() => Heart("report_heal", ResultsPalette.Emerald, ResultsPalette.EmeraldLight, crack: false);

    private static Sprite Heart(string name, Color body, Color light, bool crack)
    {
        var c = new PixelCanvas(16, 16, name);
        c.Circle(5, 5.5f, 3.6f, body);
        c.Circle(11, 5.5f, 3.6f, body);
        MenuPaint.Polygon(c, body, (1.5f, 6.5f), (14.5f, 6.5f), (8, 14.5f));
        c.Set(4, 4, light); c.Set(3, 5, light); c.Set(5, 3, light);
        if (crack)
        {
            c.Set(8, 4, Palette.Outline); c.Set(7, 5, Palette.Outline); c.Set(8, 6, Palette.Outline);
            c.Set(9, 7, Palette.Outline); c.Set(8, 8, Palette.Outline); c.Set(7, 9, Palette.Outline); c.Set(8, 10, Palette.Outline);
        }
        else
        {
            c.FillRect(7, 5, 2, 6, Palette.Text);
            c.FillRect(5, 7, 6, 2, Palette.Text);
        }
        return Done(c);
    }
}
