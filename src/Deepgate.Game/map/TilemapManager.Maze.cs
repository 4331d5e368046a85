namespace Deepgate.Game.Map;

// The maze generator's state. The generator itself is not built yet: maze templates keep their empty layers.
public sealed partial class TilemapManager
{
    /// <summary>Unit steps in carving order: down, right, up, left.</summary>
    public static readonly IReadOnlyList<Vector2Int> tilesOffset = new[]
    {
        new Vector2Int(0, -1), new Vector2Int(1, 0), new Vector2Int(0, 1), new Vector2Int(-1, 0),
    };

    public int map_x = 11;
    public int map_y = 22;
    public Tile? tileBaseGround;
    public Tile? tileBaseGround2;
    public Tile? tileBaseWall;
    public List<Vector2Int> mzPosList = new();
    public Stack<Vector2Int> tileMapPosStack = new();
    public List<Vector2Int> tileSaveList = new();
    public Queue<Vector2Int> recordQueue = new();
    public Queue<Vector2Int> groundQueue = new();

    /// <summary>Fills the maze template's layers for a maze level (not built yet: logs and leaves them empty).</summary>
    public void MazeInit(int number) => Log.Info("maze generation for level " + number + " requested (not built yet)");
}
