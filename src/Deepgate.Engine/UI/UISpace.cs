using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.UI;

/// <summary>Matrices between an element's local pixels, its canvas and the screen.</summary>
internal static class UISpace
{
    /// <summary>Canvas pixels (origin at the centre, y up) to screen pixels (origin top-left, y down).</summary>
    internal static Matrix3x2 CanvasToScreen =>
        new(1f, 0f, 0f, -1f, Screen.Width * 0.5f, Screen.Height * 0.5f);

    internal static Vector2 ScreenToCanvas(Vector2 screen) =>
        new(screen.X - Screen.Width * 0.5f, Screen.Height * 0.5f - screen.Y);

    /// <summary>
    /// Local-to-canvas matrix of a transform: the chain of local matrices up to (not including) the topmost
    /// canvas. Without a canvas above, the whole chain counts (the root acts as the canvas).
    /// </summary>
    internal static Matrix3x2 LocalToCanvas(Transform t)
    {
        var m = Matrix3x2.Identity;
        var atCanvas = Matrix3x2.Identity;
        bool found = false;
        for (var x = t; x != null; x = x.Parent)
        {
            if (x.Owner.GetComponent<Canvas>() != null) { atCanvas = m; found = true; }
            if (x is RectTransform rt) rt.Resolve();
            m *= x.LocalMatrix;
        }
        return found ? atCanvas : m;
    }

    internal static Matrix3x2 LocalToScreen(Transform t) => LocalToCanvas(t) * CanvasToScreen;

    /// <summary>Local matrix of an element as the UI walk sees it (layout resolved, pressed scale applied).</summary>
    internal static Matrix3x2 WalkMatrix(Transform t, bool forDrawing)
    {
        if (t is RectTransform rt)
        {
            rt.Resolve();
            if (forDrawing && rt.visualScale != 1f)
                return Matrix3x2.CreateScale(rt.visualScale) * t.LocalMatrix;
        }
        return t.LocalMatrix;
    }

    /// <summary>Axis-aligned screen bounds of a local rectangle.</summary>
    internal static Rect Bounds(Rect local, in Matrix3x2 toScreen)
    {
        var a = Vector2.Transform(new Vector2(local.X, local.Y), toScreen);
        var b = Vector2.Transform(new Vector2(local.XMax, local.Y), toScreen);
        var c = Vector2.Transform(new Vector2(local.XMax, local.YMax), toScreen);
        var d = Vector2.Transform(new Vector2(local.X, local.YMax), toScreen);
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Length of the local y axis on screen (font sizes scale by it).</summary>
    internal static float ScaleY(in Matrix3x2 m) => new Vector2(m.M21, m.M22).Length();

    /// <summary>Whether every canvas group above allows interaction.</summary>
    internal static bool GroupsAllowInteraction(SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            var g = t.Owner.GetComponent<CanvasGroup>();
            if (g != null && !g.Interactable) return false;
        }
        return true;
    }
}
