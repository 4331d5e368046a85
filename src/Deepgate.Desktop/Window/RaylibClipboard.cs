/*
 * Moves text to and from the system clipboard, turning null into an empty string and a thrown
 * exception into a logged warning.
 */
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Raylib_cs;

namespace Deepgate.Desktop.Window;

/// <summary>The system clipboard through the window (GLFW).</summary>
public sealed class RaylibClipboard : IClipboard
{
    public string GetText()
    {
        try { return Raylib.GetClipboardText_() ?? ""; }
        catch (Exception e)
        {
            Log.Warn("clipboard cannot be read: " + e.Message);
            // Callers cannot tell a failed read from an empty clipboard.
            return "";
        }
    }

    public void SetText(string text)
    {
        try { Raylib.SetClipboardText(text ?? ""); }
        catch (Exception e) { Log.Warn("clipboard cannot be written: " + e.Message); }
    }
}
