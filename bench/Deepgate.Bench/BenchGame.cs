using System.Diagnostics;
using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Game;
using Deepgate.Game.Autoplay;
using Deepgate.Game.Battle;
using Deepgate.Game.Hud;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;
using Deepgate.Game.State;
using Deepgate.Game.Weapons;

namespace Deepgate.Bench;

/// <summary>The real game booted headless, with the steps a player takes to get into a battle and out again.</summary>
public sealed class BenchGame
{
    public const string Stage = MapPanelController.BossPrefix + "1";

    public HeadlessHost Host { get; }
    public string DataDir { get; }
    public int BootFrames { get; private set; }
    public double BootMs { get; private set; }
    public int Errors;

    /// <summary>Error lines by text (digits folded), so a repeated failure shows once with its count.</summary>
    public readonly Dictionary<string, int> ErrorKinds = new();

    public BenchGame(string dataDir, int seed = 1, int width = 1170, int height = 2532, HostBackends? backends = null)
    {
        DataDir = dataDir;
        Directory.CreateDirectory(dataDir);
        var sw = Stopwatch.StartNew();
        Host = new HeadlessHost(width, height, seed, backends);
        Log.AddSink(OnLog);
        var options = new GameStartOptions
        {
            DataDirectory = dataDir,
            Seed = seed,
            SettingsPath = Path.Combine(AppContext.BaseDirectory, "settings.json"),
            TutorialDone = true,
        };
        if (!GameEntry.Start(options)) throw new InvalidOperationException("the game did not start");
        int start = GameTime.FrameCount;
        while (SceneManager.ActiveSceneIndex < 1 && GameTime.FrameCount - start < 1200) Host.Step();
        // The menu builds its managers in their first frame; they exist once one frame has run in the scene.
        while (UIManager.Instantiate == null && GameTime.FrameCount - start < 1200) Host.Step();
        BootFrames = GameTime.FrameCount - start;
        BootMs = sw.Elapsed.TotalMilliseconds;
        if (UIManager.Instantiate == null) throw new InvalidOperationException("the main scene was not reached");
    }

    private void OnLog(LogLevel level, string text)
    {
        if (level != LogLevel.Error) return;
        Errors++;
        string key = text.Length > 200 ? text[..200] : text;
        key = key.Replace('\n', ' ');
        if (ErrorKinds.Count < 200 || ErrorKinds.ContainsKey(key)) ErrorKinds[key] = ErrorKinds.GetValueOrDefault(key) + 1;
    }

    public static LoadManager Load => LoadManager.Instantiate ?? throw new InvalidOperationException("no save record");
    public static UIManager UI => UIManager.Instantiate ?? throw new InvalidOperationException("no menu");

    /// <summary>Names the player and closes the nickname popup, as the player does on the first start.</summary>
    public void NamePlayer()
    {
        Load.mainData.name = "Bench";
        var canvas = UI.canvas;
        if (canvas == null) return;
        var ch = canvas.Transform.Children;
        for (int i = ch.Count - 1; i >= 0; i--)
        {
            var o = ch[i].Owner;
            if (!o.IsDestroyQueued && o.Name.StartsWith("NamePanel", StringComparison.Ordinal)) SceneObject.Destroy(o);
        }
        Host.Step(60);
    }

    /// <summary>Pays the stamina and opens an open stage the way the stage list does.</summary>
    public bool EnterStage(string stage = Stage)
    {
        Load.mainData.ph = Math.Max(Load.mainData.ph, 1000);
        if (!StageEntry.TryPay()) return false;
        StageEntry.Begin(stage, 1, 1, StageEntry.BossGoal, StageEntry.BossMusic);
        Host.Step(2);
        var map = TilemapManager.Instantiate;
        return map?.player != null && map.goList.Count > 0;
    }

    /// <summary>Leaves through the in-battle exit popup (open it, press leave).</summary>
    public bool LeaveStage()
    {
        UI.BattelUIExitBtnClick();
        Host.Step(1);
        var panel = ExitPanel.FindOpen();
        if (panel == null) return false;
        panel.EnterBtnClick();
        Host.Step(30);
        return true;
    }

