/*
 * Paints the menu icons in code, one method per picture. Each method takes a blank canvas from
 * New, lays shapes down from back to front in pixel coordinates with y growing downwards, and
 * passes the canvas to Done for its outline and conversion to a sprite. Later shapes overwrite
 * earlier ones, so the order of the drawing calls is part of the picture. Nothing is cached: every
 * call paints a new canvas and builds a new sprite.
 */
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;

namespace Deepgate.Game.Content.Menu;

/// <summary>The menu's 16-pixel icons (20 for the avatar), each closed by the shared dark outline.</summary>
public static class MenuIcons
{
    /// <summary>
    /// Shapes use absolute coordinates, so a different size leaves a drawing where it was instead
    /// of scaling it.
    /// </summary>
    private static PixelCanvas New(string name, int size = 16) => new(size, size, name);

    /// <summary>
    /// Must come last: the outline has to follow the finished silhouette, including holes cut with
    /// Color.Clear. The sprite gets zero borders, so it has no nine-slice margins.
    /// </summary>
    private static Sprite Done(PixelCanvas c)
    {
        c.Outline(Palette.Outline);
        return MenuPaint.ToSprite(c);
    }

    public static Sprite Helmet()
    {
        var c = New("icon_hero");
        // The plume goes first so that the dome, whose top reaches y = 3, covers its lower part.
        c.Ellipse(8, 3.5f, 2.2f, 2.5f, Palette.Ember);
        c.Set(7, 2, Palette.Flame);
        c.Ellipse(8, 9, 5.5f, 6f, Palette.StoneLight);
        c.FillRect(3, 9, 10, 5, Palette.StoneLight);
        for (int y = 9; y < 14; y++) { c.Set(3, y, Palette.Stone); c.Set(12, y, Palette.Stone); }
        c.FillRect(3, 7, 10, 1, Palette.Gold);
        // This row and the two-pixel column below it join into a T-shaped visor opening.
        c.FillRect(4, 9, 8, 1, Palette.Outline);
        c.FillRect(7, 9, 2, 4, Palette.Outline);
        c.Set(5, 5, Palette.StoneHighlight); c.Set(6, 4, Palette.StoneHighlight); c.Set(4, 6, Palette.StoneHighlight);
        c.FillRect(4, 13, 8, 1, Palette.Stone);
        return Done(c);
    }

    public static Sprite Gem()
    {
        var c = New("icon_specialty");
        // Three facets share the top point, each painted over the last: the whole stone, the part
        // above y = 8.5, then a narrow bright centre.
        MenuPaint.Polygon(c, Palette.GlowDeep, (8, 1.5f), (14.5f, 6), (8, 14.5f), (1.5f, 6));
        MenuPaint.Polygon(c, Palette.Glow, (8, 1.5f), (14.5f, 6), (8, 8.5f), (1.5f, 6));
        MenuPaint.Polygon(c, Color.Lerp(Palette.Glow, Palette.Text, 0.5f), (8, 1.5f), (11, 6), (8, 8.5f), (5, 6));
        c.Set(6, 4, Palette.Text); c.Set(5, 5, Palette.Text);
        c.Set(9, 12, Palette.Glow);
        return Done(c);
    }

    public static Sprite Map()
    {
        var c = New("icon_map");
        MenuPaint.Polygon(c, MenuPalette.Parchment, (1.5f, 3), (6, 2), (10, 3), (14.5f, 2), (14.5f, 13), (10, 14), (6, 13), (1.5f, 14));
        // Fold shadows sit at the sheet's inner corners; they precede the trail and cross, which
        // overwrite some of their pixels.
        for (int y = 3; y < 14; y++) { c.Set(5, y, MenuPalette.ParchmentDark); c.Set(10, y, MenuPalette.ParchmentDark); }
        // The trail moves two pixels right and one up per dot, from (3, 11) to (9, 8), towards the
        // cross centred on (11, 6).
        c.Set(3, 11, Palette.Wood); c.Set(5, 10, Palette.Wood); c.Set(7, 9, Palette.Wood); c.Set(9, 8, Palette.Wood);
        c.Set(10, 5, Palette.Ember); c.Set(12, 7, Palette.Ember); c.Set(11, 6, Palette.Ember); c.Set(12, 5, Palette.Ember); c.Set(10, 7, Palette.Ember);
        c.Set(3, 5, Palette.Moss); c.Set(4, 5, Palette.Moss); c.Set(3, 6, Palette.Moss);
        return Done(c);
    }

