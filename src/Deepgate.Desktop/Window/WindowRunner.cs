using Deepgate.Desktop.App;
using Deepgate.Desktop.Audio;
using Deepgate.Desktop.Cli;
using Deepgate.Desktop.Drawing;
using Deepgate.Desktop.Input;
using Deepgate.Desktop.Prefs;
using Deepgate.Desktop.Replay;
using Deepgate.Desktop.Text;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Time;
using Deepgate.Game;
using Deepgate.Game.State;
using Raylib_cs;

namespace Deepgate.Desktop.Window;

using Input = Deepgate.Engine.Input.Input;

/// <summary>
/// The game in a Raylib window: the frame is drawn into a render texture of the logical size and
/// letterboxed into the (resizable) window; the mouse acts as a touch; F11 toggles full screen.
/// </summary>
public static class WindowRunner
{
    public const float MaxFrameTime = 0.1f;

    public static int Run(DesktopOptions o)
    {
        bool dataDirNamed = o.DataDirectory != null;
        var capture = RecordReplay.Prepare(ref o);
        string dataDir = GameLauncher.DataDirectory(o);
        GameLauncher.StartLog(o, dataDir);
        var (logicalW, logicalH) = GameLauncher.ScreenSize(o);
        string prefsPath = PrefsStore.PathIn(dataDir);
        var prefs = PrefsStore.Load(prefsPath);

        // A second game on the same save would only say so after its window opened: look first.
        if (DataDirectoryLock.InUse(dataDir))
        {
            Log.Error(DataDirectoryLock.InUseMessage(dataDir));
            if (HasDisplay()) InUseNotice.Show(dataDir, o);
            LogSinks.Close();
            return 1;
        }
        if (!HasDisplay())
        {
            Log.Error("### cannot open a window (is there a display?); --headless runs without one");
            LogSinks.Close();
            return 1;
        }
        var display = new WindowDisplayOptions(prefs, logicalW, logicalH);
        var services = GameLauncher.Services(o, dataDir, display);
        if (!capture.RestoreData(dataDir, dataDirNamed)
            || (o.RecordPath != null && !capture.StartRecording(o.RecordPath, o, dataDir, services, window: true)))
        {
            LogSinks.Close();
            return 1;
        }
        // Every window run records itself, so F9 can keep the last battle; --record names the file instead.
        if (o.RecordPath == null && capture.Replay == null) capture.StartRecording(ReplayShelf.SessionPath(dataDir), o, dataDir, services, window: true, required: false);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Math.Min(logicalW, 640), Math.Min(logicalH, 640), "Deepgate");
        if (!Raylib.IsWindowReady())
        {
            Log.Error("### cannot open a window (is there a display?); --headless runs without one");
            LogSinks.Close();
            return 1;
        }
        PlaceWindow(prefs, logicalW, logicalH);
        // Esc belongs to the game (its in-battle menu), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        var audio = RaylibAudioBackend.TryCreate();
        var fonts = FontSystem.Create();
        var drawer = new FrameDrawer(logicalW, logicalH, fonts);
        var router = KeyMap.FromPrefs(prefs);
        // A replay plays only what was recorded: the window's own mouse, keys and pad are left out.
        var input = capture.Replay != null
            ? new RunInput(GameLauncher.LoadScript(o, capture), router, RunInput.CreateBot(o), capture: capture)
            : new RunInput(GameLauncher.LoadScript(o, capture), router, RunInput.CreateBot(o), new RaylibInput(router), new GamepadInput(), capture);
        var loop = GameLauncher.CreateLoop(o, new HostBackends
        {
            Renderer = drawer,
            Input = input,
            Audio = audio,
            TextMeasurer = fonts,
            Clipboard = new RaylibClipboard(),
            LinkOpener = new SystemLinkOpener(),
            Services = capture.Services(services, o, display.KeyBindingLines),
        });
        using var recorder = capture.Recorder;
        Accessibility.FlashStrength = prefs.FlashStrength;
        int targetFps = GameTime.TargetFrameRate;
        Raylib.SetTargetFPS(targetFps);

        int exitCode = 0;
        if (!GameLauncher.StartGame(o, dataDir, loop))
        {
            exitCode = 1;
        }
        else
        {
            using var quit = new QuitSignal();
            var parts = new LoopParts(loop, drawer, input, quit, prefs, display, capture, new ReplayShelf(dataDir));
            RunLoop(o, parts, ref targetFps);
            GameLauncher.Quit();
            PrefsStore.Save(prefsPath, WithWindow(prefs, display.FullScreen));
            if (o.ScreenshotPath != null) drawer.SaveScreenshot(o.ScreenshotPath);
            GameLauncher.DumpScene(o);
        }

