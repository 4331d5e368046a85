using System.Text.RegularExpressions;

namespace Deepgate.Game.Tests.Content;

/// <summary>
/// The resource paths the game's source names: string literals starting "Prefabs/" or "Music/", read
/// from src/Deepgate.Game. A literal that ends in '/' or '_' (or holds an interpolation) names a family
/// by its prefix. A literal given to a constant counts only where that constant is used other than to
/// register the resource, so a template that is registered and never asked for shows up.
/// </summary>
public sealed partial class SourcePaths
{
    public readonly HashSet<string> Exact = new(StringComparer.Ordinal);
    public readonly HashSet<string> Prefixes = new(StringComparer.Ordinal);

    /// <summary>Where each path is named, for the failure message.</summary>
    public readonly Dictionary<string, string> Where = new(StringComparer.Ordinal);

    /// <summary>Every file each literal is written in, as written (a constant's definition counts).</summary>
    public readonly Dictionary<string, SortedSet<string>> WrittenIn = new(StringComparer.Ordinal);

    [GeneratedRegex("\"((?:Prefabs|Music)/[^\"]*)\"")]
    private static partial Regex Literal();

    [GeneratedRegex(@"(?:const|static\s+readonly)\s+string\s+(\w+)\s*=\s*\$?""((?:Prefabs|Music)/[^""]*)""")]
    private static partial Regex Constant();

    public static string SourceRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "src", "Deepgate.Game"))) dir = dir.Parent;
        if (dir == null) throw new DirectoryNotFoundException("src/Deepgate.Game not found above " + AppContext.BaseDirectory);
        return Path.Combine(dir.FullName, "src", "Deepgate.Game");
    }

    public static SourcePaths Read(string root)
    {
        var files = Directory.GetFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .Select(f => (Name: Path.GetRelativePath(root, f), Lines: File.ReadAllLines(f))).ToList();
        var constants = new List<(string Name, string Value, string File)>();
        var result = new SourcePaths();
        foreach (var (name, lines) in files)
        {
            foreach (var line in lines)
            {
                if (line.TrimStart().StartsWith("//", StringComparison.Ordinal)) continue;
                var c = Constant().Match(line);
                foreach (Match m in Literal().Matches(line)) result.Written(m.Groups[1].Value, name);
                if (c.Success)
                {
                    constants.Add((c.Groups[1].Value, c.Groups[2].Value, name));
                    continue;
                }
                foreach (Match m in Literal().Matches(line)) result.Add(m.Groups[1].Value, name);
            }
        }
        foreach (var (constName, value, file) in constants)
        {
            var use = new Regex(@"\b" + Regex.Escape(constName) + @"\b");
            foreach (var (name, lines) in files)
            {
                if (!lines.Any(l => !l.TrimStart().StartsWith("//", StringComparison.Ordinal) && use.IsMatch(l) && !Constant().IsMatch(l) && !l.Contains("Resources.Register", StringComparison.Ordinal))) continue;
                result.Add(value, name);
                break;
            }
        }
        return result;
    }

    private void Written(string literal, string file)
    {
        if (!WrittenIn.TryGetValue(literal, out var files)) WrittenIn[literal] = files = new(StringComparer.Ordinal);
        files.Add(file);
    }

    private void Add(string literal, string file)
    {
        int brace = literal.IndexOf('{');
        if (brace >= 0) literal = literal[..brace];
        bool prefix = brace >= 0 || literal.EndsWith('/') || literal.EndsWith('_');
        (prefix ? Prefixes : Exact).Add(literal);
        Where.TryAdd(literal, file);
    }

    /// <summary>Whether the source names a path exactly or by the prefix of its family.</summary>
    public bool Names(string path) => Exact.Contains(path) || Prefixes.Any(p => path.StartsWith(p, StringComparison.Ordinal));
}
