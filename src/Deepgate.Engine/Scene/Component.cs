using Deepgate.Engine.Tweens;

namespace Deepgate.Engine.Scene;

/// <summary>
/// Anything attached to a <see cref="SceneObject"/>. Plain components hold data; <see cref="Behaviour"/>
/// adds the lifecycle callbacks.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner => owner ?? throw new InvalidOperationException("component is not attached");

    internal void Attach(SceneObject o) => owner = o;

    /// <summary>The transform of the owning object.</summary>
    public Transform Transform => Owner.Transform;

    /// <summary>False once the owner (or this component) has been destroyed.</summary>
    public bool IsAlive => owner != null && !owner.IsDestroyed && !removed;

    internal bool removed;

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>Called on the copy right after a clone, before any lifecycle callback; reset runtime state here.</summary>
    protected internal virtual void OnCloned() { }

    /// <summary>Engine hook: the owner became active in the hierarchy (or the component was added to an active live object).</summary>
    internal virtual void EngineActivate() { }

    /// <summary>Engine hook: the owner stopped being active in the hierarchy.</summary>
    internal virtual void EngineDeactivate() { }

    /// <summary>Engine hook: the owner is being destroyed.</summary>
    internal virtual void EngineDestroy() { }

    public override string ToString() => $"{GetType().Name} on {owner?.Name ?? "(detached)"}";
}
