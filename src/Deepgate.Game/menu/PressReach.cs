using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Menu;

/// <summary>Whether a press at a point would land on an element: the topmost hit is the element or inside it.</summary>
public static class PressReach
{
    public static bool Reaches(Vector2 point, SceneObject target)
    {
        if (point.X < 0 || point.Y < 0 || point.X > Screen.Width || point.Y > Screen.Height) return false;
        var button = target.GetComponent<Button>();
        if (button != null && !button.IsInteractable()) return false;
        var hit = EventSystem.Raycast(point);
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t.Owner == target) return true;
        return false;
    }

    /// <summary>A press at the element's centre would reach it (nothing covers it there).</summary>
    public static bool ReachesCentre(SceneObject target) =>
        target.Transform is RectTransform rt && target.ActiveInHierarchy && Reaches(UIUtil.GetScreenCenter(rt), target);
}
