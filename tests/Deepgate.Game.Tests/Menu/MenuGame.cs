using Deepgate.Engine.Hosting;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;
using Deepgate.Engine.UI;
using Deepgate.Game.Menu;
using Deepgate.Game.PlatformServices;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.Menu;

/// <summary>The real game booted to its menu, with helpers to find and press menu elements.</summary>
public sealed class MenuGame : IDisposable
{
    public readonly GameHarness Harness = new();

    public MenuGame(bool dismissNamePanel = true, GameServices? services = null, bool tutorial = false, HostBackends? backends = null)
    {
        Harness.Boot(services: services, tutorial: tutorial, backends: backends);
        Harness.RunSeconds(2.5f);
        Assert.NotNull(UIManager.Instantiate);
        if (dismissNamePanel)
        {
            var panel = NamePanel;
            if (panel != null) SceneObject.DestroyImmediate(panel);
        }
        // Let the map body finish sliding in before anything is pressed.
        Harness.RunSeconds(0.8f);
    }

    public UIManager UI => UIManager.Instantiate!;
    public MainData Data => LoadManager.Instantiate!.mainData;
    public SceneObject Canvas => UI.canvas!;

    /// <summary>The live direct child of the canvas whose name starts with the given name (a clone), or null.</summary>
    public SceneObject? Popup(string name)
    {
        var ch = Canvas.Transform.Children;
        for (int i = ch.Count - 1; i >= 0; i--)
        {
            var o = ch[i].Owner;
            if (!o.IsDestroyQueued && o.Name.StartsWith(name, StringComparison.Ordinal)) return o;
        }
        return null;
    }

    public SceneObject? NamePanel => Popup("NamePanel");

    public MapPanelController Map => UI.mapPanel!.GetComponent<MapPanelController>()!;

    /// <summary>The stage cells now in the column, in order.</summary>
    public List<MapPanelCell> Cells()
    {
        var list = new List<MapPanelCell>();
        foreach (var t in Map.content!.Transform.Children)
            if (!t.Owner.IsDestroyQueued) list.Add(t.Owner.GetComponent<MapPanelCell>()!);
        return list;
    }

    public void Tap(Component c) => Harness.Host.Tap(UIUtil.GetScreenCenter((RectTransform)c.Transform));

    public void Tap(SceneObject o) => Harness.Host.Tap(UIUtil.GetScreenCenter((RectTransform)o.Transform));

    public static T Find<T>(SceneObject root, string name) where T : class
    {
        var list = new List<T>();
        root.GetComponentsInChildren(list, includeInactive: true);
        foreach (var c in list)
            if (c is Component comp && comp.Owner.Name == name) return c;
        throw new InvalidOperationException("no " + typeof(T).Name + " named " + name + " under " + root.Name);
    }

    public static MainData ReadSave() => JsonFileSystem.LoadFromJson<MainData>(JsonFileSystem.DefaultFileName)!;

    public void Dispose() => Harness.Dispose();
}
