using System.Globalization;
using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Random;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tiles;
using Deepgate.Game.Battle;
using Deepgate.Game.Content.Actors;
using Deepgate.Game.Content.Map;
using Deepgate.Game.Guide;
using Deepgate.Game.Menu;
using Deepgate.Game.State;

namespace Deepgate.Game.Map;

/// <summary>Owns the dungeon of the current battle: the map, its walkable cells and bounds, the hero, its label and pet.</summary>
public sealed partial class TilemapManager : Behaviour
{
    public static TilemapManager? Instantiate;

    public const string MapFolder = MapTemplates.Folder;
    public const string PlayerBoxPath = PlayerBoxTemplate.Path;
    public const string HeroFolder = "Player/Prefabs/";

    /// <summary>Maze-overlay hole radius at the reference width, and the radius that leaves other stages uncovered.</summary>
    public const int MazeKen = 620, OpenKen = 2680;

    /// <summary>How far inside every bound the hero's start must lie.</summary>
    public const float StartMargin = 3f;

    /// <summary>Pet templates by <c>MainData.chongwuNumber</c>.</summary>
    public static readonly string[] ChongwuPaths = PetTemplates.Paths;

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

    private readonly List<Vector3> startCandidates = new();

    protected override void Start() => Instantiate = this;

    protected override void Update()
    {
        var box = playerUIFollow;
        if (box == null || box.IsDestroyed || !IsMazePath(mapTestPath)) return;
        GuideManager.Instantiate?.UpdatePlayerMask(box, LoadManager.Instantiate?.battle_ken ?? MazeKen);
    }

    private static bool IsMazePath(string path) => path.Contains("Maze", StringComparison.Ordinal);

