using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Rendering;

/// <summary>Measures text for layout; the desktop gives its world the real font's metrics.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of one character at a font size, in pixels.</summary>
    float Advance(int codepoint, float fontSize);
}

/// <summary>Text measuring shared by layout and drawing, through the world's backends; headless runs use a fixed approximation.</summary>
public static class TextMetrics
{
    private sealed class Approximate : ITextMeasurer
    {
        public float Advance(int cp, float size) => cp < 0x2E80 ? size * 0.55f : size;
    }

    /// <summary>The fixed approximation headless runs measure with.</summary>
    public static readonly ITextMeasurer Approximation = new Approximate();

    /// <summary>The current world's measurer.</summary>
    public static ITextMeasurer Measurer => World.Current.Backends.TextMeasurer;

    /// <summary>Line height for a font size.</summary>
    public static float LineHeight(float fontSize) => fontSize * 1.25f;

    public static float Width(ReadOnlySpan<char> text, float fontSize)
    {
        var m = Measurer;
        float w = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) { cp = char.ConvertToUtf32(text[i], text[i + 1]); i++; }
            w += m.Advance(cp, fontSize);
        }
        return w;
    }
}