        audio.Dispose();
        drawer.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
        LogSinks.Close();
        return exitCode;
    }

    // Raylib goes on after a failed window start and crashes in GL set-up, so look for a display first.
    private static bool HasDisplay() => !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>What the frame loop works with.</summary>
    private sealed class LoopParts(FrameLoop loop, FrameDrawer drawer, RunInput input, QuitSignal quit, DesktopPrefs prefs, WindowDisplayOptions display,
        RecordReplay capture, ReplayShelf shelf)
    {
        public readonly RecordReplay Capture = capture;
        public readonly ReplayShelf Shelf = shelf;
        public readonly FrameLoop Loop = loop;
        public readonly FrameDrawer Drawer = drawer;
        public readonly RunInput Input = input;
        public readonly QuitSignal Quit = quit;
        public readonly DesktopPrefs Prefs = prefs;
        public readonly WindowDisplayOptions Display = display;
    }

    private static void RunLoop(DesktopOptions o, LoopParts p, ref int targetFps)
    {
        var drawer = p.Drawer;
        var loop = p.Loop;
        int fastForward = o.FastForward ?? 0;
        bool drawn = false, focused = Raylib.IsWindowFocused();
        if (fastForward > 0) Log.Info($"fast-forward: the first {fastForward} frames run undrawn at 1/60 s steps");
        var stats = o.Stats ? new FrameStatsLog() : null;
        while (!p.Quit.Requested && !GameEntry.QuitRequested)
        {
            // A close during a battle asks first; a second close, or Ctrl+Q, ends the game at once.
            if (Raylib.WindowShouldClose() && AllowClose()) break;
            if (CtrlQ()) break;
            // Fast-forwarded frames skip drawing and the frame pacing; the window's events are still read.
            bool fast = loop.Frame < fastForward;
            if (fast) Raylib.PollInputEvents();
            var box = Letterbox.Fit(drawer.Width, drawer.Height, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            p.Input.Box = box;
            try
            {
                if (Raylib.IsKeyPressed(KeyboardKey.F11)) p.Display.ToggleFullScreen();
                if (Raylib.IsKeyPressed(KeyboardKey.F9)) p.Shelf.Keep(p.Capture.Recorder, loop.Frame);
                p.Display.Poll();
                bool nowFocused = Raylib.IsWindowFocused();
                // A replay loses the focus where the recorded run did, not where this window does.
                if (focused && !nowFocused && p.Prefs.PauseOnFocusLoss && p.Capture.Replay == null)
                {
                    p.Capture.Recorder?.FocusLost(loop.Frame + 1);
                    Deepgate.Game.Hud.FocusPause.OnFocusLost();
                }
                focused = nowFocused;
            }
            catch (Exception e)
            {
                Log.Error($"### frame {loop.Frame + 1} failed: {e}");
            }

            float dt = p.Capture.Replay?.StepFor(loop.Frame + 1)
                ?? (fast ? FrameLoop.FixedFrameTime : Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameTime));
            p.Capture.Recorder?.Step(loop.Frame + 1, dt);
            int failuresBefore = loop.Failures;
            loop.Step(dt, draw: !fast);
            p.Capture.Recorder?.EndOfFrame(loop.Frame);
            p.Shelf.Frame(loop.Frame);
            drawn = !fast && loop.Failures == failuresBefore;

            if (!fast)
            {
                Present(drawer, box);
                stats?.Frame(drawer.Stats.DrawCalls);
            }

            if (GameTime.TargetFrameRate != targetFps)
            {
                targetFps = GameTime.TargetFrameRate;
                Raylib.SetTargetFPS(targetFps);
            }
            if (o.Frames is int n && loop.Frame >= n) break;
        }
        // A run that ends inside the fast-forward still leaves its last frame for the screenshot.
        if (!drawn)
        {
            try { loop.Draw(); }
            catch (Exception e) { Log.Error($"### drawing the last frame failed: {e}"); }
        }
        Log.Info($"quitting after {loop.Frame} frames");
        p.Capture.Recorder?.End(loop.Frame);
        loop.ReportFailures();
    }

    private static bool AllowClose()
    {
        try { return Deepgate.Game.Hud.CloseBattlePanel.MayClose(); }
        catch (Exception e)
        {
            Log.Error($"### the close question failed: {e}");
            return true;
        }
    }

    private static bool CtrlQ() =>
        (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)) && Raylib.IsKeyPressed(KeyboardKey.Q);

    /// <summary>The logical frame scaled into the window with black bars.</summary>
    public static void Present(FrameDrawer drawer, in Letterbox box)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var tex = drawer.Target.Texture;
        // Render textures are stored bottom-up: a negative source height turns the frame upright.
        var src = new Rectangle(0, 0, tex.Width, -tex.Height);
        var dst = new Rectangle(box.X, box.Y, box.Width, box.Height);
        Raylib.DrawTexturePro(tex, src, dst, System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>The window as the preferences left it, or fitted to the monitor; then full screen if it was.</summary>
    private static void PlaceWindow(DesktopPrefs prefs, int logicalW, int logicalH)
    {
        if (prefs.WindowSize is var (w, h))
        {
            Raylib.SetWindowSize(w, h);
            Raylib.SetWindowMinSize(120, 200);
            if (prefs.WindowPosition is var (x, y)) Raylib.SetWindowPosition(x, y);
        }
        else
        {
            FitWindowToMonitor(logicalW, logicalH);
        }
        if (prefs.FullScreen) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>The preferences with the window's size and position now (kept from before while full screen).</summary>
    private static DesktopPrefs WithWindow(DesktopPrefs prefs, bool fullScreen)
    {
        if (fullScreen) return prefs with { FullScreen = true };
        var pos = Raylib.GetWindowPosition();
        return prefs with
        {
            FullScreen = false,
            WindowSize = (Math.Clamp(Raylib.GetScreenWidth(), DesktopPrefs.MinWindowSide, DesktopPrefs.MaxWindowSide),
                Math.Clamp(Raylib.GetScreenHeight(), DesktopPrefs.MinWindowSide, DesktopPrefs.MaxWindowSide)),
            WindowPosition = ((int)pos.X, (int)pos.Y),
        };
    }

    /// <summary>Sizes the window to the logical aspect at about 90 % of the monitor height and centres it.</summary>
    private static void FitWindowToMonitor(int logicalW, int logicalH)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        var (w, h) = Letterbox.WindowSizeFor(logicalW, logicalH, mw, mh);
        Raylib.SetWindowSize(w, h);
        if (mw > 0 && mh > 0)
        {
            var origin = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)origin.X + (mw - w) / 2, (int)origin.Y + (mh - h) / 2);
        }
        Raylib.SetWindowMinSize(120, 200);
    }
}
