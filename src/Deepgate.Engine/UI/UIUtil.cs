using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.UI;

/// <summary>
/// Conversions between screen pixels (origin top-left, y down) and an element's local canvas pixels
/// (relative to its pivot, y up). A label that follows a world object takes the object's screen point from
/// the camera and places itself with <see cref="WorldToCanvas"/>.
/// </summary>
public static class UIUtil
{
    /// <summary>A screen point as a local point of <paramref name="parent"/> (a child's LocalPosition puts it there).
    /// A collapsed parent (scale 0) gives zero.</summary>
    public static Vector2 WorldToCanvas(Vector2 screenPoint, RectTransform parent) =>
        TryScreenToLocal(parent, screenPoint, out var p) ? p : Vector2.Zero;

    /// <summary>A local point of <paramref name="parent"/> as a screen point.</summary>
    public static Vector2 CanvasToScreen(Vector2 localPoint, RectTransform parent) => LocalToScreen(parent, localPoint);

    public static bool TryScreenToLocal(Transform rt, Vector2 screenPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(UISpace.LocalToScreen(rt), out var inv)) { local = Vector2.Zero; return false; }
        local = Vector2.Transform(screenPoint, inv);
        return true;
    }

    public static Vector2 LocalToScreen(Transform rt, Vector2 localPoint) =>
        Vector2.Transform(localPoint, UISpace.LocalToScreen(rt));

    /// <summary>Screen bounds of the element's rectangle (its bounding box when rotated).</summary>
    public static Rect GetScreenRect(RectTransform rt) => UISpace.Bounds(rt.Rect, UISpace.LocalToScreen(rt));

    /// <summary>Screen point of the centre of the element's rectangle.</summary>
    public static Vector2 GetScreenCenter(RectTransform rt) => LocalToScreen(rt, rt.Rect.Center);

    public static bool ContainsScreenPoint(RectTransform rt, Vector2 screenPoint) =>
        TryScreenToLocal(rt, screenPoint, out var p) && rt.Rect.Contains(p);

    /// <summary>Canvas groups above the object allow interaction.</summary>
    public static bool GroupsAllowInteraction(SceneObject obj) => UISpace.GroupsAllowInteraction(obj);
}
