using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Menu;

namespace Deepgate.Game.Content.Hud;

/// <summary>
/// Building blocks of the battle screen and its cells, on top of <see cref="MenuUi"/>. Sizes and positions are reference pixels of the
/// 1170 × 2532 screen; each element is anchored and pivoted at one point of its parent unless stretched.
/// </summary>
public static class HudUi
{
    /// <summary>An image that takes no pointer hits; nine-sliced when its sprite has a border.</summary>
    public static Image Img(SceneObject o, string? sprite, float sliceScale = HudSprites.Px, Color? color = null)
    {
        var img = o.AddComponent<Image>();
        img.Sprite = sprite == null ? null : Resources.Load<Sprite>(sprite);
        if (img.Sprite != null && img.Sprite.Border != Vector4.Zero)
        {
            img.Type = ImageType.Sliced;
            img.PixelsPerUnitMultiplier = sliceScale;
        }
        img.Color = color ?? Color.White;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A square pixel icon of <paramref name="size"/> canvas pixels.</summary>
    public static Image Icon(string name, Transform parent, string sprite, Vector2 anchor, Vector2 pos, float size)
    {
        var img = Img(MenuUi.Node(name, parent, anchor, pos, new Vector2(size, size)), sprite);
        img.PreserveAspect = true;
        return img;
    }

    /// <summary>A label with the dark outline every HUD text wears.</summary>
    public static Label Text(string name, Transform parent, string text, float size, Color color, Vector2 anchor, Vector2 pos, Vector2 box,
        TextAlign align = TextAlign.MiddleCenter, Vector2? pivot = null)
    {
        var l = MenuUi.Node(name, parent, anchor, pos, box, pivot).AddComponent<Label>();
        l.Text = text;
        l.FontSize = size;
        l.Color = color;
        l.Alignment = align;
        l.Wrap = false;
        l.Outline = Palette.Outline;
        l.OutlineWidth = MathF.Max(2f, size * 0.09f);
        l.RaycastTarget = false;
        return l;
    }

    /// <summary>A read-only bar: a track with a fill that runs from the left edge to the value.</summary>
    public static Slider Bar(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, string fillSprite)
    {
        var o = MenuUi.Node(name, parent, anchor, pos, size);
        Img(o, HudSprites.Track, 4f);
        var area = MenuUi.Fill("Fill Area", o.Transform, 8, 8, 8, 8);
        var fill = MenuUi.Fill("Fill", area.Transform);
        Img(fill, fillSprite, 4f);
        var slider = o.AddComponent<Slider>();
        slider.FillRect = MenuUi.Rect(fill);
        slider.Interactable = false;
        slider.Value = 0f;
        return slider;
    }
}
