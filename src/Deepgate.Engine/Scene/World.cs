using Deepgate.Engine.Audio;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Input;
using Deepgate.Engine.Physics;
using Deepgate.Engine.Random;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Time;
using Deepgate.Engine.Tweens;
using Deepgate.Engine.UI;

namespace Deepgate.Engine.Scene;

using Input = Deepgate.Engine.Input.Input;
using Resources = Deepgate.Engine.Resources.Resources;
using Tweens = Deepgate.Engine.Tweens.Tweens;

/// <summary>
/// Everything one run of the engine holds: scenes and their roots, the update lists, routines,
/// deferred destroys, time, input, resources, the built-in systems of the frame table
/// (<see cref="FrameRunner"/>) and the host's backends. A host creates a new world, which resets every static
/// facade (<see cref="GameTime"/>, <see cref="Input"/>, <see cref="Screen"/>, <see cref="Resources"/>,
/// <see cref="Platform"/>, <see cref="TextMetrics"/>...).
/// </summary>
public sealed class World
{
    private static World? current;

    /// <summary>The running world; a default one exists so that plain unit tests can build objects.</summary>
    public static World Current => current ??= new World(new HostBackends());

    internal readonly List<SceneObject> roots = new();
    internal readonly List<Behaviour>[] lists = { new(), new(), new() };
    internal readonly List<Behaviour> PendingStarts = new();
    internal readonly List<Routine> Routines = new();
    private readonly List<object> destroyQueue = new();
    private readonly List<(SceneObject Obj, double At)> delayedDestroys = new();
    private readonly List<Action> endOfFrame = new();

    public readonly GameClock Clock = new();
    public readonly InputState Input = new();
    public readonly ResourceRegistry Resources = new();
    public readonly SceneRegistry Scenes = new();

    /// <summary>What the host plugged in: renderer, input, sound device, font metrics, clipboard, links, services.</summary>
    public readonly HostBackends Backends;

    // The built-in systems, created with the world; FrameRunner's table says when each runs.
    public readonly EventSystem Events = new();

    /// <summary>Work posted from other threads, run on the frame loop right after input.</summary>
    public readonly MainThreadQueue MainThread = new();
    public readonly PhysicsWorld2D Physics;
    public readonly TweenManager Tweens;
    public readonly AudioSystem Audio;

    /// <summary>Called after every row of the frame table; lets a profiler time the phases. Unset in the game.</summary>
    public Action<FrameRunner.Row>? AfterEachRow;
    internal readonly Dictionary<Type, object> services = new();

    /// <summary>Logical screen size in pixels.</summary>
    public int ScreenWidth = 1170, ScreenHeight = 2532;

    /// <summary>Actions run whenever a new world is created (game statics register their resets here).</summary>
    public static readonly List<Action> StaticResets = new();

    private World(HostBackends backends)
    {
        Backends = backends;
        Physics = new PhysicsWorld2D(this);
        Tweens = new TweenManager(Clock);
        Audio = new AudioSystem(backends.Audio);
    }

    /// <summary>Replaces the current world with a fresh one on the given backends (the headless ones when none) and resets every static.</summary>
    public static World CreateNew(int? seed = null, HostBackends? backends = null)
    {
        current = new World(backends ?? new HostBackends());
        if (seed.HasValue) Rng.Seed(seed.Value); else Rng.Reseed();
        foreach (var reset in StaticResets)
        {
            try { reset(); }
            catch (Exception e) { Log.Error($"### static reset failed: {e.Message}"); }
        }
        return current;
    }

    /// <summary>A per-world singleton holding engine state that takes no part in the frame (canvas list, camera list...).</summary>
    public T Service<T>() where T : class, new()
    {
        if (!services.TryGetValue(typeof(T), out var s)) { s = new T(); services[typeof(T)] = s; }
        return (T)s;
    }

    public T? TryService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    // ---- roots ----

