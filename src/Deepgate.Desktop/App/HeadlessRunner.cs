using Deepgate.Desktop.Cli;
using Deepgate.Desktop.Input;
using Deepgate.Desktop.Replay;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Game;

namespace Deepgate.Desktop.App;

using Input = Deepgate.Engine.Input.Input;

/// <summary>
/// The frame loop with no window, no GPU and no audio device: fixed 1/60 s frames as fast as the
/// machine runs them, until --frames or Ctrl+C. A run that logged an error, or whose last save failed,
/// ends with exit code 1, so a script or a soak sees it.
/// </summary>
public static class HeadlessRunner
{
    public static int Run(DesktopOptions o)
    {
        bool dataDirNamed = o.DataDirectory != null;
        var capture = RecordReplay.Prepare(ref o);
        string dataDir = GameLauncher.DataDirectory(o);
        GameLauncher.StartLog(o, dataDir);
        var services = GameLauncher.Services(o, dataDir);
        if (!capture.RestoreData(dataDir, dataDirNamed)
            || (o.RecordPath != null && !capture.StartRecording(o.RecordPath, o, dataDir, services, window: false)))
        {
            LogSinks.Close();
            return 1;
        }
        // Scripted keys go through the player's bindings and scripted pad input through the pad's keys, as in a window.
        var input = new RunInput(GameLauncher.LoadScript(o, capture), KeyMap.ForDataDirectory(dataDir), RunInput.CreateBot(o), capture: capture);
        var loop = GameLauncher.CreateLoop(o, new HostBackends
        {
            Input = input,
            // The draw list is built as in a window, so drawing code runs (and fails) the same way here.
            Renderer = new KeptFrameSink(),
            Services = capture.Services(services, o, null),
        });
        using var recorder = capture.Recorder;
        if (!GameLauncher.StartGame(o, dataDir, loop))
        {
            LogSinks.Close();
            return 1;
        }

        using var quit = new QuitSignal();
        bool menuSeen = false;
        while (!quit.Requested && !GameEntry.QuitRequested)
        {
            // A replayed window run takes its recorded time steps.
            loop.Step(capture.Replay?.StepFor(loop.Frame + 1) ?? FrameLoop.FixedFrameTime);
            recorder?.EndOfFrame(loop.Frame);
            // The bench times a start-up to this line.
            if (!menuSeen && Deepgate.Game.Menu.UIManager.Instantiate != null)
            {
                menuSeen = true;
                Log.Info($"first menu frame: {loop.Frame}");
            }
            if (o.Frames is int n && loop.Frame >= n) break;
        }

        Log.Info($"quitting after {loop.Frame} frames");
        recorder?.End(loop.Frame);
        loop.ReportFailures();
        if (input.Bot is { } bot) Log.Info($"autoplay: {bot.BattlesStarted} battles started, {bot.BattlesFinished} finished");
        GameLauncher.Quit();
        GameLauncher.DumpScene(o);
        int exitCode = GameLauncher.RunExitCode();
        LogSinks.Close();
        return exitCode;
    }
}
