using System.Numerics;
using Deepgate.Desktop.Cli;
using Deepgate.Desktop.Text;
using Deepgate.Engine.Diagnostics;
using Raylib_cs;

namespace Deepgate.Desktop.Window;

/// <summary>
/// A second windowed start on a data directory in use: a small window says which directory is taken, for
/// a few seconds or until it is closed, so a player who double-clicked sees why nothing opened.
/// </summary>
public static class InUseNotice
{
    public const string Title = "深渊之门已在运行";
    public const string Heading = "这个数据目录正被另一个深渊之门使用:";
    public const string Hint = "请回到已打开的游戏窗口。";

    /// <summary>How long the window stays when it is not closed: frames at 60 per second.</summary>
    public const int ShownFrames = 5 * 60;

    private const int Width = 760, Height = 300, Margin = 32;
    private const float BodySize = 30f, PathSize = 24f;

    public static void Show(string dataDirectory, DesktopOptions o)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Deepgate: " + Title);
        if (!Raylib.IsWindowReady()) return;
        Raylib.SetExitKey(KeyboardKey.Escape);
        Raylib.SetTargetFPS(60);
        string path = Path.GetFullPath(dataDirectory);
        var font = LoadFont(Title + Heading + Hint + path);
        var lines = Wrap(font, path, PathSize, Width - 2 * Margin);
        int frames = Math.Min(o.Frames ?? ShownFrames, ShownFrames);
        for (int frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Draw(font, lines);
            Raylib.EndDrawing();
        }
        if (o.ScreenshotPath != null) Screenshot(o.ScreenshotPath, font, lines);
        Raylib.UnloadFont(font);
        Raylib.CloseWindow();
    }

    private static void Draw(Font font, List<string> pathLines)
    {
        Raylib.ClearBackground(new Raylib_cs.Color(28, 24, 34, 255));
        Raylib.DrawRectangleLinesEx(new Rectangle(6, 6, Width - 12, Height - 12), 3, new Raylib_cs.Color(214, 170, 84, 255));
        float y = Margin;
        Raylib.DrawTextEx(font, Title, new Vector2(Margin, y), 36f, 1f, new Raylib_cs.Color(240, 200, 110, 255));
        y += 56;
        Raylib.DrawTextEx(font, Heading, new Vector2(Margin, y), BodySize, 1f, new Raylib_cs.Color(235, 230, 220, 255));
        y += 44;
        foreach (var line in pathLines)
        {
            Raylib.DrawTextEx(font, line, new Vector2(Margin, y), PathSize, 1f, new Raylib_cs.Color(170, 220, 255, 255));
            y += 30;
        }
        Raylib.DrawTextEx(font, Hint, new Vector2(Margin, Height - Margin - BodySize), BodySize, 1f, new Raylib_cs.Color(190, 180, 170, 255));
    }

    // Only the characters shown: the bundled subset first, Raylib's own font where it cannot be read.
    private static Font LoadFont(string text)
    {
        var codepoints = text.EnumerateRunes().Select(r => r.Value).Distinct().ToArray();
        if (File.Exists(FontLocator.BundledPath))
        {
            var font = Raylib.LoadFontEx(FontLocator.BundledPath, 48, codepoints, codepoints.Length);
            if (font.Texture.Id != 0) return font;
        }
        return Raylib.GetFontDefault();
    }

    // A long path breaks between characters to fit the window.
    private static List<string> Wrap(Font font, string text, float size, float width)
    {
        var lines = new List<string>();
        int start = 0;
        for (int i = 1; i <= text.Length; i++)
        {
            if (i < text.Length && Raylib.MeasureTextEx(font, text[start..(i + 1)], size, 1f).X <= width) continue;
            lines.Add(text[start..i]);
            start = i;
            if (lines.Count == 3 && start < text.Length)
            {
                lines[^1] = lines[^1][..Math.Max(0, lines[^1].Length - 1)] + "…";
                break;
            }
        }
        return lines;
    }

    private static void Screenshot(string file, Font font, List<string> lines)
    {
        // Drawn once more into the back buffer, the batch flushed, read before it is shown.
        Raylib.BeginDrawing();
        Draw(font, lines);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        bool ok = Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
        if (ok) Log.Info("screenshot: " + file);
        else Log.Error("### cannot write the screenshot " + file);
    }
}
