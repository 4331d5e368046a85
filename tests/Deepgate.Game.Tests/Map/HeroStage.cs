using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Rig;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tiles;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.Map;

/// <summary>
/// The real game booted to its main scene, with a small hand-made map in the map builder's fields, a hero
/// on it and the battle layer showing (the menu hidden), so the joystick takes the pointer.
/// Rows are read top to bottom: '#' wall over floor, anything else floor; row 0 is the highest y.
/// </summary>
internal sealed class HeroStage : IDisposable
{
    public readonly GameHarness Game;
    public readonly TilemapManager Map;
    public readonly PlayerManager Player;
    public readonly UIJoystick Stick;
    public readonly SceneObject Hero;
    public readonly LoadManager Load;

    public const float Step = 0.1f;

    public HeroStage(string[] rows, Vector2 heroAt, int hero = 0, int width = 390, int height = 844)
    {
        Game = new GameHarness().Boot(width, height);
        Game.RunSeconds(2.5f);
        Load = LoadManager.Instantiate!;
        Map = TilemapManager.Instantiate!;
        Player = PlayerManager.Instantiate!;
        Load.battle_playerMoveSpeed = Step;
        // A living hero with time on the clock, or the battle display would call the battle lost.
        Load.battle_playerHp = Load.battle_playerHpMax = 1000;
        Load.battle_time = 300f;

        var grid = new SceneObject("FixtureMap");
        var gridObj = new SceneObject("Grid", grid.Transform);
        gridObj.AddComponent<Grid>();
        var ground = new SceneObject("GroundTilemap", gridObj.Transform).AddComponent<TileLayer>();
        var walls = new SceneObject("WallTilemap", gridObj.Transform).AddComponent<TileLayer>();
        var floorTile = new Tile("floor");
        var wallTile = new Tile("wall");
        int h = rows.Length;
        for (int r = 0; r < h; r++)
            for (int x = 0; x < rows[r].Length; x++)
            {
                int y = h - 1 - r;
                ground.SetTile(x, y, floorTile);
                if (rows[r][x] == '#') walls.SetTile(x, y, wallTile);
            }
        Map.map = grid;
        Map.groundTilemap = ground;
        Map.wallTilemap = walls;
        Map.groundPosList = Centres(ground);
        Map.wallPosList = Centres(walls);
        Map.goList = Map.groundPosList.Where(p => !Map.wallPosList.Contains(p)).ToList();
        Map.mapMin_x = Map.groundPosList.Min(p => p.X);
        Map.mapMax_x = Map.groundPosList.Max(p => p.X);
        Map.mapMin_y = Map.groundPosList.Min(p => p.Y);
        Map.mapMax_y = Map.groundPosList.Max(p => p.Y);

        Hero = Resources.Instantiate("Player/Prefabs/" + hero)!;
        Hero.Transform.Position = new Vector3(heroAt, 0f);
        Map.player = Hero;
        var ui = UIManager.Instantiate!;
        var box = Resources.Instantiate("Prefabs/UI/PlayerBox", ui.canvas!.Transform)!;
        box.Name = "PlayerBox";
        float k = Screen.Width / 1170f;
        box.Transform.LocalScale = new Vector3(Player.faceLeft.X * k, Player.faceLeft.Y * k, Player.faceLeft.Z * k);
        box.GetComponent<UIFollow>()!.target = Hero;
        Map.playerUIFollow = box;
        Map.playerUIFollow_arrow = box.GetComponent<UIFollow>()!.arrow;

        // What entering a battle does to the layers: only the battle layer takes the pointer.
        foreach (var child in ui.canvas.Transform.Children.ToList())
            child.Owner.SetActive(child.Owner == ui.battleUI || child.Owner == box);
        ui.battleUI!.SetActive(true);
        Game.Step();
        Stick = UIJoystick.Instantiate!;
        Assert.Same(Hero, Player.player);
    }

    /// <summary>Centres of a layer's cells, column by column as the map builder lists them.</summary>
    public static List<Vector3> Centres(TileLayer layer)
    {
        var list = new List<Vector3>();
        var b = layer.CellBounds;
        for (int x = b.XMin; x < b.XMax; x++)
            for (int y = b.YMin; y < b.YMax; y++)
                if (layer.HasTile(x, y)) list.Add(layer.GetCellCenterWorld(new Vector2Int(x, y)));
        return list;
    }

    public Vector2 ScreenCentre => new(Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>Presses at the centre, slides by <paramref name="offset"/> pixels and holds for the given frames.</summary>
    public void DragAndHold(Vector2 offset, int holdFrames)
    {
        var start = ScreenCentre;
        Game.Host.PointerDown(start.X, start.Y);
        Game.Step();
        for (int i = 1; i <= 3; i++)
        {
            var p = start + offset * (i / 3f);
            Game.Host.PointerMove(p.X, p.Y);
            Game.Step();
        }
        Game.Step(holdFrames);
    }

    public void Release(Vector2 offset)
    {
        var p = ScreenCentre + offset;
        Game.Host.PointerUp(p.X, p.Y);
        Game.Step();
    }

    public Vector3 HeroPos => Hero.Transform.Position;

    public int RigState => Hero.GetComponent<CharacterRig>()!.CurrentState;

    public void Dispose() => Game.Dispose();

    /// <summary>An open room of floor with a wall ring round it.</summary>
    public static string[] Room(int w, int h, params (int X, int Row)[] inner)
    {
        var rows = new char[h][];
        for (int r = 0; r < h; r++)
        {
            rows[r] = new char[w];
            for (int x = 0; x < w; x++) rows[r][x] = r == 0 || r == h - 1 || x == 0 || x == w - 1 ? '#' : '.';
        }
        foreach (var (x, row) in inner) rows[row][x] = '#';
        return rows.Select(r => new string(r)).ToArray();
    }
}
