using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Time;

namespace Deepgate.Engine.Scene;

/// <summary>A pending asynchronous scene load; activation waits until <see cref="AllowSceneActivation"/>.</summary>
public sealed class SceneLoad : IYieldInstruction
{
    internal readonly int Index;
    internal readonly int RequestedFrame;

    internal SceneLoad(int index, int frame) { Index = index; RequestedFrame = frame; }

    /// <summary>While false the load stops at 0.9 progress and the old scene stays.</summary>
    public bool AllowSceneActivation;

    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1f : 0.9f;

    public bool KeepWaiting => !IsDone;
}

/// <summary>The scenes in build order; each is a build action that creates its objects.</summary>
public sealed class SceneRegistry
{
    private readonly List<(string Name, Action Build)> scenes = new();
    private SceneLoad? pending;

    public int ActiveIndex { get; private set; } = -1;
    public int Count => scenes.Count;
    public string ActiveName => ActiveIndex >= 0 ? scenes[ActiveIndex].Name : "";

    public void Add(string name, Action build) => scenes.Add((name, build));

    /// <summary>Opens a scene at once (the host opens the first one this way).</summary>
    public void Open(int index, World world)
    {
        if (index < 0 || index >= scenes.Count)
        {
            Log.Error($"### no scene at build index {index}");
            return;
        }
        world.UnloadSceneObjects();
        ActiveIndex = index;
        try { scenes[index].Build(); }
        catch (Exception e) { Log.Error($"### building scene {scenes[index].Name} failed: {e}"); }
    }

    public SceneLoad LoadAsync(int index)
    {
        pending = new SceneLoad(index, World.Current.Clock.FrameCount);
        return pending;
    }

    /// <summary>Loads at the end of this frame.</summary>
    public void Load(int index)
    {
        pending = new SceneLoad(index, -1) { AllowSceneActivation = true };
    }

    internal void ApplyPendingSwitch(World world)
    {
        var p = pending;
        if (p == null || !p.AllowSceneActivation) return;
        if (p.RequestedFrame >= world.Clock.FrameCount) return;
        pending = null;
        Open(p.Index, world);
        p.IsDone = true;
    }
}

/// <summary>Static view of the current world's scenes.</summary>
public static class SceneManager
{
    public static int ActiveSceneIndex => World.Current.Scenes.ActiveIndex;
    public static string ActiveSceneName => World.Current.Scenes.ActiveName;
    public static int SceneCount => World.Current.Scenes.Count;
    public static SceneLoad LoadSceneAsync(int buildIndex) => World.Current.Scenes.LoadAsync(buildIndex);
    public static void LoadScene(int buildIndex) => World.Current.Scenes.Load(buildIndex);
}
