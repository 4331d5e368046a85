using System.Text;

namespace Deepgate.Engine;

/// <summary>A stretch of text drawn in one style.</summary>
internal struct StyleSpan
{
    public int Start, Length;
    public bool HasColor;
    public Color Color;
    public float Size;
    public bool Bold;
}

/// <summary>One laid-out line: characters [Start, End) of the plain text.</summary>
internal struct TextLine
{
    public int Start, End;
    public float Width, MaxSize;
}

/// <summary>Rich-text tags and line breaking, measured with <see cref="TextMetrics"/>.</summary>
internal static class TextLayout
{
    /// <summary>
    /// Splits raw text into plain characters and style spans covering all of them. Understood tags:
    /// &lt;color=#RRGGBB&gt; (or #RRGGBBAA or a plain colour name), &lt;b&gt;, &lt;size=N&gt; and their closers;
    /// anything else stays literal text. Returns whether any tag was found.
    /// </summary>
    internal static bool Parse(string raw, float baseSize, StringBuilder plain, List<StyleSpan> spans)
    {
        plain.Clear();
        spans.Clear();
        var colors = new List<Color>();
        var sizes = new List<float>();
        int bold = 0;
        int spanStart = 0;
        bool anyTag = false;

        void Close()
        {
            if (plain.Length == spanStart) return;
            spans.Add(new StyleSpan
            {
                Start = spanStart, Length = plain.Length - spanStart,
                HasColor = colors.Count > 0, Color = colors.Count > 0 ? colors[^1] : default,
                Size = sizes.Count > 0 ? sizes[^1] : baseSize, Bold = bold > 0,
            });
            spanStart = plain.Length;
        }

        for (int i = 0; i < raw.Length; i++)
        {
            char ch = raw[i];
            if (ch == '<')
            {
                int end = raw.IndexOf('>', i + 1);
                if (end > i && TryTag(raw.AsSpan(i + 1, end - i - 1), out var kind, out var color, out var size))
                {
                    Close();
                    anyTag = true;
                    switch (kind)
                    {
                        case 1: colors.Add(color); break;
                        case -1: if (colors.Count > 0) colors.RemoveAt(colors.Count - 1); break;
                        case 2: bold++; break;
                        case -2: if (bold > 0) bold--; break;
                        case 3: sizes.Add(size); break;
                        case -3: if (sizes.Count > 0) sizes.RemoveAt(sizes.Count - 1); break;
                    }
                    i = end;
                    continue;
                }
            }
            plain.Append(ch);
        }
        Close();
        return anyTag;
    }

    /// <summary>Tag kinds: 1 colour, 2 bold, 3 size; negative closes.</summary>
    private static bool TryTag(ReadOnlySpan<char> tag, out int kind, out Color color, out float size)
    {
        kind = 0; color = default; size = 0;
        if (tag.SequenceEqual("/color")) { kind = -1; return true; }
        if (tag.SequenceEqual("b")) { kind = 2; return true; }
        if (tag.SequenceEqual("/b")) { kind = -2; return true; }
        if (tag.SequenceEqual("/size")) { kind = -3; return true; }
        if (tag.StartsWith("color="))
        {
            var v = tag[6..].Trim('"');
            if (!TryColor(v, out color)) return false;
            kind = 1;
            return true;
        }
        if (tag.StartsWith("size="))
        {
            var v = tag[5..].Trim('"');
            if (v.EndsWith("px")) v = v[..^2];
            if (!float.TryParse(v, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out size) || size <= 0f)
                return false;
            kind = 3;
            return true;
        }
        return false;
    }

    private static bool TryColor(ReadOnlySpan<char> v, out Color color)
    {
        color = default;
        if (v.Length > 0 && v[0] == '#')
        {
            var hex = v[1..];
            if (hex.Length != 6 && hex.Length != 8) return false;
            if (!uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber, null, out uint x)) return false;
            if (hex.Length == 6) x = (x << 8) | 0xFF;
            color = Color.FromBytes((byte)(x >> 24), (byte)(x >> 16), (byte)(x >> 8), (byte)x);
            return true;
        }
        switch (v.ToString().ToLowerInvariant())
        {
            case "white": color = Color.White; return true;
            case "black": color = Color.Black; return true;
            case "red": color = Color.Red; return true;
            case "green": color = Color.Green; return true;
            case "blue": color = Color.Blue; return true;
            case "yellow": color = Color.Yellow; return true;
            case "grey":
            case "gray": color = Color.Gray; return true;
            case "orange": color = new Color(1f, 0.65f, 0f); return true;
            default: return false;
        }
    }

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
