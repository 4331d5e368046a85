using Deepgate.Engine.Scene;

namespace Deepgate.Engine.UI;

/// <summary>Clips the element's own drawing and everything below it to its rectangle, for drawing and for
/// pointer hits (on a rotated element the drawing clip is the rectangle's screen bounds).</summary>
public sealed class Mask : Component
{
    public bool Enabled = true;
}
