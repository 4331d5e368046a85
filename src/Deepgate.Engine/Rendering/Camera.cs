using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Rendering;

/// <summary>
/// An orthographic 2D camera: it looks at its transform's position and shows
/// 2 × <see cref="OrthographicSize"/> world units of height on the logical screen; the width follows
/// the screen's aspect. Screen points are logical pixels, origin top-left, y down.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the view height in world units.</summary>
    public float OrthographicSize = 5f;

    /// <summary>Clears the screen before the world is drawn.</summary>
    public Color BackgroundColor = new(0.19f, 0.3f, 0.47f, 1f);

    private CameraList? registeredIn;

    /// <summary>
    /// The first active camera tagged "MainCamera", else the first active camera, else null.
    /// </summary>
    public static Camera? Main
    {
        get
        {
            var list = World.Current.TryService<CameraList>();
            if (list == null || list.Items.Count == 0) return null;
            var items = list.Items;
            for (int i = 0; i < items.Count; i++)
                if (items[i].Owner.Tag == "MainCamera") return items[i];
            return items[0];
        }
    }

    /// <summary>Logical screen pixels per world unit.</summary>
    public float PixelsPerUnit
    {
        get
        {
            float size = OrthographicSize > 1e-6f ? OrthographicSize : 1e-6f;
            return Screen.Height / (2f * size);
        }
    }

    /// <summary>The part of the world the camera shows, in world units (y up).</summary>
    public Rect ViewRect
    {
        get
        {
            var c = Transform.Position;
            float halfH = OrthographicSize;
            float halfW = Screen.Height > 0 ? halfH * Screen.Width / Screen.Height : halfH;
            return new Rect(c.X - halfW, c.Y - halfH, 2f * halfW, 2f * halfH);
        }
    }

    /// <summary>World point to logical screen pixels (origin top-left, y down).</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var c = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector2(
            (world.X - c.X) * ppu + Screen.Width * 0.5f,
            Screen.Height * 0.5f - (world.Y - c.Y) * ppu);
    }

    /// <summary>Logical screen pixels to a world point on the z = 0 plane.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var c = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector3(
            c.X + (screen.X - Screen.Width * 0.5f) / ppu,
            c.Y + (Screen.Height * 0.5f - screen.Y) / ppu,
            0f);
    }

    protected internal override void OnCloned() => registeredIn = null;

    internal override void EngineActivate()
    {
        var list = World.Current.Service<CameraList>();
        if (registeredIn == list) return;
        registeredIn?.Items.Remove(this);
        registeredIn = list;
        list.Items.Add(this);
    }

    internal override void EngineDeactivate() => Unregister();

    internal override void EngineDestroy() => Unregister();

    private void Unregister()
    {
        registeredIn?.Items.Remove(this);
        registeredIn = null;
    }
}

/// <summary>The active cameras of a world, in the order they became active.</summary>
internal sealed class CameraList
{
    public readonly List<Camera> Items = new();
}
