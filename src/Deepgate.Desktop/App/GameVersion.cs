using System.Reflection;

namespace Deepgate.Desktop.App;

/// <summary>The release's version, from the project file's Version (the build stamps it into the assembly).</summary>
public static class GameVersion
{
    public static string Text { get; } = Read();

    private static string Read()
    {
        var info = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(info)) return typeof(GameVersion).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        // The SDK may append "+<commit>"; players see the plain number.
        int plus = info.IndexOf('+');
        return plus < 0 ? info : info[..plus];
    }
}