    public static Sprite Scroll()
    {
        var c = New("icon_scroll");
        c.FillRect(3, 3, 10, 10, MenuPalette.Parchment);
        for (int y = 3; y < 13; y++) c.Set(12, y, MenuPalette.ParchmentDark);
        // The rods are painted after the paper and hide its first and last rows, 3 and 12.
        c.FillRect(2, 1, 12, 3, Palette.Wood);
        c.FillRect(2, 12, 12, 3, Palette.Wood);
        c.FillRect(2, 1, 12, 1, Palette.WoodLight);
        c.FillRect(2, 12, 12, 1, Palette.WoodLight);
        c.FillRect(5, 6, 6, 1, Palette.WoodLight);
        c.FillRect(5, 8, 4, 1, Palette.WoodLight);
        c.Circle(10.5f, 10, 1.6f, Palette.Ember);
        return Done(c);
    }

    public static Sprite Calendar()
    {
        var c = New("icon_daily");
        c.FillRect(2, 3, 12, 11, Palette.Text);
        c.FillRect(2, 3, 12, 3, Palette.Ember);
        c.FillRect(2, 3, 12, 1, MenuPalette.BloodLight);
        c.FillRect(2, 13, 12, 1, MenuPalette.ParchmentDark);
        // The rings start two rows above the page and overlap its red header by two, so they must
        // follow it.
        c.FillRect(4, 1, 2, 4, Palette.Iron);
        c.FillRect(10, 1, 2, 4, Palette.Iron);
        c.Circle(8, 9.5f, 2.6f, Palette.Gold);
        c.Set(7, 8, Palette.FlameCore);
        return Done(c);
    }

    public static Sprite Gear()
    {
        var c = New("icon_settings");
        for (int k = 0; k < 8; k++)
        {
            // Eight teeth at 45-degree steps. For k = 1 the centre is about (11.96, 11.96); the
            // furthest reach is 8 + 5.6 + 1.6 = 15.2, inside the 16-pixel canvas.
            float a = k * MathF.PI / 4f;
            c.Circle(8 + MathF.Cos(a) * 5.6f, 8 + MathF.Sin(a) * 5.6f, 1.6f, Palette.StoneLight);
        }
        c.Circle(8, 8, 5f, Palette.StoneLight);
        c.Circle(8, 8, 3.2f, Palette.Stone);
        // Clears the axle hole after both discs are filled; any earlier and they would paint it
        // shut.
        c.Circle(8, 8, 1.8f, Color.Clear);
        c.Set(5, 4, Palette.StoneHighlight); c.Set(4, 5, Palette.StoneHighlight);
        return Done(c);
    }

    public static Sprite Coin()
    {
        var c = New("icon_coin");
        c.Circle(8, 8, 6.6f, Palette.GoldDark);
        // Shifting the face 0.4 pixels up and left leaves the dark rim thicker at the lower right.
        c.Circle(7.6f, 7.6f, 6f, Palette.Gold);
        c.Circle(8, 8, 4.2f, Palette.GoldDark);
        c.Circle(8, 8, 3.4f, Palette.Gold);
        // The square centre is painted dark, not cleared, so the coin stays opaque there.
        c.FillRect(7, 7, 2, 2, Palette.Outline);
        c.Set(4, 4, Palette.FlameCore); c.Set(5, 3, Palette.FlameCore); c.Set(3, 5, Palette.FlameCore);
        return Done(c);
    }

    public static Sprite Bolt()
    {
        var c = New("icon_stamina");
        MenuPaint.Polygon(c, MenuPalette.StaminaDark, (10, 1), (3, 9), (7.5f, 9), (5.5f, 15), (13, 6.5f), (8.5f, 6.5f), (11, 1));
        // Lights only the upper half, following the same top edge as the dark bolt beneath it.
        MenuPaint.Polygon(c, MenuPalette.Stamina, (10, 1), (3.8f, 8.2f), (7.2f, 8.2f), (8.6f, 6.5f), (11, 1));
        c.Set(8, 3, Palette.Text);
        return Done(c);
    }

