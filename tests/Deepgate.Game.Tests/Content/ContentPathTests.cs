using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Game.Content.Audio;

namespace Deepgate.Game.Tests.Content;

/// <summary>Every path the game names resolves, and every template registered is asked for by the game.</summary>
public sealed class ContentPathTests
{
    /// <summary>Paths the game already names whose templates other work in progress is building; emptied as it lands.</summary>
    public static readonly HashSet<string> PathsBuiltByOpenWork = new(StringComparer.Ordinal)
    {
    };

    /// <summary>Families the map loader reads as one template: a numbered maze is the maze template with that tile set.</summary>
    public static readonly Dictionary<string, string> ResolvedByTheLoader = new(StringComparer.Ordinal)
    {
        ["Prefabs/Map/Maze_"] = "Prefabs/Map/Maze",
    };

    /// <summary>Templates no game code asks for by name, and why they are registered all the same.</summary>
    public static readonly Dictionary<string, string> RegisteredForAReason = new(StringComparer.Ordinal)
    {
    };

    /// <summary>Source still naming paths its owners already hold, while other work reshapes it; emptied as it lands.</summary>
    public static readonly string[] FilesStillRepeatingPaths =
    {
    };

    private static readonly SourcePaths Source = SourcePaths.Read(SourcePaths.SourceRoot());

    [Fact]
    public void Every_path_the_game_names_resolves()
    {
        using var g = new GameHarness().Boot();
        var registered = World.Current.Resources.Paths.ToList();
        var missing = Source.Exact.Where(p => !Resources.Has(p) && !PathsBuiltByOpenWork.Contains(p))
            .Select(p => $"{p} (named in {Source.Where[p]})").ToList();
        var emptyFamilies = Source.Prefixes.Where(p => !registered.Any(r => r.StartsWith(p, StringComparison.Ordinal)))
            .Where(p => !PathsBuiltByOpenWork.Any(o => o.StartsWith(p, StringComparison.Ordinal)))
            .Where(p => !(ResolvedByTheLoader.TryGetValue(p, out var t) && Resources.Has(t)))
            .Select(p => $"{p}… (named in {Source.Where[p]})").ToList();
        Assert.True(missing.Count == 0 && emptyFamilies.Count == 0,
            "named but not registered:\n" + string.Join("\n", missing.Concat(emptyFamilies)));
    }

    [Fact]
    public void A_family_named_by_prefix_is_not_a_catch_all()
    {
        // "Prefabs/UI/" + name would count every popup as asked for and hide orphans.
        Assert.DoesNotContain(Source.Prefixes, p => p.Count(ch => ch == '/') < 2 || p.EndsWith("/UI/", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_path_is_written_once_by_the_template_that_owns_it()
    {
        static bool Exempt(string file) => FilesStillRepeatingPaths.Any(f => file.StartsWith(f, StringComparison.Ordinal));
        var repeated = Source.WrittenIn.Where(w => w.Value.Count(f => !Exempt(f)) > 1)
            .Select(w => $"{w.Key} (in {string.Join(", ", w.Value)})").ToList();
        Assert.True(repeated.Count == 0, "written in more than one file:\n" + string.Join("\n", repeated));
        // An exempt file that repeats nothing any more belongs out of the list.
        Assert.All(FilesStillRepeatingPaths, f => Assert.Contains(Source.WrittenIn.Values, w => w.Count > 1 && w.Any(x => x.StartsWith(f, StringComparison.Ordinal))));
    }

    [Fact]
    public void Every_sound_the_game_names_is_in_the_sound_table()
    {
        var table = SoundBank.Paths.ToHashSet(StringComparer.Ordinal);
        var missing = Source.Exact.Where(p => p.StartsWith("Music/", StringComparison.Ordinal) && !table.Contains(p)).ToList();
        Assert.Empty(missing);
        var unused = table.Where(p => !Source.Names(p)).ToList();
        Assert.Empty(unused);
    }

    [Fact]
    public void Every_registered_template_is_asked_for_by_the_game_or_listed_with_a_reason()
    {
        using var g = new GameHarness().Boot();
        var orphans = World.Current.Resources.Paths
            .Where(p => p.StartsWith("Prefabs/", StringComparison.Ordinal))
            .Where(p => !Source.Names(p) && !RegisteredForAReason.ContainsKey(p)).OrderBy(p => p, StringComparer.Ordinal).ToList();
        Assert.True(orphans.Count == 0, "registered but never asked for:\n" + string.Join("\n", orphans));
    }

    [Fact]
    public void The_open_work_and_reason_lists_hold_only_what_they_must()
    {
        using var g = new GameHarness().Boot();
        // Built now: the entry belongs out of the list.
        Assert.DoesNotContain(PathsBuiltByOpenWork, Resources.Has);
        Assert.DoesNotContain(RegisteredForAReason.Keys, p => !Resources.Has(p) || Source.Names(p));
    }
}
