using System.Globalization;
using Deepgate.Engine;

namespace Deepgate.Desktop.Text;

/// <summary>
/// Splits text with Unity-style rich-text tags into coloured codepoints. <c>&lt;color=#RRGGBB&gt;</c>
/// (also #RRGGBBAA and a few colour names) … <c>&lt;/color&gt;</c> nest; <c>b</c>, <c>i</c> and
/// <c>size</c> tags are removed without effect. Anything that is not a known tag is drawn as written.
/// </summary>
public static class RichText
{
    /// <summary>Fills the buffers with the visible codepoints and their colours; returns their count.</summary>
    public static int Parse(string text, Color baseColor, ref int[] codepoints, ref Color[] colors, Stack<Color> colorStack)
    {
        colorStack.Clear();
        var color = baseColor;
        int n = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (ch == '<' && TryTag(text, i, baseColor, ref color, colorStack, out int end))
            {
                i = end;
                continue;
            }
            int cp = ch;
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(ch, text[i + 1]);
                i++;
            }
            if (cp == '\r') continue;
            if (n == codepoints.Length)
            {
                Array.Resize(ref codepoints, n * 2);
                Array.Resize(ref colors, n * 2);
            }
            codepoints[n] = cp;
            colors[n] = color;
            n++;
        }
        return n;
    }

    /// <summary>Recognises a tag starting at <paramref name="start"/>; <paramref name="end"/> is its '&gt;'.</summary>
    private static bool TryTag(string s, int start, Color baseColor, ref Color color, Stack<Color> stack, out int end)
    {
        end = s.IndexOf('>', start + 1);
        if (end < 0) return false;
        var tag = s.AsSpan(start + 1, end - start - 1).Trim();
        if (tag.Length == 0) return false;

        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            color = stack.Count > 0 ? stack.Pop() : baseColor;
            return true;
        }
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var value = tag[6..].Trim().Trim('"').Trim('\'');
            if (!TryColor(value, out var c)) return false;
            stack.Push(color);
            // The label's own alpha (fading text) still applies to coloured runs.
            color = new Color(c.R, c.G, c.B, c.A * baseColor.A);
            return true;
        }
        return tag.Equals("b", StringComparison.OrdinalIgnoreCase) || tag.Equals("/b", StringComparison.OrdinalIgnoreCase)
            || tag.Equals("i", StringComparison.OrdinalIgnoreCase) || tag.Equals("/i", StringComparison.OrdinalIgnoreCase)
            || tag.Equals("/size", StringComparison.OrdinalIgnoreCase)
            || (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase) && tag.Length > 5);
    }

    private static bool TryColor(ReadOnlySpan<char> v, out Color c)
    {
        c = default;
        if (v.Length > 0 && v[0] == '#')
        {
            var hex = v[1..];
            if (hex.Length != 6 && hex.Length != 8) return false;
            if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint x)) return false;
            if (hex.Length == 6) x = (x << 8) | 0xFF;
            c = Color.FromBytes((byte)(x >> 24), (byte)(x >> 16), (byte)(x >> 8), (byte)x);
            return true;
        }
        switch (v.ToString().ToLowerInvariant())
        {
            case "white": c = Color.White; return true;
            case "black": c = Color.Black; return true;
            case "red": c = Color.Red; return true;
            case "green": c = Color.Green; return true;
            case "blue": c = Color.Blue; return true;
            case "yellow": c = Color.Yellow; return true;
            case "grey":
            case "gray": c = Color.Gray; return true;
            case "orange": c = Color.FromBytes(255, 165, 0); return true;
            case "cyan": c = Color.FromBytes(0, 255, 255); return true;
            case "magenta": c = Color.FromBytes(255, 0, 255); return true;
            case "purple": c = Color.FromBytes(128, 0, 128); return true;
            default: return false;
        }
    }
}
