using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Content.Menu;

/// <summary>Nine-slice frames, buttons, badges and glows of the menu, all drawn at art scale (one pixel = <see cref="MenuUi.Px"/> canvas pixels).</summary>
public static class MenuFrames
{
    public static Sprite Panel()
    {
        var c = new PixelCanvas(28, 28, "menu_frame_panel");
        MenuPaint.Frame(c, new FrameStyle(Palette.Stone, Palette.StoneHighlight, Palette.StoneDark,
            MenuPalette.SlateLight, MenuPalette.Slate, RimWidth: 3, Corner: 4, Stud: Palette.Gold));
        // Gold filigree along the top edge, where titles sit.
        for (int x = 8; x < 20; x++) c.Set(x, 1, x % 2 == 0 ? Palette.Gold : Palette.GoldDark);
        // The margins of 8 hold the rim and corners. The filigree at x 8 to 19 fills exactly the
        // span between them, so it grows with the panel's width.
        return MenuPaint.ToSprite(c, 8, 8, 8, 8);
    }

    public static Sprite Cell()
    {
        var c = new PixelCanvas(24, 24, "menu_frame_cell");
        MenuPaint.Frame(c, new FrameStyle(Palette.StoneLight, Palette.StoneHighlight, Palette.Stone,
            Color.Lerp(MenuPalette.SlateLight, Palette.Purple, 0.35f), MenuPalette.Slate, RimWidth: 2, Corner: 3, Stud: Palette.GoldDark));
        // A few chipped stones in the rim.
        c.Set(9, 1, Palette.Stone); c.Set(15, 22, Palette.StoneDark); c.Set(1, 13, Palette.Stone);
        return MenuPaint.ToSprite(c, 7, 7, 7, 7);
    }

    /// <summary>A recessed well: counters, the name field, portrait sockets.</summary>
    public static Sprite Inset()
    {
        var c = new PixelCanvas(12, 12, "menu_frame_inset");
        MenuPaint.Frame(c, new FrameStyle(Palette.StoneDark, Palette.Outline, Palette.Stone,
            Palette.Night, MenuPalette.Slate, RimWidth: 1, Corner: 2));
        return MenuPaint.ToSprite(c, 4, 4, 4, 4);
    }

    /// <summary>A raised button: outline, lit top row, body gradient and a darker lip underneath.</summary>
    public static Sprite Button(string name, Color light, Color body, Color dark)
    {
        var c = new PixelCanvas(20, 14, name);
        MenuPaint.RoundRect(c, 0, 0, 20, 14, 3, Palette.Outline);
        MenuPaint.RoundRect(c, 1, 1, 18, 12, 2, dark);
        for (int y = 1; y < 10; y++)
        {
            // Gives three flat bands instead of a smooth blend: rows 1 to 3 are light, rows 4 to 6
            // halfway and rows 7 to 9 body. The face stops there, so the dark shape below shows
            // through as the lip.
            var col = Color.Lerp(light, body, MathF.Floor((y - 1) / 9f * 3f) / 2f);
            for (int x = 1; x < 19; x++)
                if (MenuPaint.InRound(x, y, 1, 1, 18, 10, 2)) c.Set(x, y, col);
        }
        for (int x = 3; x < 17; x++) c.Set(x, 2, Color.Lerp(light, Palette.Text, 0.55f));
        c.Set(3, 3, Palette.Text);
        return MenuPaint.ToSprite(c, 5, 6, 5, 5);
    }

    public static Sprite GoldButton() => Button("menu_button_gold", Palette.FlameCore, Palette.Gold, Palette.GoldDark);

    public static Sprite StoneButton() => Button("menu_button_stone", Palette.StoneHighlight, Palette.StoneLight, Palette.StoneDark);

    /// <summary>
    /// Each rounded rectangle lies one pixel inside the one before, which leaves a one-pixel rim of
    /// outline and then of gold around the red.
    /// </summary>
    public static Sprite Badge()
    {
        var c = new PixelCanvas(16, 10, "menu_badge");
        MenuPaint.RoundRect(c, 0, 0, 16, 10, 2, Palette.Outline);
        MenuPaint.RoundRect(c, 1, 1, 14, 8, 1, Palette.GoldDark);
        MenuPaint.RoundRect(c, 2, 2, 12, 6, 1, MenuPalette.Blood);
        for (int x = 3; x < 13; x++) c.Set(x, 2, MenuPalette.BloodLight);
        return MenuPaint.ToSprite(c, 4, 4, 4, 4);
    }

