/*
 * Reads the JSON array left by a --dump-scene run into a list of entries that tests can query.
 */
using System.Text.Json;

namespace Deepgate.Desktop.Tests.Executable;

/// <summary>One object of a --dump-scene file.</summary>
internal sealed record DumpEntry(string Path, bool Active, float X, float Y, string? Text)
{
    public static List<DumpEntry> ReadAll(string file)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        // ToList runs the query before the document is disposed. A missing path, active, x or y
        // throws, while a missing text gives null.
        return doc.RootElement.EnumerateArray().Select(e => new DumpEntry(
            e.GetProperty("path").GetString()!,
            e.GetProperty("active").GetBoolean(),
            e.GetProperty("x").GetSingle(),
            e.GetProperty("y").GetSingle(),
            e.TryGetProperty("text", out var t) ? t.GetString() : null)).ToList();
    }
}
