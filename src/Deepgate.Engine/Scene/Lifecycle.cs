/*
 * Moves objects and behaviours between inactive, active and destroyed, using flags so that a
 * repeated call does not repeat callbacks. Activate walks down a subtree through ActivateComponent
 * to EnableBehaviour, which registers with the World and queues Start; Deactivate undoes this
 * through DisableBehaviour. DestroyNow deactivates first, then DestroyTree takes children before
 * parents. Behaviour callbacks go through Safe, and because they can change the tree, state is
 * checked again after them.
 */
using Deepgate.Engine.Diagnostics;

namespace Deepgate.Engine.Scene;

using Tweens = Deepgate.Engine.Tweens.Tweens;

/// <summary>The activation, enabling and destruction rules in one place.</summary>
internal static class Lifecycle
{
    /// <summary>
    /// The values match the positions of FixedUpdate, Update and LateUpdate in Overrides.Names.
    /// </summary>
    internal const int FixedList = 0, UpdateList = 1, LateList = 2;

    /// <summary>Marks a freshly attached subtree as live; activation follows separately.</summary>
    internal static void MarkLive(SceneObject o)
    {
        o.live = true;
        var ch = o.Transform.children;
        for (int i = 0; i < ch.Count; i++) MarkLive(ch[i].Owner);
    }

    /// <summary>Object became active in the hierarchy: Awake/OnEnable down its active subtree.</summary>
    internal static void Activate(SceneObject o)
    {
        if (!o.activeSelf || o.destroyed) return;
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
        {
            // A callback of an earlier component may have switched off or destroyed the object;
            // the rest are then skipped.
            if (o.destroyed || !o.activeSelf) return;
            ActivateComponent(comps[i]);
        }
        var ch = o.Transform.children;
        for (int i = 0; i < ch.Count; i++)
        {
            if (!o.activeSelf) return;
            Activate(ch[i].Owner);
        }
    }

    internal static void ActivateComponent(Component c)
    {
        if (c.removed) return;
        c.EngineActivate();
        if (c is not Behaviour b) return;
        if (!b.awoken)
        {
            // Set before the call, so Awake is not repeated if it throws, and the Enabled setter
            // already takes effect inside it.
            b.awoken = true;
            Safe(b, "Awake", static x => x.Awake());
        }
        if (b.Enabled && !b.enabledCalled && b.Owner.ActiveInHierarchy) EnableBehaviour(b);
    }

    internal static void EnableBehaviour(Behaviour b)
    {
        if (b.enabledCalled) return;
        b.enabledCalled = true;
        var w = World.Current;
        w.Register(b);
        Safe(b, "OnEnable", static x => x.OnEnable());
        // OnEnable may have disabled the behaviour again, which clears enabledCalled; a later
        // enable then queues Start. startQueued prevents a second entry while one is waiting.
        if (!b.started && !b.startQueued && b.enabledCalled)
        {
            b.startQueued = true;
            w.PendingStarts.Add(b);
        }
    }

    internal static void DisableBehaviour(Behaviour b)
    {
        // Keeps OnDisable paired with an earlier OnEnable.
        if (!b.enabledCalled) return;
        b.enabledCalled = false;
        World.Current.Unregister(b);
        Safe(b, "OnDisable", static x => x.OnDisable());
    }

    /// <summary>Object stopped being active: OnDisable down its subtree, routines stopped.</summary>
    internal static void Deactivate(SceneObject o)
    {
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.removed) continue;
            if (c is Behaviour b)
            {
                DisableBehaviour(b);
                b.StopAllRoutines();
            }
            c.EngineDeactivate();
        }
        var ch = o.Transform.children;
        // Children that are switched off themselves were inactive already.
        for (int i = 0; i < ch.Count; i++)
            if (ch[i].Owner.activeSelf) Deactivate(ch[i].Owner);
    }

    /// <summary>Runs the destroy of a whole subtree now.</summary>
    internal static void DestroyNow(SceneObject o)
    {
        if (o.destroyed) return;
        // Has to come before the parent link is cut, because ActiveInHierarchy reads the
        // ancestors; it also puts OnDisable before OnDestroy.
        if (o.live && o.ActiveInHierarchy) Deactivate(o);
        DestroyTree(o);
        var t = o.Transform;
        if (t.parent != null) t.parent.children.Remove(t);
        else if (o.live) World.Current.RemoveRoot(o);
        t.parent = null;
    }

    private static void DestroyTree(SceneObject o)
    {
        var ch = o.Transform.children;
        for (int i = 0; i < ch.Count; i++) DestroyTree(ch[i].Owner);
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Behaviour b)
            {
                // Catches routines that another component's OnDisable started after Deactivate had
                // passed this one.
                b.StopAllRoutines();
                if (b.awoken && o.live) Safe(b, "OnDestroy", static x => x.OnDestroy());
            }
            c.EngineDestroy();
        }
        // Set after the callbacks, so IsAlive can still be true inside OnDestroy.
        o.destroyed = true;
        o.destroyQueued = false;
        Tweens.OnTargetDestroyed(o);
    }

    internal static void RemoveComponentNow(Component c)
    {
        if (c.removed) return;
        var o = c.Owner;
        if (c is Behaviour b)
        {
            if (o.live && o.ActiveInHierarchy) DisableBehaviour(b);
            b.StopAllRoutines();
            if (b.awoken && o.live) Safe(b, "OnDestroy", static x => x.OnDestroy());
        }
        c.EngineDeactivate();
        c.EngineDestroy();
        // Set this late so that GetComponent still finds the component during its own OnDestroy.
        c.removed = true;
        o.components.Remove(c);
    }

    /// <summary>Runs a callback; an exception is logged, never passed on.</summary>
    internal static void Safe(Behaviour b, string what, Action<Behaviour> call)
    {
        // Catching here lets the loops above go on to the next component.
        try { call(b); }
        catch (Exception e) { Log.Error($"### {b.GetType().Name}.{what} on {b.Owner.Name}: {e}"); }
    }
}
