using Deepgate.Desktop.Cli;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Game;
using Deepgate.Game.PlatformServices;
using Deepgate.Game.PlatformServices.Ads;
using Deepgate.Game.PlatformServices.Native;

namespace Deepgate.Desktop.App;

/// <summary>What the windowed and the headless run share: start-up, the input script, quitting.</summary>
public static class GameLauncher
{
    public const int DefaultWidth = 1170, DefaultHeight = 2532;

    public static string DataDirectory(DesktopOptions o) =>
        Path.GetFullPath(o.DataDirectory ?? GameEntry.DefaultDataDirectory());

    /// <summary>The logical screen size of the run.</summary>
    public static (int Width, int Height) ScreenSize(DesktopOptions o) => o.Size ?? (DefaultWidth, DefaultHeight);

    /// <summary>Sends the log to stdout and game.log and writes the run's first line.</summary>
    public static void StartLog(DesktopOptions o, string dataDirectory)
    {
        var (w, h) = ScreenSize(o);
        LogSinks.Install(dataDirectory);
        Log.Info($"Deepgate {GameVersion.Text} starting: screen {w}x{h}, data {dataDirectory}{(o.Seed is int s ? ", seed " + s : "")}");
    }

    /// <summary>The frame loop on a fresh world at the logical size, with the run's backends.</summary>
    public static FrameLoop CreateLoop(DesktopOptions o, HostBackends backends)
    {
        var (w, h) = ScreenSize(o);
        return new FrameLoop(w, h, o.Seed, backends);
    }

    /// <summary>The --input script (or the replayed recording's input); its native lines go to the native layer's stand-in.</summary>
    public static InputScript LoadScript(DesktopOptions o, Replay.RecordReplay? capture = null)
    {
        var script = capture?.Replay?.Script ?? (o.InputScriptPath != null ? InputScript.Load(o.InputScriptPath) : InputScript.Empty);
        if (capture?.Replay != null) Log.Info("replaying the recording " + capture.ReplayPath + (o.Frames is int n ? " to frame " + n : ""));
        script.NativeMessage = capture == null ? SendNative : message =>
        {
            capture.Recorder?.Native(message);
            SendNative(message);
        };
        return script;
    }

    private static void SendNative(string message)
    {
        if (GameEntry.Services.Native is NativeLayerStandIn native) native.Send(message);
        else Log.Warn("### no native layer for the scripted message: " + message);
    }

    /// <summary>
    /// The desktop's platform services: the native layer's stand-in, and the video service: the sponsor card in
    /// a window, or (--ads, and headless runs, which complete every video) answers with no card.
    /// </summary>
    public static GameServices Services(DesktopOptions o, string dataDirectory, IDisplayOptions? display = null) => new()
    {
        Display = display,
        Ads = o.Ads is AdOutcome outcome ? new ScriptedAdService(outcome)
            : o.Headless ? new ScriptedAdService(AdOutcome.Complete)
            : new SponsorCardAdService(),
        Native = new NativeLayerStandIn(),
        Time = PlatformServiceChoice.Time(o),
        OfflineTime = PlatformServiceChoice.OfflineTime(o),
        Age = PlatformServiceChoice.Age(o, dataDirectory),
    };

    /// <summary>Registers the game, with the platform services of the loop's backends, and opens its first scene; false when it cannot start.</summary>
    public static bool StartGame(DesktopOptions o, string dataDirectory, FrameLoop loop)
    {
        try
        {
            return GameEntry.Start(new GameStartOptions
            {
                DataDirectory = dataDirectory,
                SettingsPath = o.SettingsPath != null ? Path.GetFullPath(o.SettingsPath) : null,
                Seed = o.Seed,
                Version = GameVersion.Text,
                Services = loop.Backends.Services as GameServices ?? Services(o, dataDirectory),
            });
        }
        catch (Exception e)
        {
            Log.Error("### the game failed to start: " + e);
            return false;
        }
    }

    /// <summary>0 for a clean run; 1 when it logged an error or its last save failed.</summary>
    public static int RunExitCode()
    {
        if (GameEntry.LastSaveFailed)
        {
            Log.Error("### the last save failed; ending with exit code 1");
            return 1;
        }
        if (Log.ErrorCount > 0)
        {
            Log.Info($"{Log.ErrorCount} errors were logged; ending with exit code 1");
            return 1;
        }
        return 0;
    }

    /// <summary>The game's quit-time save.</summary>
    public static void Quit()
    {
        try { GameEntry.Quit(); }
        catch (Exception e) { Log.Error("### the quit-time save failed: " + e); }
    }

    /// <summary>Writes the scene dump when --dump-scene asked for one.</summary>
    public static void DumpScene(DesktopOptions o)
    {
        if (o.DumpScenePath != null && SceneDump.Write(o.DumpScenePath)) Log.Info("scene dump: " + o.DumpScenePath);
    }
}
