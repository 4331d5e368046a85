/*
 * Works out which font file, and which face inside it, the text system should open; it checks that
 * system files exist but leaves reading them to FontFile. FontSystem tries the bundled path first
 * and asks for a system font when that cannot be loaded, or when a character is missing from the
 * bundled face. The system search asks fontconfig's command-line tools, then tries a fixed list of
 * paths. Nothing is cached, so each search can start the child processes again.
 */
using System.Diagnostics;
using Deepgate.Engine.Diagnostics;

namespace Deepgate.Desktop.Text;

/// <summary>Finds the bundled CJK font and, for characters it lacks, a system CJK font.</summary>
public static class FontLocator
{
    public const string BundledRelativePath = "Assets/Fonts/DeepgateCJK.otf";

    /// <summary>
    /// Order is preference: the first path that exists is taken.
    /// </summary>
    private static readonly string[] CommonSystemFonts =
    {
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc",
        "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/google-noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc",
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/arphic/uming.ttc",
    };

    public static string BundledPath => Path.Combine(AppContext.BaseDirectory, BundledRelativePath);

    /// <summary>A system font with Chinese glyphs (file and face index), or null.</summary>
    public static (string File, int Face)? FindSystemCjkFont()
    {
        var fromFontconfig = AskFontconfig();
        if (fromFontconfig != null) return fromFontconfig;
        foreach (var path in CommonSystemFonts)
            if (File.Exists(path)) return (path, PreferredFace(path));
        return null;
    }

    /// <summary>fc-match for the Simplified Chinese Noto face; accepted only when it really is a CJK font.</summary>
    private static (string, int)? AskFontconfig()
    {
        // fc-match answers with its nearest font even when the requested one is not installed, so
        // the family name is checked before the hit is accepted.
        var output = Run("fc-match", "-f", "%{file}|%{index}|%{family}", "Noto Sans CJK SC:lang=zh-cn");
        if (output != null && TrySplit(output, out var hit) && LooksCjk(hit.Family)) return (hit.File, hit.Face);

        // Any font that covers Chinese, as fontconfig knows it.
        var list = Run("fc-list", ":lang=zh-cn", "-f", "%{file}|%{index}|%{family}\n");
        if (list == null) return null;
        (string, int)? first = null;
        // A "Sans CJK SC" family ends the scan at once; otherwise the first usable line is kept as
        // second choice.
        foreach (var line in list.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!TrySplit(line, out var f)) continue;
            if (f.Family.Contains("Sans CJK SC", StringComparison.OrdinalIgnoreCase)) return (f.File, f.Face);
            first ??= (f.File, f.Face);
        }
        return first;
    }

    private static bool LooksCjk(string family) =>
        family.Contains("CJK", StringComparison.OrdinalIgnoreCase) || family.Contains("WenQuanYi", StringComparison.OrdinalIgnoreCase)
        || family.Contains("Source Han", StringComparison.OrdinalIgnoreCase) || family.Contains("Droid Sans Fallback", StringComparison.OrdinalIgnoreCase)
        || family.Contains("Noto Sans SC", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Reads one "file|index|family" line: "/f/a.ttc|2|Noto Sans CJK SC" gives face 2 of /f/a.ttc
    /// if that file exists. An unreadable index becomes face 0.
    /// </summary>
    private static bool TrySplit(string line, out (string File, int Face, string Family) font)
    {
        font = default;
        var parts = line.Trim().Split('|');
        if (parts.Length < 3 || !File.Exists(parts[0])) return false;
        var ext = Path.GetExtension(parts[0]).ToLowerInvariant();
        // fontconfig also lists other formats, such as bitmap fonts, which FontFile cannot parse.
        if (ext is not (".ttf" or ".otf" or ".ttc" or ".otc")) return false;
        font = (parts[0], int.TryParse(parts[1], out int face) ? face : 0, parts[2]);
        return true;
    }

    // The Noto CJK collections order their faces JP, KR, SC, TC, HK.
    private static int PreferredFace(string path) => path.Contains("NotoSansCJK", StringComparison.Ordinal) ? 2 : 0;

    /// <summary>
    /// Returns standard output only after a zero exit code; a tool that cannot be started gives
    /// null, so the search moves on.
    /// </summary>
    private static string? Run(string exe, params string[] args)
    {
        try
        {
            var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // Passed as separate arguments, the spaces in the font pattern need no quoting.
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi);
            if (p == null) return null;
            var text = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(3000))
            {
                try { p.Kill(); } catch (InvalidOperationException) { }
                return null;
            }
            return p.ExitCode == 0 ? text : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Info($"{exe} not available: {e.Message}");
            return null;
        }
    }
}
