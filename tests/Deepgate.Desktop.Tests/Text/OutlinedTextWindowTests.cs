/*
 * Draws one list of outlined texts twice through the same drawer, once with offset copies and once
 * with the outline in the glyph's quad, and saves both pictures. Quad counts are read from the
 * drawer's stats right after each render, before the next one. The saved pictures are then read
 * back and compared pixel by pixel, so both rendering paths are held to the same look while the
 * cheaper one is held to its cost.
 */
using Deepgate.Desktop.Drawing;
using Deepgate.Desktop.Tests.Executable;
using Deepgate.Desktop.Text;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Raylib_cs;

using Color = Deepgate.Engine.Mathematics.Color;

namespace Deepgate.Desktop.Tests.Text;

/// <summary>
/// Outlined text drawn in a real window twice: each glyph's outline in its own quad, and as eight offset
/// copies under the glyphs. The two must look the same. DEEPGATE_SHOT_DIR keeps both pictures.
/// </summary>
[Collection("Executable")]
public sealed class OutlinedTextWindowTests : RunDirectory
{
    private const int Width = 480, Height = 640;

    [Fact]
    public void An_outline_in_the_glyph_quad_looks_like_eight_copies_and_costs_a_quad_or_two_per_glyph()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Fail("the window test needs a virtual screen: run the tests as `xvfb-run -a dotnet test`");
        string dir = Environment.GetEnvironmentVariable("DEEPGATE_SHOT_DIR") ?? Dir;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(320, 320, "Deepgate text");
        var fonts = FontSystem.Create();
        var drawer = new FrameDrawer(Width, Height, fonts);
        try
        {
            var list = Fixture();
            int glyphs = 0;
            // Spaces are left out because they are not expected to cost a quad. Length counts
            // UTF-16 units, which equals the glyph count only while the fixture keeps to
            // characters without surrogate pairs.
            for (int i = 0; i < list.Count; i++) glyphs += list[i].Text!.Replace(" ", "").Length;

            drawer.OutlineCopies = true;
            drawer.Render(list);
            int copyQuads = drawer.Stats.Quads;
            string copies = Path.Combine(dir, "outline-copies.png");
            Assert.True(drawer.SaveScreenshot(copies));

            // The same list is drawn again, so this flag is the only difference between the two
            // pictures.
            drawer.OutlineCopies = false;
            drawer.Render(list);
            int ringQuads = drawer.Stats.Quads;
            string rings = Path.Combine(dir, "outline-in-quad.png");
            Assert.True(drawer.SaveScreenshot(rings));

            // One fill and eight copies make nine quads per glyph. The fixture has 37 glyphs, so
            // copies cost 333 quads and the other way must stay between 37 and 74.
            Assert.Equal(9 * glyphs, copyQuads);
            Assert.InRange(ringQuads, glyphs, 2 * glyphs);

            var a = PngImage.Read(copies);
            var b = PngImage.Read(rings);
            int off = 0, inked = 0;
            // Steps by the picture's channel count and compares only the first three channels; the
            // largest of their differences decides whether a pixel is off.
            for (int p = 0; p + 2 < a.Pixels.Length; p += a.Channels)
            {
                int d = 0;
                for (int ch = 0; ch < 3; ch++) d = Math.Max(d, Math.Abs(a.Pixels[p + ch] - b.Pixels[p + ch]));
                if (d > 40) off++;
                if (a.Pixels[p] + a.Pixels[p + 1] + a.Pixels[p + 2] > 60) inked++;
            }
            Assert.True(inked > Width * Height / 50, "the fixture drew almost nothing");
            // Fewer than one inked pixel in 200 may differ: with 6145 inked, 30 pass (6000) and 31
            // fail (6200).
            Assert.True(off * 200 < inked, $"{off} of {inked} inked pixels differ between the two outlines");
        }
        finally
        {
            // The drawer and fonts go first, while the window's graphics context still exists;
            // CloseWindow ends it.
            drawer.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>Damage numbers, labels and titles at the sizes and outline widths the game uses, over a light floor.</summary>
    private static DrawList Fixture()
    {
        var list = new DrawList { Background = new Color(0.55f, 0.5f, 0.42f, 1f) };
        var black = new Color(0f, 0f, 0f, 1f);
        (string Text, float Size, float Outline, Color Fill)[] rows =
        {
            ("1234567890", 14f, 2f, new Color(1f, 1f, 1f, 1f)),
            ("98765", 28f, 2f, new Color(1f, 0.85f, 0.2f, 1f)),
            ("-4321", 40f, 4f, new Color(1f, 0.3f, 0.2f, 1f)),
            ("Wave 3 HP", 24f, 3f, new Color(0.6f, 1f, 0.6f, 1f)),
            ("深渊之门", 36f, 3f, new Color(1f, 1f, 1f, 0.8f)),
            ("深渊之门", 96f, 8f, new Color(1f, 0.9f, 0.5f, 1f)),
            ("77", 80f, 5f, new Color(0.5f, 0.8f, 1f, 1f)),
        };
        float y = 8f;
        foreach (var (text, size, outline, fill) in rows)
        {
            // The outline reaches out on both sides of the line, so its width is added twice to
            // keep neighbouring rows apart.
            float h = TextMetrics.LineHeight(size) + 2f * outline;
            list.Text(text, new Rect(8f, y, Width - 16f, h), size, fill, TextAlign.MiddleLeft, wrap: false, outline: black, outlineWidth: outline);
            y += h + 4f;
        }
        return list;
    }
}
