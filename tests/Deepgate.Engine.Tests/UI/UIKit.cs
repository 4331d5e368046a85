using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Engine.Tests.UI;

/// <summary>A 1000×2000 headless screen with one canvas: canvas (0,0) is screen (500,1000), y up.</summary>
internal sealed class UIKit
{
    public const int W = 1000, H = 2000;
    public readonly HeadlessHost Host = new(W, H);
    public readonly SceneObject CanvasObj;
    public readonly Canvas Canvas;

    public UIKit()
    {
        CanvasObj = new SceneObject("Canvas", null, ui: true);
        Canvas = CanvasObj.AddComponent<Canvas>();
    }

    public RectTransform Root => (RectTransform)CanvasObj.Transform;

    /// <summary>A centred element of the given size at an anchored position.</summary>
    public static RectTransform Element(string name, Transform parent, Vector2 pos, Vector2 size)
    {
        var rt = (RectTransform)SceneObject.CreateUI(name, parent).Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = pos;
        return rt;
    }

    public static Image Box(string name, Transform parent, Vector2 pos, Vector2 size) =>
        Element(name, parent, pos, size).Owner.AddComponent<Image>();

    public static Button ButtonAt(string name, Transform parent, Vector2 pos, Vector2 size, Action onClick)
    {
        var img = Box(name, parent, pos, size);
        var b = img.Owner.AddComponent<Button>();
        b.onClick.AddListener(onClick);
        return b;
    }

    /// <summary>Screen point of a canvas point.</summary>
    public static Vector2 Screen(float cx, float cy) => new(W / 2f + cx, H / 2f - cy);

    public void Down(Vector2 p) => Host.PointerDown(p.X, p.Y);
    public void Move(Vector2 p) => Host.PointerMove(p.X, p.Y);
    public void Up(Vector2 p) => Host.PointerUp(p.X, p.Y);
    public void Step(int n = 1) => Host.Step(n);

    public void Tap(Vector2 p) => Host.Tap(p);

    /// <summary>Presses at a, moves to b in a few frames, releases at b.</summary>
    public void Drag(Vector2 a, Vector2 b, int steps = 4)
    {
        Down(a);
        Step();
        for (int i = 1; i <= steps; i++)
        {
            Move(Vector2.Lerp(a, b, i / (float)steps));
            Step();
        }
        Up(b);
        Step();
    }
}
