using Deepgate.Desktop.Cli;
using Deepgate.Desktop.Input;
using Deepgate.Engine;
using Deepgate.Game;
using Deepgate.Game.Autoplay;

namespace Deepgate.Desktop.App;

/// <summary>
/// The frame loop with no window, no GPU and no audio device: fixed 1/60 s frames as fast as the
/// machine runs them, until --frames or Ctrl+C. A run that logged an error, or whose last save failed,
/// ends with exit code 1, so a script or a soak sees it.
/// </summary>
public static class HeadlessRunner
{
    public const float FrameTime = 1f / 60f;

    public static int Run(DesktopOptions o)
    {
        string dataDir = GameLauncher.DataDirectory(o);
        GameLauncher.CreateWorld(o, dataDir);
        Platform.ResetToHeadless();
        var script = GameLauncher.LoadScript(o);
        if (!GameLauncher.StartGame(o, dataDir))
        {
            LogSinks.Close();
            return 1;
        }

        var bot = CreateBot(o);
        using var quit = new QuitSignal();
        var events = new List<InputEvent>();
        var scripted = new List<InputEvent>();
        // Scripted keys go through the player's bindings and scripted pad input through the pad's keys, as in a window.
        var router = KeyMap.ForDataDirectory(dataDir);
        var padKeys = new PadKeys(router);
        // The draw list is built as in a window, so drawing code runs (and fails) the same way here.
        var drawList = new DrawList();
        int frame = 0, failures = 0;
        while (!quit.Requested && !GameEntry.QuitRequested)
        {
            frame++;
            events.Clear();
            try
            {
                scripted.Clear();
                script.EventsForFrame(frame, scripted);
                router.Scripted(scripted, events);
                bot?.EventsForFrame(events);
                padKeys.Translate(events);
                FrameRunner.RunFrame(World.Current, FrameTime, events);
                SceneRenderer.Build(drawList);
            }
            catch (Exception e)
            {
                if (++failures <= GameLauncher.FailuresShown) Log.Error($"### frame {frame} failed: {e}");
            }
            if (o.Frames is int n && frame >= n) break;
        }

        Log.Info($"quitting after {frame} frames");
        GameLauncher.ReportFrameFailures(failures);
        if (bot != null) Log.Info($"autoplay: {bot.BattlesStarted} battles started, {bot.BattlesFinished} finished");
        GameLauncher.Quit();
        GameLauncher.DumpScene(o);
        int exitCode = GameLauncher.RunExitCode();
        LogSinks.Close();
        return exitCode;
    }

    /// <summary>The bot of --autoplay (null without it); it adds its input after the script's in every frame.</summary>
    public static AutoplayBot? CreateBot(DesktopOptions o)
    {
        if (!o.Autoplay) return null;
        int stage = o.Stage ?? 0;
        Log.Info($"autoplay: the bot plays stage {stage}");
        return new AutoplayBot(stage, o.Weapons);
    }
}
