using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;

namespace Deepgate.Desktop.Text;

/// <summary>One placed character: its pen position (left of the advance, top of its line) and colour.</summary>
public struct LaidGlyph
{
    public int Codepoint;
    public float X, Y;
    public Color Color;
}

/// <summary>
/// Lays a text command out in its box with the same advances the UI measures with
/// (<see cref="TextMetrics"/>): rich-text colours, newlines, wrapping at the box width (Chinese per
/// character, Latin per word), then alignment.
/// Buffers are reused, so laying out allocates nothing once they have grown.
/// </summary>
public sealed class TextLayout
{
    private int[] codepoints = new int[256];
    private Color[] colors = new Color[256];
    private float[] advances = new float[256];
    private readonly RichText richText = new();
    private readonly List<(int Start, int End, float Width)> lines = new();

    public LaidGlyph[] Glyphs = new LaidGlyph[256];
    public int GlyphCount;
    public int LineCount => lines.Count;

    /// <summary>Width of each laid line, in order (for tests and tight backgrounds).</summary>
    public float LineWidth(int line) => lines[line].Width;

    public void Layout(string text, Rect box, float fontSize, TextAlign align, bool wrap, Color color, ITextMeasurer measurer)
    {
        GlyphCount = 0;
        lines.Clear();
        int n = richText.Parse(text, color, ref codepoints, ref colors);
        if (advances.Length < codepoints.Length) advances = new float[codepoints.Length];
        for (int i = 0; i < n; i++)
            advances[i] = codepoints[i] == '\n' ? 0f : measurer.Advance(codepoints[i], fontSize);

        // A hair of slack: the UI measured the same text at another scale, and rounding must not re-wrap it.
        BreakLines(n, wrap ? box.Width * 1.0001f + 0.01f : float.PositiveInfinity);
        Place(box, fontSize, align);
    }

    // The same greedy rule as the UI's own measuring, so a box sized from it fits what is drawn:
    // breaks at '\n', and when wrapping at spaces and around wide (CJK) characters; a word longer than
    // the line breaks between characters.
    private void BreakLines(int n, float maxWidth)
    {
        int lineStart = 0, lastBreak = -1;
        float width = 0f;
        for (int i = 0; i < n; i++)
        {
            int cp = codepoints[i];
            if (cp == '\n')
            {
                AddLine(lineStart, i, wrapped: false);
                lineStart = i + 1;
                lastBreak = -1;
                width = 0f;
                continue;
            }
            float adv = advances[i];
            if (IsWide(cp) && i > lineStart) lastBreak = i;
            if (cp != ' ' && i > lineStart && width + adv > maxWidth)
            {
                int cut = lastBreak > lineStart ? lastBreak : i;
                AddLine(lineStart, cut, wrapped: true);
                lineStart = cut;
                width = 0f;
                for (int k = lineStart; k < i; k++) width += advances[k];
                lastBreak = -1;
            }
            width += adv;
            if (cp == ' ' || IsWide(cp)) lastBreak = i + 1;
        }
        AddLine(lineStart, n, wrapped: false);
    }

    private void AddLine(int start, int end, bool wrapped)
    {
        // Spaces where a line wraps hang past its end (and take no room for alignment).
        int e = end;
        if (wrapped)
            while (e > start && codepoints[e - 1] == ' ') e--;
        float w = 0f;
        for (int k = start; k < e; k++) w += advances[k];
        lines.Add((start, e, w));
    }

    private void Place(Rect box, float fontSize, TextAlign align)
    {
        float lineHeight = TextMetrics.LineHeight(fontSize);
        float total = lines.Count * lineHeight;
        float y = align switch
        {
            TextAlign.UpperLeft or TextAlign.UpperCenter or TextAlign.UpperRight => box.Y,
            TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight => box.YMax - total,
            _ => box.Y + (box.Height - total) * 0.5f,
        };
        int column = (int)align % 3;
        for (int l = 0; l < lines.Count; l++, y += lineHeight)
        {
            var (start, end, w) = lines[l];
            float x = column switch
            {
                0 => box.X,
                2 => box.XMax - w,
                _ => box.X + (box.Width - w) * 0.5f,
            };
            // Whole pixels keep glyph edges sharp.
            x = MathF.Round(x);
            float ly = MathF.Round(y);
            for (int k = start; k < end; k++)
            {
                if (codepoints[k] != ' ')
                {
                    if (GlyphCount == Glyphs.Length) Array.Resize(ref Glyphs, GlyphCount * 2);
                    ref var g = ref Glyphs[GlyphCount++];
                    g.Codepoint = codepoints[k];
                    g.X = x;
                    g.Y = ly;
                    g.Color = colors[k];
                }
                x += advances[k];
            }
        }
    }

    /// <summary>Ideographs (and kana, full-width forms...) may break between any two characters.</summary>
    public static bool IsWide(int cp) => cp >= 0x2E80;
}
