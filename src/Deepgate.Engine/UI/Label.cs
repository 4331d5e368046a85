using System.Numerics;
using System.Text;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;

namespace Deepgate.Engine.UI;

/// <summary>
/// Text inside the element's rectangle. Font size is in canvas pixels and scales with the element.
/// With <see cref="RichText"/>, &lt;color=#RRGGBB&gt;…&lt;/color&gt;, &lt;b&gt;…&lt;/b&gt; and &lt;size=N&gt;…&lt;/size&gt;
/// style parts of the text; the tags themselves never show.
/// </summary>
public sealed class Label : Graphic, ITextSource, ITextTarget
{
    private string text = "";

    // What is laid out and drawn: the text, or its first MaxLaidOutChars characters and an ellipsis.
    private string laid = "";

    /// <summary>
    /// Most characters a label lays out. No screen shows more; past it the text is cut with an ellipsis, so a
    /// text from outside (a hand-edited save) costs no more to draw than a full screen of it would.
    /// </summary>
    public const int MaxLaidOutChars = 4096;

    /// <summary>The text as written, tags included (kept whole, however long).</summary>
    public string Text
    {
        get => text;
        set
        {
            text = value ?? "";
            laid = text.Length <= MaxLaidOutChars ? text : Cut(text);
        }
    }

    private static string Cut(string s)
    {
        int n = MaxLaidOutChars;
        if (char.IsHighSurrogate(s[n - 1])) n--;
        return string.Concat(s.AsSpan(0, n), "…");
    }

    public float FontSize = 32f;
    public TextAlign Alignment = TextAlign.MiddleCenter;
    public bool Wrap = true;

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing = 1f;

    public Color Outline = Color.Clear;
    public float OutlineWidth;

    /// <summary>Whether tags in the text are read as styling.</summary>
    public bool RichText = true;

    /// <summary>The text input that draws its caret after this label's text.</summary>
    internal TextInput? caretHost;

    // Laid-out runs for rich or custom-spaced text, rebuilt when the text or the box changes.
    [CloneSkip] private List<Run>? runs;
    [CloneSkip] private string? runsText;
    /// <summary>
    /// Layout inputs the runs were built from. The label's colour, alpha and the rectangle's
    /// position are left out because OnDraw applies them on each draw; a new layout input must join
    /// both these fields and the test in BuildRuns, or stale runs stay on screen.
    /// </summary>
    private float runsSize, runsWidth, runsHeight, runsSpacing;
    private TextAlign runsAlign;
    private bool runsWrap, runsRich;

    [CloneSkip] private string? parsedText;
    private bool parsedHasTags;
    private float parsedSize;

    private sealed class Run
    {
        public string Text = "";
        public Rect Box; // relative to the rectangle's top-left corner, y up
        public float Size;
        public bool HasColor, Bold;
        public Color Color;
    }

    private static readonly StringBuilder ScratchText = new();
    private static readonly List<StyleSpan> ScratchSpans = new();
    private static readonly List<TextLine> ScratchLines = new();

    /// <summary>The text as shown: tags removed (and cut like the layout).</summary>
    public string PlainText
    {
        get
        {
            if (!HasTags()) return laid;
            RichTextParser.Shared.Parse(laid, FontSize, ScratchText, ScratchSpans);
            return ScratchText.ToString();
        }
    }

    /// <summary>Width of the longest line without wrapping, in local pixels.</summary>
    public float PreferredWidth
    {
        get
        {
            LayoutLines(false, 0f, out _);
            float w = 0f;
            for (int i = 0; i < ScratchLines.Count; i++) w = MathF.Max(w, ScratchLines[i].Width);
            return w;
        }
    }

    /// <summary>Height of the text laid out in the current width (wrapping when <see cref="Wrap"/>).</summary>
    public float PreferredHeight
    {
        get
        {
            // Without a RectTransform there is practically no width to wrap at.
            float width = RectTransform?.Size.X ?? float.MaxValue;
            LayoutLines(Wrap, width, out _);
            return TotalHeight(ScratchLines);
        }
    }

    private bool HasTags()
    {
        if (!RichText || laid.IndexOf('<') < 0) return false;
        if (!ReferenceEquals(parsedText, laid) || parsedSize != FontSize)
        {
            parsedHasTags = RichTextParser.Shared.Parse(laid, FontSize, ScratchText, ScratchSpans);
            parsedText = laid;
            parsedSize = FontSize;
        }
        return parsedHasTags;
    }

    /// <summary>Lays the shown text into ScratchLines; the plain text is returned.</summary>
    private string LayoutLines(bool wrap, float width, out bool rich)
    {
        rich = HasTags();
        string plain;
        if (rich)
        {
            RichTextParser.Shared.Parse(laid, FontSize, ScratchText, ScratchSpans);
            plain = ScratchText.ToString();
        }
        else
        {
            plain = laid;
            ScratchSpans.Clear();
            ScratchSpans.Add(new StyleSpan { Start = 0, Length = laid.Length, Size = FontSize });
        }
        TextLayout.BreakLines(plain, ScratchSpans, FontSize, wrap, width, ScratchLines);
        return plain;
    }

