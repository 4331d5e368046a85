using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;

namespace Deepgate.Engine.UI;

/// <summary>Shape a graphic takes pointer hits in, within its rectangle.</summary>
public enum HitShape { Rectangle, Ellipse }

/// <summary>
/// Something drawn on a canvas inside its object's rectangle. Only enabled graphics on objects active in the
/// hierarchy draw; <see cref="RaycastTarget"/> graphics also take pointer hits (an invisible one still does).
/// </summary>
public abstract class Graphic : Behaviour, IColorTarget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Takes pointer hits; pointer events go to the nearest handler from here up.</summary>
    public bool RaycastTarget = true;

    /// <summary>Built-in hit shape (kept by clones, unlike a closure over a rectangle).</summary>
    public HitShape HitShape = HitShape.Rectangle;

    /// <summary>Extra hit test given the point in local pixels (relative to the pivot, y up); false rejects the hit.</summary>
    public Func<Vector2, bool>? HitFilter;

    /// <summary>State colour a button lays over its graphic (pressed, disabled); white normally.</summary>
    internal Color stateTint = Color.White;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>Appends this graphic's drawing; the context maps local pixels to the screen.</summary>
    protected internal abstract void OnDraw(in UIDrawContext ctx);

    /// <summary>Whether a point in local pixels hits this graphic.</summary>
    public virtual bool HitTest(Vector2 local, Rect rect)
    {
        if (!rect.Contains(local)) return false;
        if (HitShape == HitShape.Ellipse)
        {
            if (rect.Width <= 0f || rect.Height <= 0f) return false;
            var c = rect.Center;
            float dx = (local.X - c.X) / (rect.Width * 0.5f), dy = (local.Y - c.Y) / (rect.Height * 0.5f);
            if (dx * dx + dy * dy > 1f) return false;
        }
        if (HitFilter == null) return true;
        try { return HitFilter(local); }
        catch (Exception e)
        {
            Log.Error($"### hit filter on {Owner.Name} failed: {e.Message}");
            return false;
        }
    }
}

/// <summary>What a graphic needs to draw itself: the draw list, local-to-screen mapping and its final colour.</summary>
public readonly struct UIDrawContext
{
    public readonly DrawList List;

    /// <summary>Local pixels (relative to the pivot, y up) to screen pixels (top-left origin, y down).</summary>
    public readonly Matrix3x2 ToScreen;

    /// <summary>The element's rectangle in local pixels.</summary>
    public readonly Rect LocalRect;

    /// <summary>The graphic's colour with state tint and canvas-group alpha applied.</summary>
    public readonly Color Color;

    /// <summary>Alpha factor of canvas groups and state (for secondary colours such as outlines).</summary>
    public readonly float Alpha;

    /// <summary>How many screen pixels one local pixel of height covers (font sizes scale by it).</summary>
    public readonly float Scale;

    /// <summary>Current clip rectangle on screen, when a mask is active.</summary>
    public readonly Rect Clip;
    public readonly bool HasClip;

    internal UIDrawContext(DrawList list, in Matrix3x2 toScreen, Rect localRect, Color color, float alpha, Rect clip, bool hasClip)
    {
        List = list;
        ToScreen = toScreen;
        LocalRect = localRect;
        Color = color;
        Alpha = alpha;
        Scale = UISpace.ScaleY(toScreen);
        Clip = clip;
        HasClip = hasClip;
    }

    public Vector2 ToScreenPoint(Vector2 local) => Vector2.Transform(local, ToScreen);

    /// <summary>Screen-space bounding box of a local rectangle.</summary>
    public Rect ScreenBounds(Rect local) => UISpace.Bounds(local, ToScreen);

    /// <summary>A texture region (or flat colour with a null texture) over a local rectangle.</summary>
    public void Quad(Texture? texture, Rect source, Rect local, Color color, Material? material = null) =>
        List.Quad(texture, source,
            ToScreenPoint(new Vector2(local.X, local.YMax)), ToScreenPoint(new Vector2(local.XMax, local.YMax)),
            ToScreenPoint(new Vector2(local.XMax, local.Y)), ToScreenPoint(new Vector2(local.X, local.Y)), color, material);

    /// <summary>A texture region over four local corners: top-left, top-right, bottom-right, bottom-left.</summary>
    public void Quad(Texture? texture, Rect source, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, Color color) =>
        List.Quad(texture, source, ToScreenPoint(tl), ToScreenPoint(tr), ToScreenPoint(br), ToScreenPoint(bl), color);
}
