/*
 * Walks each canvas's tree once per Draw call and lets every visible graphic add itself to the
 * draw list. DrawNode hands its matrix, opacity and clip down by value, so a change made for one
 * element reaches its descendants but not its siblings. Clips pushed on the list must be popped
 * after the children, in matching order.
 */
using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.UI;

/// <summary>
/// Appends the UI to a frame's draw list: canvases by sorting order, and within each canvas its elements
/// depth first in sibling order (so later siblings and children draw on top). Each element's canvas
/// transform, rotation and scale included, maps its rectangle to screen pixels.
/// </summary>
public static class UIRenderer
{
    public static void Draw(DrawList list)
    {
        var canvases = World.Current.Service<CanvasRegistry>().Sorted();
        var toScreen = UISpace.CanvasToScreen;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            c.Sync();
            DrawNode(list, c.Transform, Matrix3x2.Identity, toScreen, 1f, default, false, true);
        }
    }

    private static void DrawNode(DrawList list, Transform t, Matrix3x2 parentToCanvas, in Matrix3x2 canvasToScreen,
        float alpha, Rect clip, bool hasClip, bool root)
    {
        var o = t.Owner;
        if (!o.ActiveSelf) return;
        // The canvas root's own local matrix is left out. Passing true includes the pressed scale,
        // which the raycaster leaves out, so pressing changes the picture but not the hit area.
        var m = root ? Matrix3x2.Identity : UISpace.WalkMatrix(t, true) * parentToCanvas;

        var group = o.GetComponent<CanvasGroup>();
        if (group != null) alpha *= Math.Clamp(group.Alpha, 0f, 1f);
        // Opacity multiplies down the tree, so nothing below a fully transparent group could show
        // and the whole branch is skipped.
        if (alpha <= 0f) return;

        var toScreen = m * canvasToScreen;
        bool pushed = false;
        var rt = t as RectTransform;
        if (rt != null)
        {
            var rect = rt.Rect;
            var mask = o.GetComponent<Mask>();
            if (mask != null && mask.Enabled)
            {
                var r = UISpace.Bounds(rect, toScreen);
                clip = hasClip ? Rect.Intersect(clip, r) : r;
                hasClip = true;
                // Leaving here is balanced, because nothing has been pushed yet.
                if (clip.Width <= 0f || clip.Height <= 0f) return;
                list.PushClip(clip);
                pushed = true;
            }

            // This skips only the element's own graphics; children may lie outside its rectangle,
            // so they are still walked.
            bool visible = !hasClip || UISpace.Bounds(rect, toScreen).Overlaps(clip);
            var comps = o.Components;
            for (int i = 0; visible && i < comps.Count; i++)
            {
                if (comps[i] is not Graphic g || !g.Enabled) continue;
                var tint = g.stateTint;
                var color = g.Color * tint;
                // With inherited alpha 0.5, tint alpha 0.8 and colour alpha 0.5, a is 0.4 and the
                // final colour alpha 0.2.
                float a = alpha * tint.A;
                color.A = g.Color.A * a;
                if (color.A <= 0f) continue;
                // A graphic that throws is logged, and the walk goes on to the remaining elements
                // and the PopClip below.
                try
                {
                    g.OnDraw(new UIDrawContext(list, toScreen, rect, color, a, clip, hasClip));
                }
                catch (Exception e)
                {
                    Log.Error($"### drawing {g.GetType().Name} on {o.Name} failed: {e.Message}");
                }
            }
        }

        var ch = t.Children;
        for (int i = 0; i < ch.Count; i++)
            DrawNode(list, ch[i], m, canvasToScreen, alpha, clip, hasClip, false);
        if (pushed) list.PopClip();
    }
}
