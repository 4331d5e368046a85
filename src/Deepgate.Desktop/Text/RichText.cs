using System.Text;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.UI;

namespace Deepgate.Desktop.Text;

/// <summary>
/// Turns a text command into coloured codepoints, reading its tags with the engine's own
/// <see cref="RichTextParser"/>. A label lays styled text out itself and sends each run at its own size,
/// so a command is drawn at one size: what reaches here styled is only colour.
/// </summary>
public sealed class RichText
{
    private readonly RichTextParser parser = new();
    private readonly StringBuilder plain = new();
    private readonly List<StyleSpan> spans = new();

    /// <summary>Fills the buffers with the visible codepoints and their colours; returns their count.</summary>
    public int Parse(string text, Color baseColor, ref int[] codepoints, ref Color[] colors)
    {
        bool tagged = text.IndexOf('<') >= 0 && parser.Parse(text, 0f, plain, spans);
        int n = 0, si = 0;
        int length = tagged ? plain.Length : text.Length;
        for (int i = 0; i < length; i++)
        {
            char ch = tagged ? plain[i] : text[i];
            var color = baseColor;
            if (tagged)
            {
                while (si < spans.Count - 1 && i >= spans[si].Start + spans[si].Length) si++;
                var s = spans[si];
                // The label's own alpha (fading text) still applies to coloured runs.
                if (s.HasColor) color = new Color(s.Color.R, s.Color.G, s.Color.B, s.Color.A * baseColor.A);
            }
            int cp = ch;
            if (char.IsHighSurrogate(ch) && i + 1 < length)
            {
                char low = tagged ? plain[i + 1] : text[i + 1];
                if (char.IsLowSurrogate(low))
                {
                    cp = char.ConvertToUtf32(ch, low);
                    i++;
                }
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
}
