using System.Numerics;

namespace Deepgate.Engine;

/// <summary>Placeholder: replaced by the UI layout.</summary>
public class RectTransform : Transform
{
    public Vector2 AnchorMin = new(0.5f, 0.5f), AnchorMax = new(0.5f, 0.5f), Pivot = new(0.5f, 0.5f), SizeDelta = new(100, 100);
}
