using Deepgate.Engine.Hosting;
using Deepgate.Game.State;

namespace Deepgate.Desktop.Cli;

/// <summary>The files the command line names, looked at before anything starts: one that cannot be read is a bad value.</summary>
public static class OptionFiles
{
    /// <summary>Why the --settings or --input file cannot be used, or null when both can.</summary>
    public static string? Problem(DesktopOptions o)
    {
        if (o.SettingsPath != null && GameSettings.ReadFile(o.SettingsPath, out string? settingsProblem) == null)
            return $"--settings {o.SettingsPath}: cannot be read ({settingsProblem})";
        if (o.InputScriptPath != null && InputScript.ReadLines(o.InputScriptPath, out string? scriptProblem) == null)
            return $"--input {o.InputScriptPath}: cannot be read ({scriptProblem})";
        return null;
    }
}
