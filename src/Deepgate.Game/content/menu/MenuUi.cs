using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Content.Menu;

/// <summary>
/// Building blocks for menu templates and the menu layer. Sizes and positions are reference pixels
/// (1170 × 2532 screen); every element is anchored and pivoted at one point of its parent unless stretched.
/// </summary>
public static class MenuUi
{
    /// <summary>Canvas pixels per art pixel of frames and icons.</summary>
    public const float Px = 6f;

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    public static Sprite? Sprite(string path) => Resources.Load<Sprite>(path);

    public static RectTransform Rect(SceneObject o) => (RectTransform)o.Transform;

    /// <summary>An empty element placed at an anchor (pivot on the anchor unless given).</summary>
    public static SceneObject Node(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, Vector2? pivot = null)
    {
        var o = SceneObject.CreateUI(name, parent);
        var rt = Rect(o);
        rt.SetAnchors(anchor);
        rt.Pivot = pivot ?? anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = pos;
        return o;
    }

    /// <summary>An element filling its parent minus insets.</summary>
    public static SceneObject Fill(string name, Transform parent, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        var o = SceneObject.CreateUI(name, parent);
        Rect(o).Stretch(left, bottom, right, top);
        return o;
    }

    /// <summary>An image that takes no pointer hits; nine-sliced at art scale when its sprite has a border.</summary>
    public static Image Img(SceneObject o, string? sprite, Color? color = null)
    {
        var img = o.AddComponent<Image>();
        img.Sprite = sprite == null ? null : Sprite(sprite);
        if (img.Sprite != null && img.Sprite.Border != Vector4.Zero)
        {
            img.Type = ImageType.Sliced;
            img.PixelsPerUnitMultiplier = Px;
        }
        img.Color = color ?? Color.White;
        img.RaycastTarget = false;
        return img;
    }

    public static Image Img(string name, Transform parent, string? sprite, Vector2 anchor, Vector2 pos, Vector2 size, Color? color = null) =>
        Img(Node(name, parent, anchor, pos, size), sprite, color);

    /// <summary>An icon at art scale: its size is the sprite's pixels times <paramref name="scale"/>.</summary>
    public static Image Icon(string name, Transform parent, string sprite, Vector2 anchor, Vector2 pos, float scale = Px)
    {
        var s = Sprite(sprite);
        var size = s == null ? new Vector2(16 * scale) : new Vector2(s.Region.Width * scale, s.Region.Height * scale);
        var img = Img(Node(name, parent, anchor, pos, size), sprite);
        img.PreserveAspect = true;
        return img;
    }

    /// <summary>A label with the dark outline every menu text wears.</summary>
    public static Label Text(SceneObject o, string text, float size, Color color, TextAlign align = TextAlign.MiddleCenter)
    {
        var l = o.AddComponent<Label>();
        l.Text = text;
        l.FontSize = size;
        l.Color = color;
        l.Alignment = align;
        l.Outline = Palette.Outline;
        l.OutlineWidth = MathF.Max(2f, size * 0.09f);
        l.RaycastTarget = false;
        return l;
    }

    public static Label Text(string name, Transform parent, string text, float size, Color color, Vector2 anchor, Vector2 pos, Vector2 box,
        TextAlign align = TextAlign.MiddleCenter, Vector2? pivot = null) =>
        Text(Node(name, parent, anchor, pos, box, pivot), text, size, color, align);

    /// <summary>A button whose own image takes the hits; it shrinks a little while held.</summary>
    public static Button Btn(string name, Transform parent, string? sprite, Vector2 anchor, Vector2 pos, Vector2 size, Color? color = null)
    {
        var o = Node(name, parent, anchor, pos, size);
        var img = Img(o, sprite, color ?? (sprite == null ? Color.Clear : Color.White));
        img.RaycastTarget = true;
        var b = o.AddComponent<Button>();
        b.Transition = ButtonTransition.Scale;
        b.PressedScale = 0.93f;
        return b;
    }

    /// <summary>A dark full-screen backdrop that catches every press behind a popup.</summary>
    public static Button Backdrop(Transform parent, float alpha = 0.62f)
    {
        var b = Btn("shadow", parent, null, Center, Vector2.Zero, new Vector2(4000, 6000), Palette.Night.WithAlpha(alpha));
        b.Transition = ButtonTransition.None;
        // Esc and B close a popup; the focus stays on its buttons.
        b.Focusable = false;
        return b;
    }

    /// <summary>A round cross button hanging on a popup body's top-right corner.</summary>
    public static Button CloseButton(Transform body)
    {
        var b = Btn("closeBtn", body, MenuSprites.StoneButton, TopRight, new Vector2(30, 30), new Vector2(110, 100));
        Icon("icon", b.Transform, MenuSprites.IconClose, Center, new Vector2(0, 4), 4.5f);
        return b;
    }

    /// <summary>A framed title plaque with a caption.</summary>
    public static Label Plaque(Transform parent, string name, string caption, Vector2 anchor, Vector2 pos, Vector2 size, float fontSize = 60)
    {
        var plaque = Img(name, parent, MenuSprites.Plaque, anchor, pos, size);
        return Text("title", plaque.Transform, caption, fontSize, Palette.Gold, Center, new Vector2(0, 4), size - new Vector2(60, 20));
    }
}
