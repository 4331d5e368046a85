using System.Numerics;

namespace Deepgate.Desktop.Window;

/// <summary>
/// Where the logical screen sits inside the window: scaled to fit with its aspect kept, centred,
/// black bars on the remaining sides.
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height, int LogicalWidth, int LogicalHeight)
{
    /// <summary>Window pixels per logical pixel.</summary>
    public float Scale => LogicalWidth > 0 ? Width / LogicalWidth : 1f;

    public static Letterbox Fit(int logicalWidth, int logicalHeight, int windowWidth, int windowHeight)
    {
        if (logicalWidth <= 0 || logicalHeight <= 0 || windowWidth <= 0 || windowHeight <= 0)
            return new Letterbox(0, 0, Math.Max(windowWidth, 1), Math.Max(windowHeight, 1), Math.Max(logicalWidth, 1), Math.Max(logicalHeight, 1));
        float scale = MathF.Min((float)windowWidth / logicalWidth, (float)windowHeight / logicalHeight);
        float w = MathF.Round(logicalWidth * scale), h = MathF.Round(logicalHeight * scale);
        // Whole-pixel offsets keep the scaled picture from blurring by half a pixel.
        float x = MathF.Floor((windowWidth - w) * 0.5f), y = MathF.Floor((windowHeight - h) * 0.5f);
        return new Letterbox(x, y, w, h, logicalWidth, logicalHeight);
    }

    /// <summary>A window point in logical pixels, clamped onto the logical screen.</summary>
    public Vector2 ToLogical(Vector2 window)
    {
        float s = Scale;
        float lx = (window.X - X) / s, ly = (window.Y - Y) / s;
        return new Vector2(Math.Clamp(lx, 0f, LogicalWidth), Math.Clamp(ly, 0f, LogicalHeight));
    }

    /// <summary>
    /// The window size for a logical screen: its aspect at about 90 % of the monitor height, narrowed
    /// when that would be wider than 90 % of the monitor.
    /// </summary>
    public static (int Width, int Height) WindowSizeFor(int logicalWidth, int logicalHeight, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (logicalWidth, logicalHeight);
        float h = monitorHeight * 0.9f;
        float w = h * logicalWidth / logicalHeight;
        float maxW = monitorWidth * 0.9f;
        if (w > maxW) { h *= maxW / w; w = maxW; }
        return (Math.Max(1, (int)MathF.Round(w)), Math.Max(1, (int)MathF.Round(h)));
    }
}