    /// <summary>Gives the hero every weapon at the level through the pickup path, so the bar holds their cells.</summary>
    public static int GiveWeapons(int count, int level, List<string> missing)
    {
        var load = Load;
        // Room to spare, so weapon drops picked up during the run are granted rather than refused.
        load.battle_playerZhuangbeiNumber = 100000;
        var wanted = new List<(string Name, int Level)>();
        for (int w = 1; w <= count; w++)
        {
            string name = "weapon" + w;
            if (Resources.Load(UIManager.ZhuangbeiCellPath + name) == null) missing.Add(name);
            wanted.Add((name, level));
        }
        BotArmoury.Arm(load, wanted);
        foreach (var z in load.zhuangbeiData)
            if (z.name.StartsWith("weapon", StringComparison.Ordinal)) z.level = level;
        UI.UpdateBattleUI();
        return load.zhuangbeiData.Count(z => EffectManager.IsWeaponId(z.name) && z.level >= level);
    }

    /// <summary>Drops pickups on walkable cells at least <paramref name="minDistance"/> from the hero.</summary>
    public static int DropPickups(int count, float minDistance)
    {
        var map = TilemapManager.Instantiate!;
        var hero = map.player!.Transform.Position;
        var cells = new List<Vector3>();
        foreach (var p in map.goList)
            if (Vector3.Distance(p, hero) >= minDistance) cells.Add(p);
        if (cells.Count == 0) return 0;
        string[] names = { "armor0", "armor0_0", "armor0_1", "armor0_2", "armor1", "armor2" };
        for (int i = 0; i < count; i++)
        {
            var c = cells[i % cells.Count];
            int layer = i / cells.Count;
            var at = c + new Vector3((layer % 3 - 1) * 0.25f, (layer / 3 % 3 - 1) * 0.25f, 0f);
            map.CreateTrap(at, names[i % names.Length]);
        }
        return CountActive(PoolsManager.Instantiate!.trapPools);
    }

    public static int CountActive(List<SceneObject> pool)
    {
        int n = 0;
        for (int i = 0; i < pool.Count; i++)
        {
            var o = pool[i];
            if (!o.IsDestroyed && o.ActiveSelf) n++;
        }
        return n;
    }

    /// <summary>Every live object in the world, counted through the hierarchy.</summary>
    public static int SceneObjectCount(World w)
    {
        int n = 0;
        var stack = new Stack<Transform>();
        foreach (var r in w.Roots)
            if (!r.IsDestroyed) stack.Push(r.Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            n++;
            foreach (var c in t.Children)
                if (!c.Owner.IsDestroyed) stack.Push(c);
        }
        return n;
    }

    /// <summary>Live objects by name (clone suffix dropped), for telling what a battle left behind.</summary>
    public static Dictionary<string, int> Census(World w)
    {
        var names = new Dictionary<string, int>();
        var stack = new Stack<Transform>();
        foreach (var r in w.Roots)
            if (!r.IsDestroyed) stack.Push(r.Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            string n = t.Owner.Name.Replace("(Clone)", "", StringComparison.Ordinal);
            string key = (t.Parent == null ? "/" : t.Parent.Owner.Name.Replace("(Clone)", "", StringComparison.Ordinal) + "/") + n;
            names[key] = names.GetValueOrDefault(key) + 1;
            foreach (var c in t.Children)
                if (!c.Owner.IsDestroyed) stack.Push(c);
        }
        return names;
    }

    /// <summary>Active objects under a pool parent (effects, orbit pieces), for telling whether weapons fire.</summary>
    public static int ActiveChildren(SceneObject? parent)
    {
        if (parent == null || parent.IsDestroyed) return 0;
        int n = 0;
        foreach (var c in parent.Transform.Children)
            if (c.Owner.ActiveSelf) n++;
        return n;
    }
}
