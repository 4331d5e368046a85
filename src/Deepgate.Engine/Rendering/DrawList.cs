using System.Numerics;
using Deepgate.Engine.Mathematics;

namespace Deepgate.Engine.Rendering;

public enum DrawKind { Quad, Text, PushClip, PopClip }

/// <summary>
/// One drawing command in logical screen pixels (origin top-left, y down). A quad maps the source
/// region of a texture (or a plain colour when Texture is null) onto four corners given in order
/// top-left, top-right, bottom-right, bottom-left.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Texture? Texture;
    public Rect Source;
    public Vector2 P0, P1, P2, P3;
    public Color Tint;
    public Material? Material;
    public string? Text;
    public float FontSize;
    /// <summary>Text: box to lay the text out in (Clip: the clip rectangle).</summary>
    public Rect Box;
    public TextAlign Align;
    public bool Wrap;
    public Color OutlineColor;
    public float OutlineWidth;
}

public enum TextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>The frame's drawing, built by the engine and drawn by the backend. Reused across frames.</summary>
public sealed class DrawList
{
    private DrawCommand[] items = new DrawCommand[1024];

    public int Count { get; private set; }
    public Color Background = new(0.05f, 0.05f, 0.08f, 1f);

    /// <summary>Sprites and images are drawn over their ink only, skipping transparent margins and bands (off: as whole regions).</summary>
    public bool TrimToInk = true;

    public ref DrawCommand this[int i] => ref items[i];

    public void Clear() => Count = 0;

    private ref DrawCommand Next()
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        ref var c = ref items[Count++];
        c = default;
        return ref c;
    }

    /// <summary>A textured (or, with a null texture, flat-coloured) quad.</summary>
    public void Quad(Texture? tex, Rect source, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color tint, Material? material = null)
    {
        ref var c = ref Next();
        c.Kind = DrawKind.Quad; c.Texture = tex; c.Source = source;
        c.P0 = p0; c.P1 = p1; c.P2 = p2; c.P3 = p3; c.Tint = tint; c.Material = material;
    }

    /// <summary>An axis-aligned textured quad.</summary>
    public void Quad(Texture? tex, Rect source, Rect dest, Color tint, Material? material = null) =>
        Quad(tex, source, new Vector2(dest.X, dest.Y), new Vector2(dest.XMax, dest.Y),
            new Vector2(dest.XMax, dest.YMax), new Vector2(dest.X, dest.YMax), tint, material);

    public void Rect(Rect dest, Color color) => Quad(null, default, dest, color);

    public void Text(string text, Rect box, float fontSize, Color color, TextAlign align = TextAlign.MiddleCenter,
        bool wrap = true, Color outline = default, float outlineWidth = 0f)
    {
        ref var c = ref Next();
        c.Kind = DrawKind.Text; c.Text = text; c.Box = box; c.FontSize = fontSize; c.Tint = color;
        c.Align = align; c.Wrap = wrap; c.OutlineColor = outline; c.OutlineWidth = outlineWidth;
    }

    public void PushClip(Rect r)
    {
        ref var c = ref Next();
        c.Kind = DrawKind.PushClip; c.Box = r;
    }

    public void PopClip()
    {
        ref var c = ref Next();
        c.Kind = DrawKind.PopClip;
    }
}
