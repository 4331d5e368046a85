using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;

namespace Deepgate.Engine.Resources;

/// <summary>
/// Templates and assets addressed by resource path ("Prefabs/UI/WinPanel", "Music/hit").
/// Factories run once, on first load; the result is cached for the run.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Func<object>> factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> cache = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    /// <summary>Registers a template factory; it must return a detached template (<see cref="SceneObject.CreateTemplate"/>).</summary>
    public void Register(string path, Func<SceneObject> factory) => factories[path] = factory;

    /// <summary>Registers any other asset (audio clip, sprite...).</summary>
    public void RegisterAsset<T>(string path, Func<T> factory) where T : class => factories[path] = factory;

    public bool Has(string path) => factories.ContainsKey(path) || cache.ContainsKey(path);

    public IEnumerable<string> Paths => factories.Keys;

    /// <summary>The cached template at a path, or null (logged once) when nothing is registered there.</summary>
    public SceneObject? Load(string path) => Load<SceneObject>(path);

    public T? Load<T>(string path) where T : class
    {
        if (cache.TryGetValue(path, out var c)) return c as T;
        if (!factories.TryGetValue(path, out var f))
        {
            if (reportedMissing.Add(path)) Log.Error($"### resource not found: {path}");
            return null;
        }
        object made;
        try { made = f(); }
        catch (Exception e)
        {
            Log.Error($"### building resource {path} failed: {e}");
            return null;
        }
        if (made is SceneObject so && so.IsLive)
            Log.Warn($"resource {path} is a live object; templates should be detached");
        cache[path] = made;
        return made as T;
    }
}

/// <summary>Static view of the current world's resources.</summary>
public static class Resources
{
    private static ResourceRegistry R => World.Current.Resources;

    public static SceneObject? Load(string path) => R.Load(path);
    public static T? Load<T>(string path) where T : class => R.Load<T>(path);
    public static void Register(string path, Func<SceneObject> factory) => R.Register(path, factory);
    public static void RegisterAsset<T>(string path, Func<T> factory) where T : class => R.RegisterAsset(path, factory);
    public static bool Has(string path) => R.Has(path);

    /// <summary>Loads the template at a path and clones it (null and logged when missing).</summary>
    public static SceneObject? Instantiate(string path, Transform? parent = null)
    {
        var t = R.Load(path);
        return t == null ? null : SceneObject.Instantiate(t, parent);
    }
}