    /// <summary>The player's face on the header button: a hooded adventurer.</summary>
    public static Sprite Avatar()
    {
        // The larger canvas puts the centre line at x = 10, so paired features mirror as x and 19
        // - x, such as the eyes at 7 and 12.
        var c = New("icon_avatar", 20);
        c.Ellipse(10, 9.5f, 8f, 8.5f, Palette.Purple);
        c.FillRect(2, 15, 16, 5, Color.Lerp(Palette.Purple, Palette.DeepPurple, 0.5f));
        c.Ellipse(10, 11, 5.2f, 5f, MenuPalette.Skin);
        // Hair comes after the face because it covers the top three rows of the skin ellipse.
        c.FillRect(5, 6, 10, 3, Palette.Wood);
        c.Set(5, 9, Palette.Wood); c.Set(14, 9, Palette.Wood);
        c.FillRect(7, 11, 1, 2, Palette.Outline);
        c.FillRect(12, 11, 1, 2, Palette.Outline);
        c.Set(9, 14, MenuPalette.SkinDark); c.Set(10, 14, MenuPalette.SkinDark);
        c.Set(6, 13, MenuPalette.BloodLight.WithAlpha(0.7f)); c.Set(13, 13, MenuPalette.BloodLight.WithAlpha(0.7f));
        c.Set(5, 3, Color.Lerp(Palette.Purple, Palette.Text, 0.3f)); c.Set(4, 4, Color.Lerp(Palette.Purple, Palette.Text, 0.3f));
        c.FillRect(9, 16, 2, 2, Palette.Gold);
        return Done(c);
    }

    public static Sprite Skull()
    {
        var c = New("icon_skull");
        c.Ellipse(8, 7, 6f, 5.6f, MenuPalette.Parchment);
        c.FillRect(5, 10, 6, 4, MenuPalette.Parchment);
        c.Circle(5.5f, 7.5f, 1.9f, Palette.Outline);
        c.Circle(10.5f, 7.5f, 1.9f, Palette.Outline);
        // The ember pixels lie inside the sockets and would vanish if painted before them.
        c.Set(5, 7, Palette.Ember); c.Set(10, 7, Palette.Ember);
        c.Set(7, 10, Palette.Outline); c.Set(8, 10, Palette.Outline);
        c.Set(6, 13, Palette.Outline); c.Set(8, 13, Palette.Outline); c.Set(10, 13, Palette.Outline);
        c.Set(4, 3, Palette.Text); c.Set(5, 2, Palette.Text);
        for (int x = 5; x < 11; x++) c.Set(x, 11, MenuPalette.ParchmentDark);
        return Done(c);
    }

    /// <summary>
    /// Indexed as row, then column; '#' is wall and any other character is floor. Maze reads a
    /// fixed 7 by 7, so a missing row or a shorter string would throw.
    /// </summary>
    private static readonly string[] MazeRows =
    {
        "#######",
        "#.....#",
        "#.###.#",
        "#.#...#",
        "#.#.###",
        "#...#.#",
        "###.###",
    };

    public static Sprite Maze()
    {
        var c = New("icon_maze");
        c.FillRect(1, 1, 14, 14, Palette.Night);
        for (int j = 0; j < 7; j++)
            for (int i = 0; i < 7; i++)
            {
                // Each cell covers 2 by 2 pixels from offset 1, so seven cells fill pixels 1 to
                // 14.
                var col = MazeRows[j][i] == '#' ? Palette.StoneLight : Palette.DeepPurple;
                c.FillRect(1 + i * 2, 1 + j * 2, 2, 2, col);
            }
        // Marks the gap in the bottom wall: column 3, row 6 maps to (7, 13). The gold pixel at (3,
        // 3) is in cell (1, 1), which connects to it down column 1 and across row 5.
        c.FillRect(7, 13, 2, 2, Palette.Glow);
        c.Set(3, 3, Palette.Gold);
        return Done(c);
    }

