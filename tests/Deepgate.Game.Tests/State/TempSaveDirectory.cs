/*
 * Gives a test its own GUID-named directory under the system temp path, with the static
 * JsonFileSystem and Log set up for it. Disposing undoes the store setting and deletes the tree.
 * Since that state is static, a second live instance redirects the store for both.
 */
using Deepgate.Engine.Diagnostics;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.State;

/// <summary>A throw-away data directory with the store pointed at it and a fresh log.</summary>
public sealed class TempSaveDirectory : IDisposable
{
    public const string TestKey = "TestKeyA";

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "deepgate-state-" + Guid.NewGuid().ToString("N"));

    public TempSaveDirectory(string key = TestKey)
    {
        Directory.CreateDirectory(Path);
        JsonFileSystem.Configure(Path, key);
        Log.Reset();
    }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public static bool Logged(string fragment)
    {
        foreach (var line in Log.Recent)
            if (line.Text.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public void Dispose()
    {
        // The store leaves the directory before it is deleted.
        JsonFileSystem.Configure(JsonFileSystem.DefaultDataDirectory(), "");
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