    public static Sprite Bubble()
    {
        var c = new PixelCanvas(14, 14, "menu_bubble");
        MenuPaint.RoundRect(c, 0, 0, 14, 14, 4, Palette.Outline);
        MenuPaint.RoundRect(c, 1, 1, 12, 12, 3, Palette.GoldDark);
        MenuPaint.RoundRect(c, 2, 2, 10, 10, 2, Palette.Night.WithAlpha(0.92f));
        for (int x = 4; x < 10; x++) c.Set(x, 1, Palette.Gold);
        return MenuPaint.ToSprite(c, 5, 5, 5, 5);
    }

    /// <summary>A red cloth banner with gold trim and folded tails.</summary>
    public static Sprite Banner()
    {
        var c = new PixelCanvas(48, 18, "menu_banner");
        // Tails behind the band.
        MenuPaint.Polygon(c, Palette.Outline, (0, 4), (9, 4), (9, 16), (0, 16), (3, 10));
        // The right tail mirrors the left about x = 24, so each x becomes 48 - x: the notch at 3
        // turns into 45. Change both sides together.
        MenuPaint.Polygon(c, Palette.Outline, (48, 4), (39, 4), (39, 16), (48, 16), (45, 10));
        MenuPaint.Polygon(c, Color.Lerp(MenuPalette.Blood, Palette.Night, 0.35f), (1.5f, 5), (9, 5), (9, 15), (1.5f, 15), (4.2f, 10));
        MenuPaint.Polygon(c, Color.Lerp(MenuPalette.Blood, Palette.Night, 0.35f), (46.5f, 5), (39, 5), (39, 15), (46.5f, 15), (43.8f, 10));
        c.FillRect(5, 1, 38, 14, Palette.Outline);
        c.FillRect(6, 2, 36, 12, Palette.GoldDark);
        c.FillRect(6, 3, 36, 10, MenuPalette.Blood);
        c.FillRect(6, 3, 36, 3, MenuPalette.BloodLight);
        for (int x = 6; x < 42; x++) { c.Set(x, 2, x % 3 == 0 ? Palette.FlameCore : Palette.Gold); c.Set(x, 13, Palette.Gold); }
        // The side margins of 12 contain the tails, which end at x 9 and begin again at x 39, so a
        // wider banner stretches only the band.
        return MenuPaint.ToSprite(c, 12, 6, 12, 6);
    }

    /// <summary>The stone tab bar with a gold lip along its top.</summary>
    public static Sprite TabBar()
    {
        var c = new PixelCanvas(16, 24, "menu_tabbar");
        c.Fill(Palette.Outline);
        c.FillRect(0, 1, 16, 1, Palette.GoldDark);
        c.FillRect(0, 2, 16, 1, Palette.Gold);
        c.FillRect(0, 3, 16, 1, Palette.Outline);
        c.VerticalGradient(0, 4, 16, 20, Palette.StoneDark, MenuPalette.Slate, 5);
        // Must follow the gradient, which also paints row 4 and would cover this lighter line.
        for (int x = 0; x < 16; x++) c.Set(x, 4, Palette.Stone);
        return MenuPaint.ToSprite(c, 4, 4, 4, 6);
    }

    /// <summary>A warm sheen over the tab bar; drawn translucent and flashed on tab change.</summary>
    public static Sprite TabSheen()
    {
        var c = new PixelCanvas(8, 24, "menu_tabsheen");
        for (int y = 0; y < 24; y++)
        {
            // The first four rows stay clear because they match the lip rows of TabBar, which has
            // the same height of 24. Below them the sheen fades in quarter steps, from 0.55 at row
            // 4 to about 0.14 at row 16, and is gone from row 17.
            float a = y < 4 ? 0f : MathF.Max(0f, 1f - (y - 4) / 16f);
            a = MathF.Floor(a * 4f) / 4f * 0.55f;
            for (int x = 0; x < 8; x++) c.Set(x, y, Palette.Gold.WithAlpha(a));
        }
        return MenuPaint.ToSprite(c);
    }

    public static Sprite Glow(string name, Color col, int size = 32, bool soft = true)
    {
        var c = new PixelCanvas(size, size, name);
        // The glow is drawn over the whole canvas and has no fixed border, so the sprite is made
        // without margins and scales as one piece.
        MenuPaint.RadialGlow(c, col, soft: soft);
        return MenuPaint.ToSprite(c);
    }

