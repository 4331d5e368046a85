using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Tiles;

/// <summary>
/// Marks the root of a tile map; its <see cref="TileLayer"/>s live on child objects. Cells are
/// 1 × 1 world unit and cell (0,0) has its lower-left corner at the grid's world position.
/// </summary>
public sealed class Grid : Component
{
    /// <summary>Size of one cell in world units.</summary>
    public Vector2 CellSize => Vector2.One;

    /// <summary>Lower-left corner of a cell in world space.</summary>
    public Vector3 CellToWorld(Vector2Int cell)
    {
        var p = Transform.Position;
        return new Vector3(p.X + cell.X, p.Y + cell.Y, p.Z);
    }

    public Vector3 GetCellCenterWorld(Vector2Int cell) => CellToWorld(cell) + new Vector3(0.5f, 0.5f, 0f);

    /// <summary>The cell that contains a world point.</summary>
    public Vector2Int WorldToCell(Vector3 world)
    {
        var p = Transform.Position;
        return new Vector2Int((int)MathF.Floor(world.X - p.X), (int)MathF.Floor(world.Y - p.Y));
    }
}
