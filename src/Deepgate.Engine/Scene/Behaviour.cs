using System.Collections;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Physics;
using Deepgate.Engine.Time;

namespace Deepgate.Engine.Scene;

/// <summary>
/// A component with lifecycle callbacks. Order for one behaviour:
/// <c>Awake</c> when its object first becomes active in a live scene (or at once when added to one);
/// <c>OnEnable</c> each time it becomes active and enabled; <c>Start</c> once, before its first
/// <c>FixedUpdate</c>/<c>Update</c>; then every frame <c>FixedUpdate</c> (per physics step),
/// <c>Update</c>, <c>LateUpdate</c>; <c>OnDisable</c> when deactivated or disabled (which also stops
/// its timed routines); <c>OnDestroy</c> at the end of the frame in which it was destroyed.
/// Physics callbacks (<c>OnCollisionEnter</c>, <c>OnCollisionStay</c>, <c>OnTriggerEnter</c>) reach
/// every behaviour of both objects involved.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;
    internal bool startQueued;
    internal readonly bool[] listed = new bool[3];
    internal readonly bool[] wanted = new bool[3];
    internal List<Routine>? routines;

    /// <summary>Whether the behaviour receives updates. Toggling calls OnEnable/OnDisable when the object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!IsAlive || !Owner.live || !Owner.ActiveInHierarchy || !awoken) return;
            if (value) Lifecycle.EnableBehaviour(this);
            else Lifecycle.DisableBehaviour(this);
        }
    }

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && IsAlive && Owner.ActiveInHierarchy;

    public SceneObject GameObject => Owner;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnCollisionEnter(Collision2D collision) { }
    protected internal virtual void OnCollisionStay(Collision2D collision) { }
    protected internal virtual void OnTriggerEnter(Collider2D other) { }

    protected internal override void OnCloned()
    {
        awoken = started = enabledCalled = startQueued = false;
        Array.Clear(listed);
        Array.Clear(wanted);
        routines = null;
    }

    // ---- timed routines ----

    /// <summary>Starts a routine: runs it at once up to its first yield, then resumes it each frame after Update.</summary>
    public Routine? StartRoutine(IEnumerator routine)
    {
        if (!IsAlive || !Owner.live || !Owner.ActiveInHierarchy)
        {
            Log.Warn($"routine not started: {Owner.Name} is inactive");
            return null;
        }
        var r = new Routine(this, routine);
        (routines ??= new List<Routine>()).Add(r);
        World.Current.Routines.Add(r);
        r.Step();
        return r;
    }

    public void StopRoutine(Routine? r)
    {
        if (r == null) return;
        r.Stop();
        routines?.Remove(r);
    }

    public void StopAllRoutines()
    {
        if (routines == null) return;
        for (int i = 0; i < routines.Count; i++) routines[i].Stop();
        routines.Clear();
    }

    internal void ForgetRoutine(Routine r) => routines?.Remove(r);
}
