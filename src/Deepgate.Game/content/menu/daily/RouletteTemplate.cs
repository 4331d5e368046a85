/*
 * Builds the roulette popup around a RoulettePanel and registers it under Path. The marking frame,
 * the prize holders and the needle each hang on a zero-sized node at the wheel's centre, so
 * turning a node carries its picture round the wheel without any sine or cosine. Build stores the
 * nodes that turn, the spin button and its two labels in the panel.
 */
using System.Numerics;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Game.Menu.Daily;

namespace Deepgate.Game.Content.Menu.Daily;

/// <summary>
/// The roulette popup: eight prize pictures round a wheel (prize i at 45° × i), the needle that turns in the
/// middle, the frame that marks the prize it points at, and the two-line spin button.
/// </summary>
public static class RouletteTemplate
{
    public const string Path = "Prefabs/UI/RoulePanel";
    public const string Title = "幸运转盘";
    /// <summary>
    /// Radius runs from the wheel's centre to the middle of a prize. The 190 frame centred there
    /// reaches 290 + 95 = 385, inside the wheel's half size of 410.
    /// </summary>
    public const float WheelSize = 820f, Radius = 290f;

    public static SceneObject Build()
    {
        var panel = FramedPopupTemplate.Begin<RoulettePanel>("RoulePanel", new Vector2(980, 1360), out var t, new Vector2(0, 40));
        FramedPopupTemplate.Title(t, Title, new Vector2(560, 130), 60);

        var wheel = MenuUi.Img("wheel", t, DailyArt.Wheel, MenuUi.Top, new Vector2(0, -120), new Vector2(WheelSize, WheelSize));
        var centre = wheel.Transform;
        var kuang = MenuUi.Node("middleKuang", centre, MenuUi.Center, Vector2.Zero, Vector2.Zero);
        MenuUi.Img("frame", kuang.Transform, DailyArt.SegmentFrame, MenuUi.Center, new Vector2(0, Radius), new Vector2(190, 190));
        panel.middleKuang = kuang;
        // DailyArt.PrizeIcons needs an entry for each segment, as it is indexed by the segment
        // number.
        for (int i = 0; i < DailyRules.Segments; i++)
        {
            var holder = MenuUi.Node("segment" + i, centre, MenuUi.Center, Vector2.Zero, Vector2.Zero);
            holder.Transform.LocalRotation = DailyRules.SegmentDegrees * i;
            var icon = MenuUi.Img("icon", holder.Transform, DailyArt.PrizeIcons[i], MenuUi.Center, new Vector2(0, Radius), new Vector2(120, 120));
            icon.PreserveAspect = true;
            // Undoes the holder's turn so the picture stays upright: at 45° a segment, holder 2
            // turns by 90° and its icon by -90°.
            icon.Owner.Transform.LocalRotation = -DailyRules.SegmentDegrees * i;
        }
        var needle = MenuUi.Node("middle", centre, MenuUi.Center, Vector2.Zero, Vector2.Zero);
        // Pivoted at its foot on the centre, so it swings like a clock hand. Its 204 length stops
        // short of the icons, which begin at 290 - 60 = 230.
        MenuUi.Img(MenuUi.Node("needle", needle.Transform, MenuUi.Center, Vector2.Zero, new Vector2(54, 204), MenuUi.Bottom), DailyArt.Needle);
        panel.middle = needle;
        MenuUi.Img("hub", centre, DailyArt.Hub, MenuUi.Center, Vector2.Zero, new Vector2(110, 110));

        var spin = MenuUi.Btn("enterBtn", t, MenuSprites.GoldButton, MenuUi.Bottom, new Vector2(0, 70), new Vector2(520, 190));
        panel.enterBtnTextName = MenuUi.Text("enterBtnTextName", spin.Transform, DailyRules.SpinCaption, 58, Palette.Text, MenuUi.Center, new Vector2(0, 34), new Vector2(480, 80));
        panel.enterBtnText2 = MenuUi.Text("enterBtnText2", spin.Transform, "", 40, Palette.Text, MenuUi.Center, new Vector2(0, -40), new Vector2(480, 60));
        panel.enterBtn = spin;

        FramedPopupTemplate.AddCloseCross(panel);
        return FramedPopupTemplate.ClosableByBackdrop(panel);
    }

    public static void Register()
    {
        // Build uses DailyArt's pictures, so this one call registers both them and the popup.
        DailyArt.Register();
        Resources.Register(Path, Build);
    }
}
