using System.Numerics;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.UI;

/// <summary>
/// Finds the topmost graphic under a screen point: canvases from the highest sorting order down, and
/// within a canvas the last one drawn (later siblings and children lie on top of earlier ones).
/// </summary>
internal static class UIRaycaster
{
    internal static Graphic? Raycast(Vector2 screen)
    {
        var canvases = World.Current.Service<CanvasRegistry>().Sorted();
        var cp = UISpace.ScreenToCanvas(screen);
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            c.Sync();
            Graphic? best = null;
            Walk(c.Transform, Matrix3x2.Identity, cp, true, ref best);
            if (best != null) return best;
        }
        return null;
    }

    private static void Walk(Transform t, Matrix3x2 parentToCanvas, Vector2 cp, bool root, ref Graphic? best)
    {
        var o = t.Owner;
        if (!o.ActiveSelf) return;
        var m = root ? Matrix3x2.Identity : UISpace.WalkMatrix(t, false) * parentToCanvas;

        var group = o.GetComponent<CanvasGroup>();
        if (group != null && !group.BlocksRaycasts) return;
        // A collapsed element (scale 0) and everything inside it take no hits.
        if (!Matrix3x2.Invert(m, out var inv)) return;
        var local = Vector2.Transform(cp, inv);

        if (t is RectTransform rt)
        {
            var rect = rt.Rect;
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Graphic g && g.Enabled && g.RaycastTarget && g.HitTest(local, rect)) best = g;
            var mask = o.GetComponent<Mask>();
            if (mask != null && mask.Enabled && !rect.Contains(local)) return;
        }

        var ch = t.Children;
        for (int i = 0; i < ch.Count; i++) Walk(ch[i], m, cp, false, ref best);
    }
}
