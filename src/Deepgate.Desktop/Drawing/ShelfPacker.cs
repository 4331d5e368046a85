namespace Deepgate.Desktop.Drawing;

/// <summary>A rectangle reserved on an atlas page, in texels.</summary>
public readonly record struct AtlasSlot(int X, int Y, int Width, int Height);

/// <summary>
/// Places rectangles on a square page in shelves (rows as tall as their tallest piece), each with a
/// gutter of empty texels around it so neither filtering nor an outline reads a neighbour. Freed
/// rectangles are reused by pieces that fit in them.
/// </summary>
public sealed class ShelfPacker
{
    private struct Shelf
    {
        public int Y, Height, X;
    }

    private readonly List<Shelf> shelves = new();
    private readonly List<AtlasSlot> free = new();
    private int nextY;

    public int Size { get; }
    public int Gutter { get; }

    public ShelfPacker(int size, int gutter)
    {
        Size = size;
        Gutter = gutter;
        nextY = gutter;
    }

    /// <summary>Reserves room for a piece; false when the page has none left for it.</summary>
    public bool TryPlace(int width, int height, out AtlasSlot slot)
    {
        slot = default;
        if (width <= 0 || height <= 0 || width + 2 * Gutter > Size || height + 2 * Gutter > Size) return false;

        int best = -1;
        long bestWaste = long.MaxValue;
        for (int i = 0; i < free.Count; i++)
        {
            var f = free[i];
            if (f.Width < width || f.Height < height) continue;
            long waste = (long)f.Width * f.Height - (long)width * height;
            if (waste < bestWaste) { best = i; bestWaste = waste; }
        }
        // A freed rectangle much larger than the piece is better kept for a larger one.
        if (best >= 0 && bestWaste <= (long)width * height * 3)
        {
            slot = free[best];
            free.RemoveAt(best);
            return true;
        }

        for (int i = 0; i < shelves.Count; i++)
        {
            var s = shelves[i];
            if (s.Height < height || s.Height > height * 2 + 4) continue;
            if (s.X + width + Gutter > Size) continue;
            slot = new AtlasSlot(s.X, s.Y, width, height);
            s.X += width + Gutter;
            shelves[i] = s;
            return true;
        }

        if (nextY + height + Gutter > Size) return false;
        var shelf = new Shelf { Y = nextY, Height = height, X = Gutter };
        slot = new AtlasSlot(shelf.X, shelf.Y, width, height);
        shelf.X += width + Gutter;
        shelves.Add(shelf);
        nextY += height + Gutter;
        return true;
    }

    /// <summary>Gives a slot back for reuse.</summary>
    public void Free(AtlasSlot slot) => free.Add(slot);
}
