namespace Deepgate.Engine.Mathematics;

/// <summary>An integer cell coordinate.</summary>
public readonly record struct Vector2Int(int X, int Y)
{
    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);
}

/// <summary>An integer box of cells: Min inclusive, Max exclusive (like a tile layer's cell bounds).</summary>
public readonly record struct BoundsInt(int XMin, int YMin, int XMax, int YMax)
{
    public int Width => XMax - XMin;
    public int Height => YMax - YMin;
    public bool Contains(Vector2Int c) => c.X >= XMin && c.X < XMax && c.Y >= YMin && c.Y < YMax;
}
