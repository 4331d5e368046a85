using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Engine.Hosting;

/// <summary>Finds UI elements by scene-path pattern (see <see cref="ScenePath"/>) for input scripts and tests.</summary>
public static class UiLocator
{
    /// <summary>
    /// Among UI elements active in the hierarchy under a canvas whose path matches the pattern, takes the
    /// topmost in draw order and gives the screen point (top-left origin) of its rectangle's centre.
    /// </summary>
    public static bool TryFindClickPoint(string pattern, out Vector2 screenPoint, out SceneObject? target)
    {
        screenPoint = default;
        target = null;
        if (string.IsNullOrEmpty(pattern)) return false;
        var compiled = ScenePath.Compile(pattern);
        var canvases = World.Current.Service<CanvasRegistry>().Sorted();
        var segs = new List<string>();
        RectTransform? best = null;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            segs.Clear();
            for (var t = c.Transform.Parent; t != null; t = t.Parent) segs.Insert(0, t.Owner.Name);
            Walk(c.Transform, segs, compiled, ref best);
        }
        if (best == null) return false;
        target = best.Owner;
        screenPoint = UIUtil.GetScreenCenter(best);
        return true;
    }

    private static void Walk(Transform t, List<string> segs, string[] pattern, ref RectTransform? best)
    {
        if (!t.Owner.ActiveSelf) return;
        segs.Add(t.Owner.Name);
        if (t is RectTransform rt && ScenePath.Matches(segs, pattern)) best = rt;
        var ch = t.Children;
        for (int i = 0; i < ch.Count; i++) Walk(ch[i], segs, pattern, ref best);
        segs.RemoveAt(segs.Count - 1);
    }
}
