using Deepgate.Desktop.Text;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;

namespace Deepgate.Desktop.Tests.Text;

public sealed class TextLayoutTests
{
    private sealed class Fixed : ITextMeasurer
    {
        public float Advance(int codepoint, float fontSize) => 10f;
    }

    [Theory]
    // Tags the UI reads never show as glyphs; a colour run keeps the text's fading alpha.
    [InlineData("<color=#FF0000>a</color>b", "ab")]
    [InlineData("<size=40>a</size><b>b</b>", "ab")]
    // What the UI does not read as a tag is drawn as written.
    [InlineData("<x>a", "<x>a")]
    [InlineData("<size=big>a", "<size=big>a")]
    public void Tags_read_as_the_ui_reads_them(string text, string shown)
    {
        var layout = new TextLayout();
        var faded = new Color(1f, 1f, 1f, 0.5f);
        layout.Layout(text, new Rect(0, 0, 500, 50), 20f, TextAlign.UpperLeft, false, faded, new Fixed());
        var glyphs = layout.Glyphs.Take(layout.GlyphCount).ToList();
        Assert.Equal(shown, string.Concat(glyphs.Select(g => char.ConvertFromUtf32(g.Codepoint))));
        var first = glyphs[0].Color;
        if (text.StartsWith("<color", StringComparison.Ordinal)) Assert.Equal(new Color(1f, 0f, 0f, 0.5f), first);
        else Assert.Equal(faded, first);
    }
}
