using Deepgate.Engine.Rendering;

namespace Deepgate.Engine.UI;

/// <summary>One laid-out line: characters [Start, End) of the plain text.</summary>
internal struct TextLine
{
    public int Start, End;
    public float Width, MaxSize;
}

/// <summary>Line breaking of text styled by <see cref="RichTextParser"/>, measured with <see cref="TextMetrics"/>.</summary>
internal static class TextLayout
{
    /// <summary>Size of the span holding a character (the last span's for positions past the end).</summary>
    private static float SizeAt(List<StyleSpan> spans, ref int si, int index, float fallback)
    {
        if (spans.Count == 0) return fallback;
        while (si < spans.Count - 1 && index >= spans[si].Start + spans[si].Length) si++;
        return spans[si].Size;
    }

    private static bool IsWide(char c) => c >= 0x2E80;

    /// <summary>Width of characters [start, end) in their spans' sizes.</summary>
    internal static float Measure(string text, List<StyleSpan> spans, int start, int end, float baseSize)
    {
        float w = 0;
        int si = 0;
        var m = TextMetrics.Measurer;
        for (int i = start; i < end; i++)
        {
            float size = SizeAt(spans, ref si, i, baseSize);
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < end) { cp = char.ConvertToUtf32(text[i], text[i + 1]); i++; }
            w += m.Advance(cp, size);
        }
        return w;
    }

    private static float MaxSize(List<StyleSpan> spans, int start, int end, float baseSize)
    {
        if (spans.Count == 0) return baseSize;
        float best = 0f;
        int si = 0;
        if (end <= start) return SizeAt(spans, ref si, start, baseSize);
        for (int i = 0; i < spans.Count; i++)
        {
            var s = spans[i];
            if (s.Start < end && s.Start + s.Length > start) best = MathF.Max(best, s.Size);
        }
        return best > 0f ? best : baseSize;
    }

    /// <summary>Greedy line breaking: at '\n', and, when wrapping, at spaces or around wide (CJK) characters;
    /// a word longer than the line breaks between characters.</summary>
    internal static void BreakLines(string text, List<StyleSpan> spans, float baseSize, bool wrap, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        int lineStart = 0, lastBreak = -1, si = 0;
        float width = 0f;
        var m = TextMetrics.Measurer;
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (ch == '\n')
            {
                Push(lines, text, spans, lineStart, i, baseSize);
                lineStart = i + 1; width = 0f; lastBreak = -1;
                continue;
            }
            float size = SizeAt(spans, ref si, i, baseSize);
            int cp = ch;
            bool pair = char.IsHighSurrogate(ch) && i + 1 < text.Length;
            if (pair) cp = char.ConvertToUtf32(ch, text[i + 1]);
            float adv = m.Advance(cp, size);
            if (IsWide(ch) && i > lineStart) lastBreak = i;
            if (wrap && ch != ' ' && i > lineStart && width + adv > maxWidth)
            {
                int cut = lastBreak > lineStart ? lastBreak : i;
                Push(lines, text, spans, lineStart, cut, baseSize);
                lineStart = cut;
                width = Measure(text, spans, lineStart, i, baseSize);
                lastBreak = -1;
            }
            width += adv;
            if (pair) i++;
            if (ch == ' ' || IsWide(ch)) lastBreak = i + 1;
        }
        Push(lines, text, spans, lineStart, text.Length, baseSize);

        static void Push(List<TextLine> lines, string text, List<StyleSpan> spans, int start, int end, float baseSize)
        {
            int e = end;
            // Spaces where a line wraps hang past its end; a forced break keeps them.
            if (end < text.Length && text[end] != '\n')
                while (e > start && text[e - 1] == ' ') e--;
            lines.Add(new TextLine
            {
                Start = start, End = e,
                Width = Measure(text, spans, start, e, baseSize),
                MaxSize = MaxSize(spans, start, e, baseSize),
            });
        }
    }

    /// <summary>Horizontal share of free space before a line: 0 left, 0.5 centre, 1 right.</summary>
    internal static float HorizontalFactor(TextAlign a) => a switch
    {
        TextAlign.UpperCenter or TextAlign.MiddleCenter or TextAlign.LowerCenter => 0.5f,
        TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => 1f,
        _ => 0f,
    };

    /// <summary>Vertical share of free space above the text: 0 top, 0.5 middle, 1 bottom.</summary>
    internal static float VerticalFactor(TextAlign a) => a switch
    {
        TextAlign.MiddleLeft or TextAlign.MiddleCenter or TextAlign.MiddleRight => 0.5f,
        TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight => 1f,
        _ => 0f,
    };
}