    private float TotalHeight(List<TextLine> lines)
    {
        float h = 0f;
        // The largest font size in a line sets its height, and LineSpacing scales the last line
        // too.
        for (int i = 0; i < lines.Count; i++) h += TextMetrics.LineHeight(lines[i].MaxSize) * LineSpacing;
        return h;
    }

    protected internal override void OnDraw(in UIDrawContext ctx)
    {
        var rect = ctx.LocalRect;
        bool caret = caretHost != null && caretHost.CaretVisible;
        if (laid.Length > 0)
        {
            var outline = Outline * new Color(1f, 1f, 1f, ctx.Alpha);
            float outlineWidth = OutlineWidth * ctx.Scale;
            if (!HasTags() && LineSpacing == 1f)
            {
                ctx.List.Text(laid, ctx.ScreenBounds(rect), FontSize * ctx.Scale, ctx.Color, Alignment, Wrap, outline, outlineWidth);
            }
            else
            {
                BuildRuns(rect);
                var origin = new Vector2(rect.X, rect.YMax);
                for (int i = 0; i < runs!.Count; i++)
                {
                    var r = runs[i];
                    var box = new Rect(origin.X + r.Box.X, origin.Y + r.Box.Y, r.Box.Width, r.Box.Height);
                    var color = r.HasColor ? r.Color * new Color(1f, 1f, 1f, ctx.Alpha) : ctx.Color;
                    var screen = ctx.ScreenBounds(box);
                    float size = r.Size * ctx.Scale;
                    ctx.List.Text(r.Text, screen, size, color, TextAlign.MiddleLeft, false, outline, outlineWidth);
                    if (r.Bold)
                    {
                        screen.X += MathF.Max(1f, size * 0.04f);
                        ctx.List.Text(r.Text, screen, size, color, TextAlign.MiddleLeft, false);
                    }
                }
            }
        }
        if (caret) DrawCaret(ctx, rect);
    }

    private void BuildRuns(Rect rect)
    {
        bool rich = HasTags();
        if (runs != null && ReferenceEquals(runsText, laid) && runsSize == FontSize && runsWidth == rect.Width
            && runsHeight == rect.Height && runsSpacing == LineSpacing && runsAlign == Alignment && runsWrap == Wrap
            && runsRich == rich)
            return;
        runs ??= new List<Run>();
        runs.Clear();
        runsText = laid; runsSize = FontSize; runsWidth = rect.Width; runsHeight = rect.Height;
        runsSpacing = LineSpacing; runsAlign = Alignment; runsWrap = Wrap; runsRich = rich;

        string plain = LayoutLines(Wrap, rect.Width, out _);
        var lines = ScratchLines;
        float total = TotalHeight(lines);
        float top = -(rect.Height - total) * TextLayout.VerticalFactor(Alignment);
        float hf = TextLayout.HorizontalFactor(Alignment);
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            float lineH = TextMetrics.LineHeight(line.MaxSize) * LineSpacing;
            float bottom = top - lineH;
            float x0 = (rect.Width - line.Width) * hf;
            for (int si = 0; si < ScratchSpans.Count; si++)
            {
                var s = ScratchSpans[si];
                int a = Math.Max(s.Start, line.Start), b = Math.Min(s.Start + s.Length, line.End);
                if (b <= a) continue;
                float x = x0 + TextLayout.Measure(plain, ScratchSpans, line.Start, a, FontSize);
                float w = TextLayout.Measure(plain, ScratchSpans, a, b, FontSize);
                float h = TextMetrics.LineHeight(s.Size);
                runs.Add(new Run
                {
                    Text = plain.Substring(a, b - a),
                    Box = new Rect(x, bottom, w + s.Size, h),
                    Size = s.Size, HasColor = s.HasColor, Color = s.Color, Bold = s.Bold,
                });
            }
            top = bottom;
        }
    }

    /// <summary>A thin bar after the last character (the caret of a focused text input).</summary>
    private void DrawCaret(in UIDrawContext ctx, Rect rect)
    {
        LayoutLines(Wrap, rect.Width, out _);
        var lines = ScratchLines;
        float total = TotalHeight(lines);
        float top = rect.YMax - (rect.Height - total) * TextLayout.VerticalFactor(Alignment);
        for (int i = 0; i < lines.Count - 1; i++) top -= TextMetrics.LineHeight(lines[i].MaxSize) * LineSpacing;
        // Needs at least one line, even for empty text; indexing from the end of an empty list
        // throws.
        var last = lines[^1];
        float lineH = TextMetrics.LineHeight(last.MaxSize) * LineSpacing;
        // The right end of the last line: width 200, line width 60 and a factor of 0.5 give 70 +
        // 60 = 130 from the left edge.
        float x = rect.X + (rect.Width - last.Width) * TextLayout.HorizontalFactor(Alignment) + last.Width;
        float w = MathF.Max(2f, FontSize * 0.08f);
        var bar = new Rect(x, top - lineH + lineH * 0.1f, w, lineH * 0.8f);
        var c = Color * new Color(1f, 1f, 1f, ctx.Alpha);
        ctx.Quad(null, default, bar, c);
    }
}
