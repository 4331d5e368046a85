using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.UI;

public enum RectAxis { Horizontal, Vertical }

/// <summary>
/// A transform with a rectangle laid out inside its parent's rectangle, in canvas pixels with y up.
/// <see cref="Transform.LocalPosition"/> stays the truth: it is the pivot's place relative to the parent's
/// pivot. <see cref="AnchoredPosition"/> is measured from the anchor reference point instead, and is what
/// is kept when the parent's size, the anchors or the parent change (as UI layout expects).
/// A parent without a rectangle counts as a point of size zero; a canvas root counts as the screen.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100, 100);

    // The anchor reference point and local position the anchored position was last measured against.
    // A local position that differs from syncedPos was written from outside and is adopted as it is.
    private Vector2 syncedRef, syncedPos;

    /// <summary>Extra drawing-only scale about the pivot (pressed buttons); hit testing ignores it.</summary>
    internal float visualScale = 1f;

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { Resolve(); anchorMin = value; }
    }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { Resolve(); anchorMax = value; }
    }

    /// <summary>The point of the own rectangle (0..1) that sits at the local position.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set { Resolve(); pivot = value; }
    }

    /// <summary>Size minus the part given by the anchors: the size itself when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => sizeDelta = value;
    }

    /// <summary>The pivot's position relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Resolve();
            return syncedPos - syncedRef;
        }
        set
        {
            Resolve();
            var p = syncedRef + value;
            syncedPos = p;
            var lp = LocalPosition;
            LocalPosition = new Vector3(p.X, p.Y, lp.Z);
        }
    }

    /// <summary>The rectangle's size: SizeDelta plus the anchored span of the parent.</summary>
    public Vector2 Size
    {
        get
        {
            if (parent is not RectTransform && Owner.GetComponent<Canvas>() != null) return ScreenSize;
            return sizeDelta + (anchorMax - anchorMin) * ParentSize();
        }
    }

    /// <summary>The rectangle in local pixels, relative to the own pivot.</summary>
    public Rect Rect
    {
        get
        {
            var s = Size;
            return new Rect(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var change = value - (AnchoredPosition - sizeDelta * pivot);
            sizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var change = value - (AnchoredPosition + sizeDelta * (Vector2.One - pivot));
            sizeDelta += change;
            AnchoredPosition += change * pivot;
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors (SizeDelta absorbs the difference).</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var ps = ParentSize();
        if (axis == RectAxis.Horizontal) sizeDelta.X = size - ps.X * (anchorMax.X - anchorMin.X);
        else sizeDelta.Y = size - ps.Y * (anchorMax.Y - anchorMin.Y);
    }

    /// <summary>Sets both sizes, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Vector2 size)
    {
        SetSizeWithCurrentAnchors(RectAxis.Horizontal, size.X);
        SetSizeWithCurrentAnchors(RectAxis.Vertical, size.Y);
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        Resolve();
        anchorMin = min;
        anchorMax = max;
    }

    /// <summary>Both anchors on one point of the parent (a fixed-size element).</summary>
    public void SetAnchors(Vector2 anchor) => SetAnchors(anchor, anchor);

    /// <summary>Fills the parent's rectangle exactly.</summary>
    public void Stretch() => Stretch(0, 0, 0, 0);

    /// <summary>Fills the parent's rectangle minus the given insets (pixels from each edge).</summary>
    public void Stretch(float left, float bottom, float right, float top)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
    }

    /// <summary>Anchors and pivots at one point of the parent, then sets size and anchored position.</summary>
    public void Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size)
    {
        SetAnchors(anchor);
        Pivot = anchor;
        sizeDelta = size;
        AnchoredPosition = anchoredPosition;
    }

    /// <summary>
    /// Brings the local position in line with the current layout: an anchored position measured before is
    /// kept when the reference point moved (parent resized, anchors changed); a position written from
    /// outside since is adopted as it is.
    /// </summary>
    internal void Resolve()
    {
        var r = AnchorReference();
        var lp = LocalPosition;
        var p = new Vector2(lp.X, lp.Y);
        if (p != syncedPos)
        {
            syncedPos = p;
            syncedRef = r;
            return;
        }
        if (r == syncedRef) return;
        p += r - syncedRef;
        syncedRef = r;
        syncedPos = p;
        LocalPosition = new Vector3(p.X, p.Y, lp.Z);
    }

    /// <summary>Where AnchoredPosition zero lies, in the parent's local pixels (relative to its pivot).</summary>
    internal Vector2 AnchorReference()
    {
        var ps = ParentSize();
        if (ps == Vector2.Zero) return Vector2.Zero;
        var pmin = -ParentPivot() * ps;
        var a = anchorMin + (anchorMax - anchorMin) * pivot;
        return pmin + a * ps;
    }

    private Vector2 ParentSize()
    {
        if (parent is RectTransform prt) return prt.Size;
        if (parent != null && parent.Owner.GetComponent<Canvas>() != null) return ScreenSize;
        return Vector2.Zero;
    }

    private Vector2 ParentPivot() => parent is RectTransform prt ? prt.pivot : new Vector2(0.5f, 0.5f);

    private static Vector2 ScreenSize => new(Screen.Width, Screen.Height);

    /// <summary>Canvas roots follow the screen: centred pivot and anchors, screen-sized.</summary>
    internal void SyncAsCanvasRoot()
    {
        anchorMin = anchorMax = pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = ScreenSize;
    }
}
