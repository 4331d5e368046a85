using Deepgate.Game.PlatformServices;

namespace Deepgate.Game;

/// <summary>How the host starts the game.</summary>
public sealed class GameStartOptions
{
    /// <summary>Where the save file and the log live.</summary>
    public string DataDirectory { get; init; } = GameEntry.DefaultDataDirectory();

    /// <summary>Build settings to use instead of the bundled settings.json.</summary>
    public string? SettingsPath { get; init; }

    /// <summary>Seed of every random draw, for reproducible runs.</summary>
    public int? Seed { get; init; }

    /// <summary>A new game starts with the tutorial already walked (test and tool runs that press on their own).</summary>
    public bool TutorialDone { get; init; }

    /// <summary>The release's version, shown in the loading screen's corner; empty shows none.</summary>
    public string Version { get; init; } = "";

    /// <summary>Platform services of this run; headless stand-ins when left out.</summary>
    public GameServices Services { get; init; } = new();
}
