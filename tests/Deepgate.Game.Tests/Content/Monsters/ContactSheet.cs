using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;

namespace Deepgate.Game.Tests.Content.Monsters;

/// <summary>
/// Lays sprites out on a grid over a dungeon-floor colour, enlarged with whole pixels, so a set of
/// generated art can be looked at side by side.
/// </summary>
internal sealed class ContactSheet
{
    private readonly int columns, cell, scale;
    private readonly List<(Texture Texture, Rect Region, bool RowBreak)> items = new();

    public ContactSheet(int columns, int cell, int scale)
    {
        this.columns = columns;
        this.cell = cell;
        this.scale = scale;
    }

    public void Add(Sprite s) => items.Add((s.Texture, s.Region, false));

    /// <summary>Starts the next item on a new row.</summary>
    public void NewRow() => items.Add((null!, default, true));

    public (int Width, int Height, uint[] Pixels) Render()
    {
        // Lay out rows: a wide sprite spans several cells, a tall one makes its row taller.
        var placed = new List<(int X, int Y, int W, int H, int Index)>();
        var rowItems = new List<(int Col, int Span, int Index)>();
        int cw = cell * scale, y0 = 0, col = 0, rowCells = 1;
        void Flush()
        {
            foreach (var (c, span, i) in rowItems) placed.Add((c * cw, y0, span * cw, rowCells * cw, i));
            if (rowItems.Count > 0) y0 += rowCells * cw;
            rowItems.Clear();
            col = 0;
            rowCells = 1;
        }
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].RowBreak) { Flush(); continue; }
            var r = items[i].Region;
            int span = Math.Max(1, (int)Math.Ceiling(r.Width / cell)), tall = Math.Max(1, (int)Math.Ceiling(r.Height / cell));
            if (col + span > columns) Flush();
            rowItems.Add((col, span, i));
            rowCells = Math.Max(rowCells, tall);
            col += span;
        }
        Flush();
        int w = columns * cw, h = Math.Max(cw, y0);
        var px = new uint[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                px[y * w + x] = 0x2e2d3cFFu;
        foreach (var (X0, Y0, W, H, i) in placed)
        {
            // A floor checkerboard under each sprite, like the dungeon tiles it will lie on.
            for (int y = Y0; y < Y0 + H; y++)
                for (int x = X0; x < X0 + W; x++)
                    px[y * w + x] = (((x - X0) / (scale * 8) + (y - Y0) / (scale * 8)) & 1) == 0 ? 0x3b3a4aFFu : 0x45445aFFu;
            var (t, region, _) = items[i];
            int ox = X0 + (W - (int)region.Width * scale) / 2, oy = Y0 + (H - (int)region.Height * scale) / 2;
            for (int y = 0; y < (int)region.Height; y++)
                for (int x = 0; x < (int)region.Width; x++)
                {
                    uint p = t.GetPixel((int)region.X + x, (int)region.Y + y);
                    if ((p & 0xFF) == 0) continue;
                    for (int sy = 0; sy < scale; sy++)
                        for (int sx = 0; sx < scale; sx++)
                        {
                            int X = ox + x * scale + sx, Y = oy + y * scale + sy;
                            if (X < 0 || Y < 0 || X >= w || Y >= h) continue;
                            px[Y * w + X] = Blend(px[Y * w + X], p);
                        }
                }
        }
        return (w, h, px);
    }

    private static uint Blend(uint under, uint over)
    {
        uint a = over & 0xFF;
        if (a == 0xFF) return over;
        uint Mix(int shift) => ((((over >> shift) & 0xFF) * a + ((under >> shift) & 0xFF) * (255 - a)) / 255) << shift;
        return Mix(24) | Mix(16) | Mix(8) | 0xFF;
    }
}
