namespace Deepgate.Engine.Tweens;

/// <summary>
/// Types the end text out character by character. Whatever the current text shares with the start of the end
/// text stays; the rest is replaced by the growing end text. Rich-text tags (<c>&lt;color=red&gt;</c>,
/// <c>&lt;/b&gt;</c>...) take no time and always appear whole. A speed-based text tween counts characters per second.
/// </summary>
internal sealed class TextTween : Tween
{
    private readonly ITextTarget text;
    private readonly string endText;
    private int[] cuts = Array.Empty<int>(); // cuts[n]: length of the end text showing n visible characters
    private int from;                        // visible characters kept from the current text
    private int shown = -1;

    internal TextTween(ITextTarget text, string endText, float duration) : base(text, duration)
    {
        this.text = text;
        this.endText = endText ?? "";
        ease = Ease.Linear;
    }

    internal override void Startup()
    {
        string end = endText;
        var cutList = new List<int>(end.Length + 1);
        var bare = new List<int>(end.Length + 1); // same, without the tags that follow
        int i = 0;
        bare.Add(0);
        i = SkipTags(end, i);
        cutList.Add(i);
        while (i < end.Length)
        {
            i++;
            if (i < end.Length && char.IsHighSurrogate(end[i - 1]) && char.IsLowSurrogate(end[i])) i++;
            bare.Add(i);
            i = SkipTags(end, i);
            cutList.Add(i);
        }
        cuts = cutList.ToArray();

        string current = text.Text ?? "";
        int common = 0;
        int max = Math.Min(current.Length, end.Length);
        while (common < max && current[common] == end[common]) common++;
        from = 0;
        while (from + 1 < bare.Count && bare[from + 1] <= common) from++;
        shown = -1;
    }

    internal override float Distance() => cuts.Length - 1 - from;

    internal override void Apply(int loop, int increments, float eased)
    {
        int total = cuts.Length - 1;
        int n = eased >= 1f ? total : from + (int)Math.Floor((total - from) * Math.Clamp(eased, 0f, 1f) + 1e-4);
        if (n == shown) return;
        shown = n;
        text.Text = n >= total ? endText : endText.Substring(0, cuts[n]);
    }

    /// <summary>Index after any tags that start at <paramref name="i"/>.</summary>
    private static int SkipTags(string s, int i)
    {
        while (i < s.Length && s[i] == '<')
        {
            int close = TagEnd(s, i);
            if (close < 0) break;
            i = close + 1;
        }
        return i;
    }

    /// <summary>Index of the '&gt;' closing a tag at <paramref name="i"/>, or −1 when the '&lt;' is plain text.</summary>
    private static int TagEnd(string s, int i)
    {
        if (i + 2 >= s.Length) return -1;
        char c = s[i + 1];
        if (!(char.IsAsciiLetter(c) || c == '/' || c == '#')) return -1;
        for (int j = i + 2; j < s.Length; j++)
        {
            if (s[j] == '>') return j;
            if (s[j] == '<' || s[j] == '\n') return -1;
        }
        return -1;
    }
}