    /// <summary>
    /// The template and tile set a stage path names: a maze path "…/Maze_5" uses the template "…/Maze" and
    /// tile set 6; any other path is its own template and keeps the tile set of the last maze.
    /// </summary>
    public static (string Template, int TileNumber) ParseMapPath(string mapPath, int currentTileNumber)
    {
        if (!IsMazePath(mapPath)) return (mapPath, currentTileNumber);
        var pieces = mapPath.Split('_');
        if (pieces.Length > 1 && int.TryParse(pieces[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
            return (pieces[0], n + 1);
        Log.Error("### maze path without a tile-set number: " + mapPath);
        return (pieces[0], currentTileNumber);
    }

    /// <summary>Radius of the maze overlay's hole: 620 at the reference width, scaled with the screen; 2680 elsewhere.</summary>
    public static int KenFor(bool maze, int screenWidth, float standScreenWidth)
    {
        if (!maze) return OpenKen;
        if (standScreenWidth <= 0f) return MazeKen;
        return (int)((double)(screenWidth * MazeKen) / standScreenWidth);
    }

    /// <summary>Builds a stage: template (or maze), tiles, walkable cells, hero, label and pet, then the waves.</summary>
    public void CreateMap(string mapPath, int number)
    {
        try
        {
            BuildMap(mapPath ?? "", number);
        }
        catch (Exception e)
        {
            Log.Error("### building the map " + mapPath + " failed: " + e);
        }
    }

    private void BuildMap(string mapPath, int number)
    {
        mapNumber = number;
        mapTestPath = mapPath;
        var (templatePath, tiles) = ParseMapPath(mapPath, tileNumber);
        tileNumber = tiles;

        tileBaseGround = CloneTile(MapFolder + "TG" + tileNumber + "_1");
        tileBaseGround2 = CloneTile(MapFolder + "TG" + tileNumber + "_2");
        tileBaseWall = CloneTile(MapFolder + "Wall" + tileNumber);
        if (tileBaseGround == null || tileBaseGround2 == null || tileBaseWall == null) return;

        map = Resources.Instantiate(templatePath);
        if (map == null) return;
        map.Transform.LocalPosition = Vector3.Zero;
        groundTilemap = map.Transform.Find("Grid/GroundTilemap")?.Owner.GetComponent<TileLayer>();
        wallTilemap = map.Transform.Find("Grid/WallTilemap")?.Owner.GetComponent<TileLayer>();
        if (groundTilemap == null || wallTilemap == null)
        {
            Log.Error("### map template " + templatePath + " lacks Grid/GroundTilemap or Grid/WallTilemap");
            return;
        }

        bool maze = IsMazePath(templatePath);
        if (maze) MazeInit(mapNumber);
        var load = LoadManager.Instantiate;
        if (load != null) load.battle_ken = KenFor(maze, Screen.Width, load.standScreenWidth);

        if (!MapInit()) return;

        showBoss = true;
        StartRoutine(AutoCreate(1.5f, mapTestPath, 1));
    }

    private static Tile? CloneTile(string path)
    {
        var t = Resources.Load<Tile>(path);
        return t == null ? null : new Tile(t.Name, t.Sprite) { Color = t.Color };
    }

    /// <summary>Reads both layers into the lists and bounds, picks the hero's start and places hero and pet.</summary>
    public bool MapInit()
    {
        if (groundTilemap == null || wallTilemap == null)
        {
            Log.Error("### map init without tile layers");
            return false;
        }
        GetAllPoint(groundTilemap, groundPosList);
        GetAllPoint(wallTilemap, wallPosList);
        if (groundPosList.Count == 0)
        {
            Log.Error("### map " + mapTestPath + " has no ground cells");
            return false;
        }

        mapMin_x = mapMax_x = groundPosList[0].X;
        mapMin_y = mapMax_y = groundPosList[0].Y;
        for (int i = 1; i < groundPosList.Count; i++)
        {
            var p = groundPosList[i];
            if (p.X < mapMin_x) mapMin_x = p.X;
            if (p.X > mapMax_x) mapMax_x = p.X;
            if (p.Y < mapMin_y) mapMin_y = p.Y;
            if (p.Y > mapMax_y) mapMax_y = p.Y;
        }

        goList.Clear();
        for (int i = 0; i < groundPosList.Count; i++)
            if (!CoveredByWall(groundPosList[i])) goList.Add(groundPosList[i]);

        startCandidates.Clear();
        for (int i = 0; i < goList.Count; i++)
        {
            var p = goList[i];
            if (p.X >= mapMin_x + StartMargin && p.X <= mapMax_x - StartMargin
                && p.Y >= mapMin_y + StartMargin && p.Y <= mapMax_y - StartMargin)
                startCandidates.Add(p);
        }
        if (startCandidates.Count == 0)
        {
            Log.Error("### map " + mapTestPath + " has no walkable cell 3 units inside its bounds");
            return false;
        }
        playerStartPoint = startCandidates[Rng.Range(0, startCandidates.Count)];
        playerEndPoint = playerStartPoint;
        goList.Remove(playerStartPoint);

        int hero = LoadManager.Instantiate?.mainData.playerNumber ?? 0;
        CreatePlayer(HeroFolder + hero.ToString(CultureInfo.InvariantCulture), playerStartPoint);

        if (IsMazePath(mapTestPath))
            GuideManager.Instantiate?.CreatePlayerMask(playerUIFollow, LoadManager.Instantiate?.battle_ken ?? MazeKen);
        return true;
    }

    private bool CoveredByWall(Vector3 p)
    {
        for (int i = 0; i < wallPosList.Count; i++)
            if (Vector3.DistanceSquared(wallPosList[i], p) < 1e-10f) return true;
        return false;
    }

    /// <summary>World centres of the layer's occupied cells, column by column (x ascending, then y ascending).</summary>
    public List<Vector3> GetAllPoint(TileLayer layer)
    {
        var list = new List<Vector3>();
        GetAllPoint(layer, list);
        return list;
    }

    private static void GetAllPoint(TileLayer layer, List<Vector3> into)
    {
        into.Clear();
        var b = layer.CellBounds;
        for (int x = b.XMin; x < b.XMax; x++)
            for (int y = b.YMin; y < b.YMax; y++)
            {
                var cell = new Vector2Int(x, y);
                if (layer.HasTile(cell)) into.Add(layer.GetCellCenterWorld(cell));
            }
    }

    /// <summary>Places a new hero with its label (an existing hero is kept), snaps it onto a walkable cell and adds a pet.</summary>
    public void CreatePlayer(string path, Vector3 point)
    {
        if (player == null || player.IsDestroyQueued)
        {
            var pm = PlayerManager.Instantiate;
            if (pm != null)
            {
                if (pm.zhuangbeiList == null) pm.zhuangbeiList = new List<string>();
                else pm.zhuangbeiList.Clear();
            }
            player = Resources.Instantiate(path);
            if (player == null) return;
            player.Transform.Position = point;
            CreatePlayerBox(point);
        }
        PlayerRevision();
        CreateChongwu();
    }

    private void CreatePlayerBox(Vector3 point)
    {
        var ui = UIManager.Instantiate;
        var canvas = ui?.canvas;
        if (ui == null || canvas == null)
        {
            Log.Error("### hero label made before the canvas");
            return;
        }
        var box = Resources.Instantiate(PlayerBoxPath, canvas.Transform);
        playerUIFollow = box;
        playerUIFollow_arrow = null;
        if (box == null) return;
        box.Name = "PlayerBox";
        box.Transform.LocalPosition = ui.WorldPointToUILocalPoint(point);
        var follow = box.GetComponent<UIFollow>();
        if (follow != null)
        {
            follow.target = player;
            playerUIFollow_arrow = follow.arrow;
        }
        else
        {
            Log.Error("### hero label has no UIFollow");
        }
        var face = PlayerManager.Instantiate?.faceLeft ?? new Vector3(0.8f, 0.8f, 1f);
        float stand = LoadManager.Instantiate?.standScreenWidth ?? 1170f;
        box.Transform.LocalScale = face * (Screen.Width / stand);
        // Beneath every other UI element.
        box.Transform.SetAsFirstSibling();
    }

    /// <summary>Clones the selected pet, takes its monster behaviour off and makes it follow the hero.</summary>
    public void CreateChongwu()
    {
        int n = LoadManager.Instantiate?.mainData.chongwuNumber ?? 0;
        if (n < 0 || n >= ChongwuPaths.Length)
        {
            Log.Error("### no pet template for chongwuNumber " + n);
            return;
        }
        var pet = Resources.Instantiate(ChongwuPaths[n]);
        if (pet == null) return;
        chongwu = pet;
        var mc = pet.GetComponent<MonsterController>();
        if (mc != null)
        {
            // Disabled at once so it never runs before its removal at the end of the frame.
            mc.Enabled = false;
            SceneObject.Destroy(mc);
        }
        pet.AddComponent<ChongwuFollow>().target = player;
    }

    /// <summary>Places the exit door of the current tile set on the centre of the ground cell holding the point.</summary>
    public void CreateDoor(Vector3 point)
    {
        var d = Resources.Instantiate(MapFolder + "Door" + tileNumber);
        if (d == null) return;
        door = d;
        d.Name = tileNumber.ToString(CultureInfo.InvariantCulture);
        var layer = groundTilemap;
        d.Transform.Position = layer != null && layer.IsAlive ? layer.GetCellCenterWorld(layer.WorldToCell(point)) : point;
    }

    /// <summary>Places a breakable crate from the pools.</summary>
    public void CreateGood(Vector3 point, string name)
    {
        var good = PoolsManager.Instantiate?.GetGoodsObject(name);
        if (good == null)
        {
            Log.Error("### no crate " + name);
            return;
        }
        good.Transform.Position = point;
        good.SetActive(true);
        var mc = good.GetComponent<MonsterController>();
        if (mc == null)
        {
            Log.Error("### crate " + name + " has no MonsterController");
            return;
        }
        mc.type = 5;
        mc.hp = 300;
        mc.ControllerStart();
    }

    /// <summary>Places a pickup from the pools under its drop name.</summary>
    public void CreateTrap(Vector3 point, string name)
    {
        var trap = PoolsManager.Instantiate?.GetTrapObject(name);
        if (trap == null)
        {
            Log.Error("### no pickup " + name);
            return;
        }
        trap.Name = name;
        trap.Transform.Position = point;
        trap.SetActive(true);
    }

    /// <summary>Ends the battle's map: pools, map, door, waves, hero, label, pet and the maze overlay.</summary>
    public void CleanMap()
    {
        PoolsManager.Instantiate?.CleanPools();
        DropMap();
        StopAllRoutines();
        SceneObject.Destroy(player);
        SceneObject.Destroy(playerUIFollow);
        SceneObject.Destroy(chongwu);
        player = null;
        playerUIFollow = null;
        playerUIFollow_arrow = null;
        chongwu = null;
        UIManager.Instantiate?.ClearChoices();
        // A tutorial step left over the battle goes too, so nothing stays veiled or paused.
        GuideManager.Instantiate?.CleanGuide();
    }

    /// <summary>Like <see cref="CleanMap"/> but keeps the hero, its label and the pet.</summary>
    public void EnterNextMap()
    {
        PoolsManager.Instantiate?.CleanPools();
        DropMap();
        StopAllRoutines();
        GuideManager.Instantiate?.DestroyPlayerMask();
    }

    private void DropMap()
    {
        SceneObject.Destroy(map);
        SceneObject.Destroy(door);
        map = null;
        door = null;
        groundTilemap = null;
        wallTilemap = null;
    }
}
