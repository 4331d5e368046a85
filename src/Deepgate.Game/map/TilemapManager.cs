namespace Deepgate.Game.Map;

/// <summary>Owns the dungeon of the current battle: the map, its walkable cells and bounds, the hero, its label and pet.</summary>
public sealed partial class TilemapManager : Behaviour
{
    public static TilemapManager? Instantiate;

    public SceneObject? map;
    public SceneObject? door;
    public TileLayer? groundTilemap;
    public TileLayer? wallTilemap;
    public int mapNumber;
    public int tileNumber = 1;
    public List<Vector3> groundPosList = new();
    public List<Vector3> wallPosList = new();
    public List<Vector3> goList = new();
    public float mapMin_x, mapMax_x, mapMin_y, mapMax_y;
    public SceneObject? player;
    public SceneObject? playerUIFollow;
    public SceneObject? playerUIFollow_arrow;
    public SceneObject? chongwu;
    public Vector3 playerStartPoint;
    public Vector3 playerEndPoint;
    public string mapTestPath = "";
    public bool showBoss = true;

    protected override void Start() => Instantiate = this;

    public void CreateMap(string mapPath, int number) { }

    public void CleanMap() { }
}
