using System.Text.Json;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Files;
using Deepgate.Game.State;

namespace Deepgate.Game.PlatformServices.Age;

/// <summary>
/// The desktop age check's memory: the year of birth each player id gave, in a small JSON file of its own
/// in the data directory (never in the save).
/// </summary>
public sealed class AgeAnswerStore
{
    public const string FileName = "agecheck.json";

    private readonly string path;
    private readonly Dictionary<string, int> years;

    public AgeAnswerStore(string path)
    {
        this.path = path;
        years = Read(path);
    }

    public int? BirthYear(string playerId) => years.TryGetValue(playerId, out int y) ? y : null;

    /// <summary>Keeps the answer; a failed write is logged and the answer still holds for this run.</summary>
    public void Remember(string playerId, int year)
    {
        years[playerId] = year;
        try
        {
            AtomicFile.WriteAllBytes(path, JsonSerializer.SerializeToUtf8Bytes(years));
        }
        catch (Exception e)
        {
            Log.Warn("age answers could not be written to " + path + ": " + e.Message);
        }
    }

    private static Dictionary<string, int> Read(string path)
    {
        string? text = BoundedFileReader.ReadText(path, BoundedFileReader.SmallFileBytes, out var read);
        if (text == null)
        {
            if (read.State != FileReadState.Missing) Log.Warn("age answers in " + path + " cannot be read and start over: " + read.Reason);
            return new Dictionary<string, int>(StringComparer.Ordinal);
        }
        try
        {
            var answers = JsonSerializer.Deserialize<Dictionary<string, int>>(text);
            return answers != null ? new Dictionary<string, int>(answers, StringComparer.Ordinal) : new Dictionary<string, int>(StringComparer.Ordinal);
        }
        catch (Exception e)
        {
            Log.Warn("age answers in " + path + " are unreadable and start over: " + e.Message);
            return new Dictionary<string, int>(StringComparer.Ordinal);
        }
    }
}