    public IReadOnlyList<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject o)
    {
        o.sceneIndex = Scenes.ActiveIndex;
        roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    internal int RootIndex(SceneObject o) => roots.IndexOf(o);

    internal void SetRootIndex(SceneObject o, int index)
    {
        roots.Remove(o);
        roots.Insert(Math.Clamp(index, 0, roots.Count), o);
    }

    // ---- update lists ----

    internal void Register(Behaviour b)
    {
        for (int k = 0; k < 3; k++)
        {
            if (!Overrides.Has(b.GetType(), k)) continue;
            b.wanted[k] = true;
            if (!b.listed[k]) { b.listed[k] = true; lists[k].Add(b); }
        }
    }

    internal void Unregister(Behaviour b)
    {
        for (int k = 0; k < 3; k++) b.wanted[k] = false;
    }

    internal void RunStarts()
    {
        // Starts may activate further objects; those queue and run in the same pass.
        for (int i = 0; i < PendingStarts.Count; i++)
        {
            var b = PendingStarts[i];
            b.startQueued = false;
            if (b.started || !b.IsAlive || !b.enabledCalled) continue;
            b.started = true;
            Lifecycle.Safe(b, "Start", static x => x.Start());
        }
        PendingStarts.Clear();
    }

    internal void RunList(int k)
    {
        var list = lists[k];
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var b = list[i];
            if (!b.wanted[k] || !b.started) continue;
            try
            {
                switch (k)
                {
                    case Lifecycle.FixedList: b.FixedUpdate(); break;
                    case Lifecycle.UpdateList: b.Update(); break;
                    default: b.LateUpdate(); break;
                }
            }
            catch (Exception e)
            {
                Log.Error($"### {b.GetType().Name} on {b.Owner.Name}: {e}");
            }
        }
    }

    private void CompactLists()
    {
        for (int k = 0; k < 3; k++)
        {
            var list = lists[k];
            int w = 0;
            for (int i = 0; i < list.Count; i++)
            {
                var b = list[i];
                if (b.wanted[k]) list[w++] = b;
                else b.listed[k] = false;
            }
            if (w < list.Count) list.RemoveRange(w, list.Count - w);
        }
    }

    // ---- routines ----

    internal void RunRoutines()
    {
        int n = Routines.Count;
        for (int i = 0; i < n; i++)
        {
            var r = Routines[i];
            if (!r.Finished) r.TryResume();
        }
        int w = 0;
        for (int i = 0; i < Routines.Count; i++)
            if (!Routines[i].Finished) Routines[w++] = Routines[i];
        if (w < Routines.Count) Routines.RemoveRange(w, Routines.Count - w);
    }

    // ---- destroy ----

    internal void QueueDestroy(object o) => destroyQueue.Add(o);

    internal void QueueDelayedDestroy(SceneObject o, float seconds) => delayedDestroys.Add((o, Clock.TimeD + seconds));

    /// <summary>Runs an action at the end of this frame, after deferred destroys.</summary>
    public void AtEndOfFrame(Action a) => endOfFrame.Add(a);

    internal void EndFrame()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].At <= Clock.TimeD)
            {
                SceneObject.Destroy(delayedDestroys[i].Obj);
                delayedDestroys.RemoveAt(i);
            }
        }
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case SceneObject o: if (!o.destroyed) Lifecycle.DestroyNow(o); break;
                case Component c: Lifecycle.RemoveComponentNow(c); break;
            }
        }
        destroyQueue.Clear();
        CompactLists();
        Scenes.ApplyPendingSwitch(this);
        for (int i = 0; i < endOfFrame.Count; i++)
        {
            try { endOfFrame[i](); }
            catch (Exception e) { Log.Error($"### end-of-frame action failed: {e}"); }
        }
        endOfFrame.Clear();
    }

    /// <summary>Destroys every non-persistent root (a scene switch).</summary>
    internal void UnloadSceneObjects()
    {
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            if (i >= roots.Count) continue;
            var o = roots[i];
            if (!o.persistent) Lifecycle.DestroyNow(o);
        }
    }

    // ---- queries ----

    internal SceneObject? FindByPath(string path)
    {
        int slash = path.IndexOf('/');
        string first = slash < 0 ? path : path[..slash];
        for (int i = 0; i < roots.Count; i++)
        {
            var r = roots[i];
            if (r.Name != first) continue;
            if (slash < 0) { if (r.ActiveInHierarchy) return r; continue; }
            var t = r.Transform.Find(path[(slash + 1)..]);
            if (t != null && t.Owner.ActiveInHierarchy) return t.Owner;
        }
        return null;
    }

    internal void FindWithTag(string tag, List<SceneObject> into)
    {
        for (int i = 0; i < roots.Count; i++) Collect(roots[i], tag, into);
        static void Collect(SceneObject o, string tag, List<SceneObject> into)
        {
            if (!o.activeSelf) return;
            if (o.Tag == tag) into.Add(o);
            var ch = o.Transform.children;
            for (int i = 0; i < ch.Count; i++) Collect(ch[i].Owner, tag, into);
        }
    }

    /// <summary>Every behaviour of type T on live objects active in the hierarchy.</summary>
    public void FindBehaviours<T>(List<T> into) where T : class
    {
        for (int i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(into);
    }
}
