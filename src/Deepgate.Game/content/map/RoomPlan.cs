using Deepgate.Engine.Mathematics;

namespace Deepgate.Game.Content.Map;

/// <summary>
/// A room drawn on a grid of cells before it becomes tile layers: every cell is floor, some are wall. Cell (0, 0)
/// is the bottom-left corner; the outer ring is always wall and the ring just inside it always floor, so monsters
/// can come in anywhere along the edge.
/// </summary>
public sealed class RoomPlan
{
    public readonly int Width, Height;
    private readonly bool[] wall;

    public RoomPlan(int width, int height)
    {
        Width = width;
        Height = height;
        wall = new bool[width * height];
        for (int x = 0; x < width; x++) { wall[x] = true; wall[(height - 1) * width + x] = true; }
        for (int y = 0; y < height; y++) { wall[y * width] = true; wall[y * width + width - 1] = true; }
    }

    public bool IsWall(int x, int y) => (uint)x >= (uint)Width || (uint)y >= (uint)Height || wall[y * Width + x];

    /// <summary>True for the cells that features may take: inside the walkable ring along the outer wall.</summary>
    public bool IsInner(int x, int y) => x >= 2 && y >= 2 && x <= Width - 3 && y <= Height - 3;

    public void Set(int x, int y, bool isWall = true)
    {
        if (!IsInner(x, y)) return;
        wall[y * Width + x] = isWall;
    }

    /// <summary>Sets a cell and its mirror images across both centre lines.</summary>
    public void Mirror4(int x, int y, bool isWall = true)
    {
        Set(x, y, isWall);
        Set(Width - 1 - x, y, isWall);
        Set(x, Height - 1 - y, isWall);
        Set(Width - 1 - x, Height - 1 - y, isWall);
    }

    /// <summary>Sets a cell and its mirror image across the vertical centre line.</summary>
    public void MirrorX(int x, int y, bool isWall = true)
    {
        Set(x, y, isWall);
        Set(Width - 1 - x, y, isWall);
    }

    public void Rect(int x, int y, int w, int h, bool isWall = true)
    {
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++)
                Set(i, j, isWall);
    }

    public void Rect4(int x, int y, int w, int h, bool isWall = true)
    {
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++)
                Mirror4(i, j, isWall);
    }

    /// <summary>A hollow box (walls on its edge only).</summary>
    public void Box(int x, int y, int w, int h)
    {
        Rect(x, y, w, 1);
        Rect(x, y + h - 1, w, 1);
        Rect(x, y, 1, h);
        Rect(x + w - 1, y, 1, h);
    }

    public int CenterX => Width / 2;
    public int CenterY => Height / 2;

    /// <summary>Number of floor cells that cannot be reached from the ring walking in four directions.</summary>
    public int CountUnreachable() => Flood(seal: false);

    /// <summary>Walls up every pocket of floor the ring cannot reach, so the whole floor is one area.</summary>
    public int SealPockets() => Flood(seal: true);

    private int Flood(bool seal)
    {
        var seen = new bool[wall.Length];
        var stack = new Stack<int>();
        seen[Width + 1] = true;
        stack.Push(Width + 1);
        while (stack.Count > 0)
        {
            int i = stack.Pop();
            int x = i % Width, y = i / Width;
            Visit(x + 1, y); Visit(x - 1, y); Visit(x, y + 1); Visit(x, y - 1);
        }
        int lost = 0;
        for (int i = 0; i < wall.Length; i++)
        {
            if (wall[i] || seen[i]) continue;
            lost++;
            if (seal) wall[i] = true;
        }
        return lost;

        void Visit(int x, int y)
        {
            if (IsWall(x, y)) return;
            int k = y * Width + x;
            if (seen[k]) return;
            seen[k] = true;
            stack.Push(k);
        }
    }
}
