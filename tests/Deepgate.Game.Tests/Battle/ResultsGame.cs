using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;
using Deepgate.Engine.UI;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;
using Deepgate.Game.PlatformServices;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.Battle;

/// <summary>The real game booted to its menu and put into the first stage, with helpers for the result popups.</summary>
public sealed class ResultsGame : IDisposable
{
    public readonly GameHarness Harness;

    /// <param name="dataDir">A data directory that outlives the game (none: a throw-away one).</param>
    public ResultsGame(bool enterStage = true, GameServices? services = null, string? dataDir = null)
    {
        Harness = new GameHarness(dataDir);
        Harness.Boot(services: services);
        Harness.RunSeconds(2.5f);
        Assert.NotNull(UIManager.Instantiate);
        var name = Popup("NamePanel");
        if (name != null) SceneObject.DestroyImmediate(name);
        Harness.RunSeconds(0.8f);
        if (enterStage) EnterStage(0);
    }

    public UIManager UI => UIManager.Instantiate!;
    public LoadManager Load => LoadManager.Instantiate!;
    public MainData Data => Load.mainData;
    public TilemapManager Map => TilemapManager.Instantiate!;

    /// <summary>Enters stage <paramref name="number"/> of the stage column the way its cell does.</summary>
    public void EnterStage(int number)
    {
        Assert.True(StageEntry.TryPay());
        StageEntry.Begin(MapPanelController.BossPrefix + number, number, 1, StageEntry.BossGoal, StageEntry.BossMusic);
        Harness.RunSeconds(0.5f);
        Assert.True(UI.battleUI!.ActiveSelf);
        Assert.NotNull(Map.map);
    }

    /// <summary>The live direct child of the canvas whose name starts with the given name, or null.</summary>
    public SceneObject? Popup(string name)
    {
        var ch = UI.canvas!.Transform.Children;
        for (int i = ch.Count - 1; i >= 0; i--)
        {
            var o = ch[i].Owner;
            if (!o.IsDestroyQueued && o.Name.StartsWith(name, StringComparison.Ordinal)) return o;
        }
        return null;
    }

    /// <summary>Opens a popup through its opener and lets its body finish growing in, so its buttons can be tapped.</summary>
    public T Open<T>(Action opener, string name) where T : Behaviour
    {
        opener();
        Harness.RunSeconds(PopupGrow.Duration + 0.1f);
        var popup = Popup(name);
        Assert.NotNull(popup);
        return popup!.GetComponent<T>()!;
    }

    public void Tap(Component c) => Harness.Host.Tap(UIUtil.GetScreenCenter((RectTransform)c.Transform));

    /// <summary>Taps a point of the backdrop well away from the popup's body.</summary>
    public void TapBackdrop() => Harness.Host.Tap(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.02f));

    public static T Find<T>(SceneObject root, string name) where T : class
    {
        var list = new List<T>();
        root.GetComponentsInChildren(list, includeInactive: true);
        foreach (var c in list)
            if (c is Component comp && comp.Owner.Name == name) return c;
        throw new InvalidOperationException("no " + typeof(T).Name + " named " + name + " under " + root.Name);
    }

    public int Gems => Data.redGem + Data.greenGem + Data.blueGem + Data.purpleGem;

    public static string? Music() => AudioManager.Instantiate!.Player!.Clip?.Name;

    public static MainData ReadSave() => JsonFileSystem.LoadFromJson<MainData>(JsonFileSystem.DefaultFileName)!;

    public void Dispose() => Harness.Dispose();
}
