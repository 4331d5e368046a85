namespace Deepgate.Desktop.Cli;

/// <summary>What the command line asked for. Null means "not given": the host picks the default.</summary>
public sealed record DesktopOptions
{
    public string? DataDirectory { get; init; }
    public string? SettingsPath { get; init; }

    /// <summary>Logical screen width and height in pixels.</summary>
    public (int Width, int Height)? Size { get; init; }

    public bool Headless { get; init; }

    /// <summary>Quit cleanly after this many frames.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>The window runs this many first frames at fixed 1/60 s steps, undrawn and unpaced.</summary>
    public int? FastForward { get; init; }
    public int? Seed { get; init; }
    public string? InputScriptPath { get; init; }
    public string? DumpScenePath { get; init; }
    public bool Help { get; init; }

    /// <summary>Print the release's version and stop.</summary>
    public bool Version { get; init; }

    /// <summary>Write the game's icon (PNG, or ICO by the name's ending) to this file and stop.</summary>
    public string? ExportIconPath { get; init; }

    /// <summary>Write the run's input as a replayable script to this file.</summary>
    public string? RecordPath { get; init; }

    /// <summary>The window logs its frame time, draw batches and fps every 10 s.</summary>
    public bool Stats { get; init; }

    /// <summary>A bot plays the game through the pointer.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The stage the bot plays; null means stage 0.</summary>
    public int? Stage { get; init; }

    /// <summary>Time server to ask instead of the one in the build settings.</summary>
    public string? TimeServer { get; init; }

    /// <summary>The age the age check reports for this run, in place of asking.</summary>
    public int? Age { get; init; }

    /// <summary>Weapons the bot's hero starts every battle with; null for none.</summary>
    public IReadOnlyList<(string Name, int Level)>? Weapons { get; init; }

    /// <summary>How every video ends (no card shown); null: the window's sponsor card, or completed when headless.</summary>
    public Deepgate.Game.PlatformServices.Ads.AdOutcome? Ads { get; init; }
}
