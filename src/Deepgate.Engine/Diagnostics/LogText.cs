using System.Globalization;
using System.Text;

namespace Deepgate.Engine.Diagnostics;

/// <summary>
/// Keeps one log record on one line: a value from outside (a native message field, a file's text, a
/// path) could otherwise carry a line break and forge a record of its own after it.
/// </summary>
public static class LogText
{
    /// <summary>The text with every line break and other control character written as an escape (\n, \r, \t, \uXXXX).</summary>
    public static string OneLine(string? text)
    {
        if (text == null) return "";
        int i = 0;
        while (i < text.Length && !NeedsEscape(text[i])) i++;
        if (i == text.Length) return text;
        var sb = new StringBuilder(text.Length + 16);
        sb.Append(text, 0, i);
        for (; i < text.Length; i++) Append(sb, text[i]);
        return sb.ToString();
    }

    /// <summary>A value from outside as it goes into a record: in double quotes, with quotes, backslashes and control characters escaped.</summary>
    public static string Quote(string? value)
    {
        if (value == null) return "(none)";
        var sb = new StringBuilder(value.Length + 2);
        sb.Append('"');
        foreach (char c in value)
        {
            if (c == '"' || c == '\\') sb.Append('\\').Append(c);
            else Append(sb, c);
        }
        return sb.Append('"').ToString();
    }

    // C0 and C1 controls, DEL, and the Unicode line and paragraph separators all break a line somewhere.
    private static bool NeedsEscape(char c) => c < ' ' || (c >= '\u007f' && c <= '\u009f') || c == '\u2028' || c == '\u2029';

    private static void Append(StringBuilder sb, char c)
    {
        if (!NeedsEscape(c))
        {
            sb.Append(c);
            return;
        }
        switch (c)
        {
            case '\n': sb.Append("\\n"); break;
            case '\r': sb.Append("\\r"); break;
            case '\t': sb.Append("\\t"); break;
            default: sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
        }
    }
}
