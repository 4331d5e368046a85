using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Guide;

/// <summary>
/// The overlay's click filter: with no target the overlay takes every press; with one, a press inside the
/// target's rectangle passes through to what lies below and every other press is taken.
/// </summary>
public sealed class EventPenetrate : Behaviour
{
    public SceneObject? target;

    protected override void Awake()
    {
        // Set on each clone: a filter copied from the template would ask the template's component.
        var image = Owner.GetComponent<Image>();
        if (image != null) image.HitFilter = local => IsRaycastLocationValid(UIUtil.LocalToScreen(Transform, local));
    }

    public void SetTargetImage(SceneObject? t) => target = t;

    /// <summary>True when the overlay takes a press at this screen point (pixels, top-left origin).</summary>
    public bool IsRaycastLocationValid(System.Numerics.Vector2 screenPoint)
    {
        if (target == null || target.IsDestroyed || target.Transform is not RectTransform rt) return true;
        return !UIUtil.ContainsScreenPoint(rt, screenPoint);
    }
}