    public static Sprite Paw()
    {
        var c = New("icon_pet");
        c.Ellipse(8, 10.5f, 3.8f, 3.2f, Palette.WoodLight);
        // Toe centres mirror around x = 8: 3.6 with 12.4, and 6.4 with 9.6.
        c.Circle(3.6f, 6.6f, 1.8f, Palette.WoodLight);
        c.Circle(6.4f, 3.8f, 1.8f, Palette.WoodLight);
        c.Circle(9.6f, 3.8f, 1.8f, Palette.WoodLight);
        c.Circle(12.4f, 6.6f, 1.8f, Palette.WoodLight);
        c.Set(7, 9, MenuPalette.Parchment); c.Set(6, 10, MenuPalette.Parchment);
        return Done(c);
    }

    public static Sprite Swords()
    {
        var c = New("icon_challenge");
        for (int k = 0; k < 10; k++)
        {
            c.Set(2 + k, 2 + k, Palette.StoneHighlight); c.Set(3 + k, 2 + k, Palette.StoneLight);
            // Painted second, this blade wins where the two meet, at pixels 7 and 8 of row 7 when
            // k = 5.
            c.Set(13 - k, 2 + k, Palette.StoneHighlight); c.Set(12 - k, 2 + k, Palette.StoneLight);
        }
        // Guards and grips cover the blades' last two rows, 10 and 11, so they must follow the
        // loop.
        c.FillRect(2, 10, 4, 1, Palette.Gold); c.FillRect(10, 10, 4, 1, Palette.Gold);
        c.FillRect(3, 11, 2, 3, Palette.Wood); c.FillRect(11, 11, 2, 3, Palette.Wood);
        c.Set(3, 14, Palette.Gold); c.Set(12, 14, Palette.Gold);
        return Done(c);
    }

    public static Sprite Lock()
    {
        var c = New("icon_lock");
        c.Circle(8, 6, 4.5f, Palette.StoneLight);
        // Hollows the shackle before the body is drawn; the clear disc reaches below y = 7 and
        // would otherwise bite into the gold.
        c.Circle(8, 6, 2.6f, Color.Clear);
        c.FillRect(3, 7, 10, 8, Palette.Gold);
        c.FillRect(3, 7, 10, 1, Palette.FlameCore);
        c.FillRect(3, 14, 10, 1, Palette.GoldDark);
        c.FillRect(7, 9, 2, 2, Palette.Outline);
        c.Set(7, 11, Palette.Outline); c.Set(8, 12, Palette.Outline); c.Set(7, 12, Palette.Outline);
        return Done(c);
    }

    public static Sprite Exclamation()
    {
        var c = New("icon_gantanhao");
        c.Circle(8, 8, 6.8f, MenuPalette.Blood);
        c.Circle(7.6f, 7.4f, 6f, MenuPalette.BloodLight);
        // The bar ends at row 9 and the dot starts at row 11, leaving one red row between them.
        c.FillRect(7, 3, 2, 7, Palette.Text);
        c.FillRect(7, 11, 2, 2, Palette.Text);
        return Done(c);
    }

    public static Sprite Flag()
    {
        var c = New("icon_goal");
        c.FillRect(3, 1, 2, 14, Palette.Wood);
        c.Set(3, 1, Palette.Gold); c.Set(4, 1, Palette.Gold);
        MenuPaint.Polygon(c, Palette.Ember, (5, 2), (14.5f, 4.5f), (5, 9));
        // Repaints the cloth above the tip's height, y = 4.5, in a lighter red, leaving the lower
        // part as shade.
        MenuPaint.Polygon(c, MenuPalette.BloodLight, (5, 2), (14.5f, 4.5f), (5, 4.5f));
        c.FillRect(1, 14, 6, 1, Palette.StoneLight);
        return Done(c);
    }

    /// <summary>A plain pixel cross for closing buttons.</summary>
    public static Sprite Close()
    {
        var c = New("icon_close");
        for (int k = 0; k < 10; k++)
        {
            // Successive 2 by 2 blocks overlap by one pixel, so each diagonal is a solid stroke
            // without corner gaps.
            c.FillRect(3 + k, 3 + k, 2, 2, Palette.Text);
            c.FillRect(11 - k, 3 + k, 2, 2, Palette.Text);
        }
        return Done(c);
    }
}
