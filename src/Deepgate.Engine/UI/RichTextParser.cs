using System.Text;
using Deepgate.Engine.Mathematics;

namespace Deepgate.Engine.UI;

/// <summary>A stretch of text drawn in one style.</summary>
public struct StyleSpan
{
    public int Start, Length;
    public bool HasColor;
    public Color Color;
    public float Size;
    public bool Bold;
}

/// <summary>
/// The one reader of rich-text tags, shared by the UI's layout and the window's text drawing. Its
/// scratch stacks are reused, so parsing allocates nothing once they have grown; one parser per thread.
/// </summary>
public sealed class RichTextParser
{
    /// <summary>The UI's parser (main thread).</summary>
    internal static readonly RichTextParser Shared = new();

    private readonly List<Color> colors = new();
    private readonly List<float> sizes = new();

    /// <summary>
    /// Splits raw text into plain characters and style spans covering all of them. Understood tags:
    /// &lt;color=#RRGGBB&gt; (or #RRGGBBAA or a plain colour name), &lt;b&gt;, &lt;size=N&gt; and their closers;
    /// anything else stays literal text. Returns whether any tag was found.
    /// </summary>
    public bool Parse(string raw, float baseSize, StringBuilder plain, List<StyleSpan> spans)
    {
        plain.Clear();
        spans.Clear();
        colors.Clear();
        sizes.Clear();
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
}
