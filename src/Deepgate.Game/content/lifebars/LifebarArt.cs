using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;

namespace Deepgate.Game.Content.Lifebars;

/// <summary>Pixel sprites of the monster life bars: troughs, fills and the round weakness badges.</summary>
public static class LifebarArt
{
    /// <summary>
    /// A dark trough in a frame of <paramref name="frame"/>, sliced so it stretches. Made as many rows tall
    /// as the bar is pixels tall, so only its middle stretches (sideways) and it draws as three pieces.
    /// </summary>
    public static Sprite Trough(string name, Color frame, int rows = 6)
    {
        var c = new PixelCanvas(8, rows, name);
        c.Fill(Palette.Outline);
        c.FillRect(1, 1, 6, rows - 2, frame);
        c.FillRect(2, 2, 4, rows - 4, LifebarPalette.Trough);
        c.FillRect(2, 2, 4, 1, LifebarPalette.TroughShade);
        return c.ToSprite(1f, new Vector4Border(3, 3, 3, 3));
    }

    /// <summary>A fill with a light top edge and a dark bottom edge.</summary>
    public static Sprite Fill(string name, Color body, Color light, Color dark)
    {
        // The light and dark rows lie within the 1-pixel border, so they keep their thickness when
        // the body is stretched.
        var c = new PixelCanvas(6, 4, name);
        c.Fill(body);
        c.FillRect(0, 0, 6, 1, light);
        c.FillRect(0, 3, 6, 1, dark);
        return c.ToSprite(1f, new Vector4Border(1, 1, 1, 1));
    }

    /// <summary>
    /// One letter per pixel, with '.' for empty; Ink gives the colours. A letter Ink does not know
    /// still counts as filled for the shadow but gets no colour.
    /// </summary>
    private static readonly string[] SwordRows =
    {
        "........WS",
        ".......WSS",
        "......WSS.",
        ".....WSS..",
        "..G.WSS...",
        "...GSS....",
        "...wG.....",
        "..ww.G....",
        ".ww.......",
        "w.........",
    };

    private static readonly string[] ArcherRows =
    {
        "...wwW....",
        "..w..W....",
        ".w...W....",
        ".w...W....",
        "WSSSSSSSGG",
        ".w...W....",
        ".w...W....",
        "..w..W....",
        "...wwW....",
        "..........",
    };

    private static readonly string[] RangerRows =
    {
        "....W.....",
        "...WS.....",
        "...WS..L..",
        "...WS.LL..",
        "...WS.L...",
        "..GGGG....",
        "....w.....",
        "....w.....",
        "...GG.....",
        "..........",
    };

    private static readonly string[] SorcererRows =
    {
        "......gg..",
        ".....gWgg.",
        ".....gggg.",
        "......gg..",
        ".....w....",
        "....w.....",
        "...w......",
        "..w.......",
        ".w........",
        "w.........",
    };

    private static readonly string[] PriestRows =
    {
        "....HH....",
        "....HH....",
        "..HHHHHH..",
        "..HHHHHH..",
        "....HH....",
        "....HH....",
        "....HH....",
        "....HH....",
        "..........",
        "..........",
    };

    public static Sprite SwordIcon() => Badge("icon_sword", SwordRows);
    public static Sprite ArcherIcon() => Badge("icon_archer", ArcherRows);
    public static Sprite RangerIcon() => Badge("icon_ranger", RangerRows);
    public static Sprite SorcererIcon() => Badge("icon_sorcerer", SorcererRows);
    public static Sprite PriestIcon() => Badge("icon_priest", PriestRows);

    /// <summary>A round badge with a 10 × 10 picture on it, each picture pixel with a dark shadow below right.</summary>
    private static Sprite Badge(string name, string[] rows)
    {
        const int n = 14;
        var c = new PixelCanvas(n, n, name);
        // Largest disc first: each is one pixel smaller in radius, so a ring of outline and a ring
        // of rim remain visible.
        c.Circle(n / 2f, n / 2f, 6.9f, Palette.Outline);
        c.Circle(n / 2f, n / 2f, 5.9f, LifebarPalette.BadgeRim);
        c.Circle(n / 2f, n / 2f, 4.9f, LifebarPalette.Badge);
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < rows[y].Length; x++)
                if (rows[y][x] != '.' && !Filled(rows, x - 1, y - 1)) c.Set(x + 3, y + 3, Palette.Outline);
        // Runs after the whole shadow pass so that colour wins where the two meet: in SwordRows
        // the shadow of cell (8, 0) falls on cell (9, 1), which is then painted over. The offset
        // of 2 centres 10 cells on 14 pixels.
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < rows[y].Length; x++)
            {
                var col = Ink(rows[y][x]);
                if (col.HasValue) c.Set(x + 2, y + 2, col.Value);
            }
        return c.ToSprite(1f);
    }

    /// <summary>
    /// Cells outside the picture count as empty. The range checks come first because Badge asks for
    /// row and column -1 at the picture's edges.
    /// </summary>
    private static bool Filled(string[] rows, int x, int y) =>
        y >= 0 && y < rows.Length && x >= 0 && x < rows[y].Length && rows[y][x] != '.';

    /// <summary>
    /// Case matters: 'W' is white and 'w' wood, 'G' gold and 'g' glow. Null means the plate or
    /// shadow stays visible.
    /// </summary>
    private static Color? Ink(char ch) => ch switch
    {
        'W' => Color.White,
        'S' => Palette.StoneHighlight,
        'G' => Palette.Gold,
        'w' => Palette.WoodLight,
        'L' => LifebarPalette.Leaf,
        'g' => Palette.Glow,
        'H' => LifebarPalette.Holy,
        _ => null,
    };
}
