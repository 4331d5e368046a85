using Deepgate.Desktop.Drawing;
using Deepgate.Desktop.Tests.Executable;
using Deepgate.Desktop.Text;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Raylib_cs;

using Color = Deepgate.Engine.Mathematics.Color;

namespace Deepgate.Desktop.Tests.Drawing;

/// <summary>
/// A row of icons with labels, some labels under later icons and veils, drawn in a real window twice: glyphs
/// read from the sprite shader's text units in the list's order, and glyphs read from their own atlas with the
/// text gathered into runs (and once more handed to the GPU in parts). The pictures must match; the runs take
/// few draw calls.
/// </summary>
[Collection("Executable")]
public sealed class TextRunsWindowTests : RunDirectory
{
    private const int Width = 480, Height = 320;

    [Fact]
    public void Text_gathered_into_runs_looks_like_text_drawn_in_list_order()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Fail("the window test needs a virtual screen: run the tests as `xvfb-run -a dotnet test`");
        string dir = Environment.GetEnvironmentVariable("DEEPGATE_SHOT_DIR") ?? Dir;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(320, 320, "Deepgate text runs");
        var fonts = FontSystem.Create();
        var drawer = new FrameDrawer(Width, Height, fonts);
        try
        {
            var list = Fixture();
            drawer.GlyphsFromUnits = true;
            drawer.Render(list);
            string inOrder = Path.Combine(dir, "text-in-order.png");
            Assert.True(drawer.SaveScreenshot(inOrder));

            drawer.GlyphsFromUnits = false;
            drawer.Render(list);
            int calls = drawer.Stats.DrawCalls;
            string runs = Path.Combine(dir, "text-in-runs.png");
            Assert.True(drawer.SaveScreenshot(runs));

            // Handed to the GPU in parts every few quads: the same picture.
            drawer.HandOverEvery = 3;
            drawer.Render(list);
            string parts = Path.Combine(dir, "text-in-parts.png");
            Assert.True(drawer.SaveScreenshot(parts));

            var a = PngImage.Read(inOrder);
            foreach (var other in new[] { runs, parts })
            {
                var b = PngImage.Read(other);
                int off = 0;
                for (int p = 0; p + 2 < a.Pixels.Length; p += a.Channels)
                {
                    int d = 0;
                    for (int ch = 0; ch < 3; ch++) d = Math.Max(d, Math.Abs(a.Pixels[p + ch] - b.Pixels[p + ch]));
                    if (d > 2) off++;
                }
                Assert.True(off == 0, $"{off} pixels of {Path.GetFileName(other)} differ from the list's order");
            }
            // Runs broken only by the veil over the third label, the badge over the fourth and the title: not a call per label.
            Assert.InRange(calls, 1, 10);
        }
        finally
        {
            drawer.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>Eight slots of icon and outlined level; a veil over slot 2, a badge icon over slot 3's label.</summary>
    private static DrawList Fixture()
    {
        var list = new DrawList { Background = new Color(0.2f, 0.18f, 0.25f, 1f) };
        var icon = new Texture(8, 8, "slot_icon");
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
                icon.SetPixel(x, y, (x + y) % 3 == 0 ? new Color(0.9f, 0.6f, 0.2f, 1f) : new Color(0.3f, 0.5f, 0.9f, (x ^ y) % 4 == 0 ? 0f : 1f));
        var black = new Color(0f, 0f, 0f, 1f);
        for (int i = 0; i < 8; i++)
        {
            var cell = new Rect(8f + 58f * i, 40f, 52f, 52f);
            list.Quad(icon, new Rect(0, 0, 8, 8), cell, new Color(1f, 1f, 1f, 1f));
            list.Text((10 * i + 1).ToString(), new Rect(cell.X, cell.Y + 28f, cell.Width, 24f), 20f, new Color(1f, 1f, 1f, 1f),
                TextAlign.LowerRight, wrap: false, outline: black, outlineWidth: 2f);
            if (i == 2) list.Rect(new Rect(cell.X, cell.Y + 20f, cell.Width, 40f), new Color(0f, 0f, 0f, 0.5f));
            if (i == 3) list.Quad(icon, new Rect(0, 0, 8, 8), new Rect(cell.XMax - 20f, cell.Y + 36f, 20f, 20f), new Color(1f, 0.5f, 0.5f, 1f));
        }
        list.Text("深渊之门 Wave 3", new Rect(8f, 140f, Width - 16f, 80f), 72f, new Color(1f, 0.9f, 0.5f, 1f),
            TextAlign.MiddleCenter, wrap: false, outline: black, outlineWidth: 5f);
        list.Quad(icon, new Rect(0, 0, 8, 8), new Rect(200f, 150f, 60f, 60f), new Color(1f, 1f, 1f, 0.6f));
        return list;
    }
}
