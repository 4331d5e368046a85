using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Menu;

namespace Deepgate.Game.Content.Results;

/// <summary>Pieces the result screens share: the banner with its title, a reward well, a captioned button.</summary>
public static class ResultsUi
{
    /// <summary>A cloth banner across the body's top edge with a large title.</summary>
    public static Image Banner(Transform body, string sprite, string title, Color titleColor)
    {
        var banner = MenuUi.Img("banner", body, sprite, MenuUi.Top, new Vector2(0, 130), new Vector2(920, 240));
        MenuUi.Text("title", banner.Transform, title, 96, titleColor, MenuUi.Center, new Vector2(0, 10), new Vector2(560, 140));
        return banner;
    }

    /// <summary>A recessed well with an icon on the left and a number label filling the rest; returns the label.</summary>
    public static Label Well(Transform parent, string name, string icon, string caption, Vector2 pos, Vector2 size, Color textColor)
    {
        var well = MenuUi.Img(name, parent, MenuSprites.Inset, MenuUi.Top, pos, size);
        if (caption.Length > 0)
            MenuUi.Text("caption", well.Transform, caption, 34, MenuPalette.Parchment, MenuUi.Top, new Vector2(0, 54), new Vector2(size.X, 50));
        MenuUi.Icon("icon", well.Transform, icon, MenuUi.Left, new Vector2(26, 0), 6f);
        var label = MenuUi.Text("value", well.Transform, "0", 56, textColor, MenuUi.Left, new Vector2(140, 2),
            new Vector2(size.X - 160, size.Y - 20), TextAlign.MiddleLeft);
        label.Wrap = false;
        return label;
    }

    /// <summary>The result screens' "战斗统计" button, above their bottom buttons: opens the damage report.</summary>
    public static Button ReportButton(Transform body) =>
        CaptionButton(body, "reportBtn", MenuSprites.StoneButton, BattleReportTemplate.Title, MenuUi.Bottom, new Vector2(0, 245),
            new Vector2(480, 124), 46, ResultsSprites.ReportChart);

    public static Button CaptionButton(Transform parent, string name, string sprite, string caption, Vector2 anchor, Vector2 pos,
        Vector2 size, float fontSize = 56, string? icon = null)
    {
        var b = MenuUi.Btn(name, parent, sprite, anchor, pos, size);
        float textX = 0f;
        if (icon != null)
        {
            MenuUi.Icon("icon", b.Transform, icon, MenuUi.Center, new Vector2(-size.X * 0.28f, 6), 5f);
            textX = size.X * 0.1f;
        }
        MenuUi.Text("caption", b.Transform, caption, fontSize, Palette.Text, MenuUi.Center, new Vector2(textX, 6),
            new Vector2(size.X - 40, size.Y - 30));
        return b;
    }
}