    /// <summary>A dark iron plaque with gold edges for titles.</summary>
    public static Sprite Plaque()
    {
        var c = new PixelCanvas(32, 16, "menu_plaque");
        MenuPaint.Frame(c, new FrameStyle(Palette.GoldDark, Palette.Gold, Color.Lerp(Palette.GoldDark, Palette.Outline, 0.4f),
            Palette.Purple, Palette.DeepPurple, RimWidth: 1, Corner: 3));
        // Both studs sit inside the end margins of 7, so a wider plaque does not stretch them
        // sideways.
        MenuPaint.Stud(c, 4, 8, Palette.Gold);
        MenuPaint.Stud(c, 28, 8, Palette.Gold);
        return MenuPaint.ToSprite(c, 7, 6, 7, 6);
    }

    /// <summary>A selection ring: a gold glowing frame with an empty middle.</summary>
    public static Sprite SelectRing()
    {
        var c = new PixelCanvas(16, 16, "menu_select_ring");
        MenuPaint.RoundRect(c, 0, 0, 16, 16, 4, Palette.FlameCore.WithAlpha(0.35f));
        MenuPaint.RoundRect(c, 1, 1, 14, 14, 3, Palette.FlameCore);
        MenuPaint.RoundRect(c, 2, 2, 12, 12, 2, Palette.Gold);
        // Hollows out the ring. This relies on RoundRect replacing pixels: if it blended, a clear
        // colour would leave the gold in place.
        MenuPaint.RoundRect(c, 3, 3, 10, 10, 2, Color.Clear);
        return MenuPaint.ToSprite(c, 5, 5, 5, 5);
    }

    /// <summary>The keyboard and pad focus: a cold blue rim with bright corner brackets, hollow inside.</summary>
    public static Sprite FocusFrame()
    {
        var c = new PixelCanvas(18, 18, "menu_focus_frame");
        MenuPaint.RoundRect(c, 0, 0, 18, 18, 4, Palette.Outline);
        MenuPaint.RoundRect(c, 1, 1, 16, 16, 3, Palette.Glow);
        MenuPaint.RoundRect(c, 2, 2, 14, 14, 2, Palette.GlowDeep);
        MenuPaint.RoundRect(c, 3, 3, 12, 12, 2, Palette.Outline.WithAlpha(0.6f));
        MenuPaint.RoundRect(c, 4, 4, 10, 10, 1, Color.Clear);
        // Corner brackets in white, so the frame reads on gold and on blue buttons alike.
        for (int i = 1; i < 5; i++)
        {
            c.Set(i, 1, Palette.Text); c.Set(1, i, Palette.Text);
            c.Set(16 - i, 1, Palette.Text); c.Set(16, i, Palette.Text);
            c.Set(i, 16, Palette.Text); c.Set(1, 16 - i, Palette.Text);
            c.Set(16 - i, 16, Palette.Text); c.Set(16, 16 - i, Palette.Text);
        }
        return MenuPaint.ToSprite(c, 6, 6, 6, 6);
    }

    /// <summary>A long soft strip of light behind a title.</summary>
    public static Sprite TitleGlow()
    {
        var c = new PixelCanvas(48, 12, "menu_title_glow");
        for (int y = 0; y < 12; y++)
            for (int x = 0; x < 48; x++)
            {
                float dx = (x + 0.5f - 24f) / 24f, dy = (y + 0.5f - 6f) / 6f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                if (d >= 1f) continue;
                // Rounding up keeps the outermost band visible: d = 0.9 gives a quarter, drawn at
                // alpha 0.2, where rounding down would give 0. Near the centre the alpha is 0.8.
                float a = MathF.Ceiling((1f - d) * 4f) / 4f;
                c.Set(x, y, Palette.FlameCore.WithAlpha(a * 0.8f));
            }
        return MenuPaint.ToSprite(c);
    }

    /// <summary>Darkens the top and bottom of the screen so the bars read over the cavern.</summary>
    public static Sprite Vignette()
    {
        var c = new PixelCanvas(4, 64, "menu_vignette");
        for (int y = 0; y < 64; y++)
        {
            // Rows 12 to 50 stay clear, and the shade deepens towards both edges. After rounding
            // down to fifths, the top row has alpha 0.6 (from 0.75) and the bottom row 0.8 (from
            // 0.85).
            float a = y < 12 ? (12 - y) / 12f * 0.75f : y > 50 ? (y - 50) / 13f * 0.85f : 0f;
            a = MathF.Floor(a * 5f) / 5f;
            for (int x = 0; x < 4; x++) c.Set(x, y, Palette.Night.WithAlpha(a));
        }
        return MenuPaint.ToSprite(c);
    }
}
