using System.Globalization;

namespace Deepgate.Desktop.Replay;

/// <summary>
/// What a recording holds about the run besides its input: everything a replay must set up the same way
/// (seed, screen, which video, age and clock stand-ins served, the bot) and which data files it started from.
/// Written as frame-0 lines at the top of the recording.
/// </summary>
public sealed record RunSettings
{
    /// <summary>The first line of every recording; a script without it is an ordinary input script.</summary>
    public const string MarkerLine = "0 recording 1";

    public int Seed { get; init; }
    public int Width { get; init; }
    public int Height { get; init; }

    /// <summary>"card" for the window's sponsor card, else the scripted outcome's name.</summary>
    public string Ads { get; init; } = "complete";

    /// <summary>A fixed age, or null when the window asked for the year of birth in <see cref="AskYear"/>.</summary>
    public int? Age { get; init; }
    public int AskYear { get; init; }

    /// <summary>The time zone the clock counted in (serialized).</summary>
    public string Zone { get; init; } = TimeZoneInfo.Utc.ToSerializedString();

    /// <summary>Recorded in a window (the settings tab then shows the window's rows).</summary>
    public bool Window { get; init; }

    /// <summary>The run had the system clock to fall back on while the time server failed (a window).</summary>
    public bool OfflineClock { get; init; }

    /// <summary>The bot's stage and weapons when it played (null: no bot).</summary>
    public int? AutoplayStage { get; init; }
    public string Weapons { get; init; } = "";

    /// <summary>Whether the save and the age answers existed at the start (copied aside beside the recording).</summary>
    public bool SaveKept { get; init; }
    public bool AgeAnswersKept { get; init; }

    public IEnumerable<string> Lines()
    {
        var c = CultureInfo.InvariantCulture;
        yield return MarkerLine;
        yield return "0 seed " + Seed.ToString(c);
        yield return $"0 size {Width.ToString(c)}x{Height.ToString(c)}";
        yield return "0 ads " + Ads;
        yield return Age is int age ? "0 age " + age.ToString(c) : "0 age ask " + AskYear.ToString(c);
        yield return "0 zone " + Zone;
        if (Window) yield return "0 window";
        if (OfflineClock) yield return "0 offline-clock";
        if (AutoplayStage is int stage) yield return ("0 autoplay " + stage.ToString(c) + " " + Weapons).TrimEnd();
        yield return "0 save " + (SaveKept ? "kept" : "none");
        yield return "0 age-answers " + (AgeAnswersKept ? "kept" : "none");
    }

    /// <summary>Reads one frame-0 line into the settings; false when it is not a settings line.</summary>
    public static bool TryApply(RunSettings s, string verb, string rest, out RunSettings result)
    {
        var c = CultureInfo.InvariantCulture;
        result = s;
        switch (verb)
        {
            case "seed" when int.TryParse(rest, NumberStyles.AllowLeadingSign, c, out int seed):
                result = s with { Seed = seed };
                return true;
            case "size" when Cli.CommandLine.TryParseSize(rest, out var size):
                result = s with { Width = size.Width, Height = size.Height };
                return true;
            case "ads" when rest == "card" || Cli.CommandLine.TryParseAds(rest, out _):
                result = s with { Ads = rest };
                return true;
            case "age" when rest.StartsWith("ask ", StringComparison.Ordinal) && int.TryParse(rest[4..], NumberStyles.None, c, out int year):
                result = s with { Age = null, AskYear = year };
                return true;
            case "age" when int.TryParse(rest, NumberStyles.AllowLeadingSign, c, out int age):
                result = s with { Age = age };
                return true;
            case "zone" when rest.Length > 0:
                result = s with { Zone = rest };
                return true;
            case "window" when rest.Length == 0:
                result = s with { Window = true };
                return true;
            case "offline-clock" when rest.Length == 0:
                result = s with { OfflineClock = true };
                return true;
            case "autoplay":
            {
                var parts = rest.Split(' ', 2, StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length == 0 || !int.TryParse(parts[0], NumberStyles.None, c, out int stage)) return false;
                result = s with { AutoplayStage = stage, Weapons = parts.Length > 1 ? parts[1].Trim() : "" };
                return true;
            }
            case "save" when rest is "kept" or "none":
                result = s with { SaveKept = rest == "kept" };
                return true;
            case "age-answers" when rest is "kept" or "none":
                result = s with { AgeAnswersKept = rest == "kept" };
                return true;
        }
        return false;
    }
}
