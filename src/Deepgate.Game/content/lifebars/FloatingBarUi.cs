using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Menu;

namespace Deepgate.Game.Content.Lifebars;

/// <summary>
/// Builders shared by the bars and labels that float over actors (the hero box, the monster life bars):
/// centred elements, images and labels that never take a press, labels outlined so they read on any floor.
/// </summary>
public static class FloatingBarUi
{
    public static SceneObject Element(string name, Transform parent, Vector2 pos, Vector2 size) =>
        MenuUi.Node(name, parent, MenuUi.Center, pos, size);

    public static Image Img(SceneObject o, Sprite sprite)
    {
        var img = o.AddComponent<Image>();
        img.Sprite = sprite;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>Nine-slice drawing, so a frame keeps its corners at any bar size.</summary>
    public static void Sliced(Image img, float pixel)
    {
        img.Type = ImageType.Sliced;
        img.PixelsPerUnitMultiplier = pixel;
    }

    public static Label Text(string name, Transform parent, Vector2 pos, Vector2 size, float fontSize, Color color)
    {
        var o = Element(name, parent, pos, size);
        var label = o.AddComponent<Label>();
        label.FontSize = fontSize;
        label.Color = color;
        label.Outline = Palette.Outline;
        label.OutlineWidth = 2f;
        label.Wrap = false;
        label.RaycastTarget = false;
        return label;
    }
}
