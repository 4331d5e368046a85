using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Hosting;

/// <summary>
/// Scene paths ("Canvas/Panel/Button": names from the root joined by '/') and patterns over them.
/// A pattern matches the END of a path segment by segment, starting at any segment boundary. In a
/// pattern, the segment "**" stands for any number of segments (zero included) and '*' inside a segment
/// for any text; a leading '/' anchors the pattern at the root instead.
/// </summary>
public static class ScenePath
{
    public static string Of(SceneObject obj)
    {
        var t = obj.Transform;
        int depth = 0;
        for (var x = t; x != null; x = x.Parent) depth++;
        var names = new string[depth];
        for (var x = t; x != null; x = x.Parent) names[--depth] = x.Owner.Name;
        return string.Join('/', names);
    }

    public static bool Matches(string path, string pattern)
    {
        if (string.IsNullOrEmpty(pattern)) return false;
        return Matches(path.Split('/'), Compile(pattern));
    }

    /// <summary>Pattern segments, with the implicit leading "**" unless anchored at the root.</summary>
    internal static string[] Compile(string pattern)
    {
        bool anchored = pattern.StartsWith('/');
        var segs = (anchored ? pattern[1..] : pattern).Split('/');
        if (anchored) return segs;
        var all = new string[segs.Length + 1];
        all[0] = "**";
        segs.CopyTo(all, 1);
        return all;
    }

    /// <summary>Whole-sequence match of path segments against compiled pattern segments.</summary>
    internal static bool Matches(IReadOnlyList<string> path, string[] pattern)
    {
        int p = 0, q = 0, starQ = -1, starP = 0;
        while (p < path.Count)
        {
            if (q < pattern.Length && pattern[q] == "**") { starQ = q++; starP = p; continue; }
            if (q < pattern.Length && SegmentMatches(path[p], pattern[q])) { p++; q++; continue; }
            if (starQ < 0) return false;
            // Let the last "**" swallow one more segment and retry from there.
            q = starQ + 1;
            p = ++starP;
        }
        while (q < pattern.Length && pattern[q] == "**") q++;
        return q == pattern.Length;
    }

    /// <summary>One segment against a glob where '*' stands for any text (case-sensitive).</summary>
    internal static bool SegmentMatches(string s, string pat)
    {
        int i = 0, j = 0, star = -1, mark = 0;
        while (i < s.Length)
        {
            if (j < pat.Length && pat[j] == '*') { star = j++; mark = i; continue; }
            if (j < pat.Length && pat[j] == s[i]) { i++; j++; continue; }
            if (star < 0) return false;
            j = star + 1;
            i = ++mark;
        }
        while (j < pat.Length && pat[j] == '*') j++;
        return j == pat.Length;
    }
}
