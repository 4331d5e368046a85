using System.Numerics;
using Deepgate.Engine.Tweens;
using Deepgate.Engine.UI;

namespace Deepgate.Engine.Scene;

/// <summary>
/// A node of the scene: name, tag, active flag, a transform and components.
/// Objects made with <c>new SceneObject(name)</c> are live in the active scene; templates made with
/// <see cref="CreateTemplate"/> (and everything under them) never receive lifecycle callbacks until cloned.
/// </summary>
public sealed class SceneObject
{
    public string Name;
    public string Tag = "Untagged";
    public int Layer;

    internal readonly List<Component> components = new();
    internal bool activeSelf = true;
    internal bool live;
    internal bool destroyQueued;
    internal bool destroyed;
    internal bool persistent;
    internal int sceneIndex = -1;

    /// <summary>The transform (a <see cref="RectTransform"/> for UI objects).</summary>
    public Transform Transform { get; private set; }

    /// <summary>Creates a live object at the root of the active scene (or under <paramref name="parent"/>).</summary>
    public SceneObject(string name, Transform? parent = null, bool ui = false)
    {
        Name = name;
        Transform = ui ? new RectTransform() : new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        if (parent != null)
        {
            live = parent.Owner.live;
            Transform.SetParentRaw(parent);
        }
        else
        {
            live = true;
            World.Current.AddRoot(this);
        }
    }

    private SceneObject(string name, bool ui)
    {
        Name = name;
        Transform = ui ? new RectTransform() : new Transform();
        Transform.Attach(this);
        components.Add(Transform);
    }

    /// <summary>Creates a detached template object: no lifecycle callbacks run on it or its children.</summary>
    public static SceneObject CreateTemplate(string name, bool ui = false) => new(name, ui);

    /// <summary>Creates a UI object (with a <see cref="RectTransform"/>) under the given parent.</summary>
    public static SceneObject CreateUI(string name, Transform? parent) => new(name, parent, ui: true);

    /// <summary>Used by cloning: wraps an already copied transform.</summary>
    internal SceneObject(Transform transform, string name)
    {
        Name = name;
        Transform = transform;
    }

    internal void SetTransformRaw(Transform t) => Transform = t;

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.Owner.activeSelf) return false;
            return true;
        }
    }

    /// <summary>True for objects in a scene (not templates).</summary>
    public bool IsLive => live;

    /// <summary>True once the deferred destroy has run.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>True when Destroy was requested (it runs at the end of the frame).</summary>
    public bool IsDestroyQueued => destroyQueued || destroyed;

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        bool nowActive = ActiveInHierarchy;
        if (live && wasActive != nowActive)
        {
            if (nowActive) Lifecycle.Activate(this);
            else Lifecycle.Deactivate(this);
        }
    }

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    /// <summary>Attaches an already constructed component.</summary>
    public T AddComponent<T>(T c) where T : Component
    {
        c.Attach(this);
        components.Add(c);
        if (live && !destroyed && ActiveInHierarchy) Lifecycle.ActivateComponent(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].removed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var c = GetComponent<T>();
        component = c!;
        return c != null;
    }

    /// <summary>Appends every component of type T to the list (no allocation when the list has room).</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].removed) into.Add(t);
    }

    /// <summary>First component of type T on this object or a descendant (depth first, sibling order).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var ch = Transform.children;
        for (int i = 0; i < ch.Count; i++)
        {
            var found = ch[i].Owner.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of type T in this subtree, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        GetComponents(into);
        var ch = Transform.children;
        for (int i = 0; i < ch.Count; i++) ch[i].Owner.GetComponentsInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.Owner.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    // ---- object-level statics (the engine's "Instantiate" / "Destroy") ----

    /// <summary>Clones an object tree (template or live) into the active scene root or under a parent.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null) =>
        Cloner.Clone(original, parent, null);

    /// <summary>Clones and places the copy at a world position.</summary>
    public static SceneObject Instantiate(SceneObject original, Vector3 position, Transform? parent = null) =>
        Cloner.Clone(original, parent, position);

    /// <summary>Clones the object that owns a component and returns the matching component of the copy.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = Cloner.Clone(original.Owner, parent, null);
        return (T)Cloner.FindMatchingComponent(original, copy);
    }

    /// <summary>Destroys the object at the end of this frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.destroyQueued || obj.destroyed) return;
        if (!obj.live) { Lifecycle.DestroyNow(obj); return; }
        obj.destroyQueued = true;
        World.Current.QueueDestroy(obj);
    }

    /// <summary>Destroys the object after the given scaled seconds.</summary>
    public static void Destroy(SceneObject? obj, float delaySeconds)
    {
        if (obj == null) return;
        if (delaySeconds <= 0f) { Destroy(obj); return; }
        World.Current.QueueDelayedDestroy(obj, delaySeconds);
    }

    /// <summary>Removes a component at the end of this frame.</summary>
    public static void Destroy(Component? c)
    {
        if (c == null || c.removed || c is Transform) return;
        World.Current.QueueDestroy(c);
    }

    /// <summary>Destroys at once; for templates and tests.</summary>
    public static void DestroyImmediate(SceneObject obj) => Lifecycle.DestroyNow(obj);

    /// <summary>Keeps a root object (and its tree) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject obj)
    {
        var root = obj.Transform.Root.Owner;
        root.persistent = true;
    }

    /// <summary>Finds an active live object by scene path such as "Canvas/Panel/Button" (roots first).</summary>
    public static SceneObject? Find(string path) => World.Current.FindByPath(path);

    /// <summary>Every live object with this tag that is active in the hierarchy.</summary>
    public static void FindWithTag(string tag, List<SceneObject> into) => World.Current.FindWithTag(tag, into);

    public override string ToString() => $"SceneObject({Name})";
}
