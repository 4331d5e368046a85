using Deepgate.Desktop.App;
using Deepgate.Desktop.Audio;
using Deepgate.Desktop.Cli;
using Deepgate.Desktop.Drawing;
using Deepgate.Desktop.Input;
using Deepgate.Desktop.Prefs;
using Deepgate.Desktop.Text;
using Deepgate.Engine;
using Deepgate.Game;
using Deepgate.Game.Autoplay;
using Raylib_cs;

namespace Deepgate.Desktop.Window;

/// <summary>
/// The game in a Raylib window: the frame is drawn into a render texture of the logical size and
/// letterboxed into the (resizable) window; the mouse acts as a touch; F11 toggles full screen.
/// </summary>
public static class WindowRunner
{
    public const float MaxFrameTime = 0.1f;

    public static int Run(DesktopOptions o)
    {
        string dataDir = GameLauncher.DataDirectory(o);
        var world = GameLauncher.CreateWorld(o, dataDir);
        int logicalW = world.ScreenWidth, logicalH = world.ScreenHeight;
        string prefsPath = PrefsStore.PathIn(dataDir);
        var prefs = PrefsStore.Load(prefsPath);
        Accessibility.FlashStrength = prefs.FlashStrength;

        // Raylib goes on after a failed window start and crashes in GL set-up, so check for a display first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Log.Error("### cannot open a window (is there a display?); --headless runs without one");
            LogSinks.Close();
            return 1;
        }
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
        int targetFps = GameTime.TargetFrameRate;
        Raylib.SetTargetFPS(targetFps);

        Platform.Clipboard = new RaylibClipboard();
        Platform.LinkOpener = new SystemLinkOpener();
        AudioSystem.Backend = RaylibAudioBackend.TryCreate();

        var fonts = FontSystem.Create();
        TextMetrics.Measurer = fonts;
        var drawer = new FrameDrawer(logicalW, logicalH, fonts);
        var router = KeyMap.FromPrefs(prefs);
        var input = new RaylibInput(router);
        var script = GameLauncher.LoadScript(o);

        var display = new WindowDisplayOptions(prefs, logicalW, logicalH);
        int exitCode = 0;
        if (!GameLauncher.StartGame(o, dataDir, display))
        {
            exitCode = 1;
        }
        else
        {
            using var quit = new QuitSignal();
            var loop = new LoopParts(drawer, input, new GamepadInput(), new PadKeys(router), router, script, quit, prefs, display);
            RunLoop(o, loop, ref targetFps);
            GameLauncher.Quit();
            PrefsStore.Save(prefsPath, WithWindow(prefs, display.FullScreen));
            if (o.ScreenshotPath != null) drawer.SaveScreenshot(o.ScreenshotPath);
            GameLauncher.DumpScene(o);
        }

        AudioSystem.Backend.Dispose();
        AudioSystem.Backend = new SilentAudioBackend();
        TextMetrics.ResetToApproximate();
        drawer.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
        LogSinks.Close();
        return exitCode;
    }

    /// <summary>What the frame loop works with.</summary>
    private sealed class LoopParts(FrameDrawer drawer, RaylibInput input, GamepadInput pad, PadKeys padKeys, KeyRouter router,
        InputScript script, QuitSignal quit, DesktopPrefs prefs, WindowDisplayOptions display)
    {
        public readonly FrameDrawer Drawer = drawer;
        public readonly RaylibInput Input = input;
        public readonly GamepadInput Pad = pad;
        public readonly PadKeys PadKeys = padKeys;
        public readonly KeyRouter Router = router;
        public readonly InputScript Script = script;
        public readonly QuitSignal Quit = quit;
        public readonly DesktopPrefs Prefs = prefs;
        public readonly WindowDisplayOptions Display = display;
    }

    private static void RunLoop(DesktopOptions o, LoopParts p, ref int targetFps)
    {
        var drawer = p.Drawer;
        var events = new List<InputEvent>();
        var scripted = new List<InputEvent>();
        var drawList = new DrawList();
        var bot = HeadlessRunner.CreateBot(o);
        int frame = 0, failures = 0;
        int fastForward = o.FastForward ?? 0;
        bool drawn = false, focused = Raylib.IsWindowFocused();
        if (fastForward > 0) Log.Info($"fast-forward: the first {fastForward} frames run undrawn at 1/60 s steps");
        var stats = o.Stats ? new FrameStatsLog() : null;
        while (!Raylib.WindowShouldClose() && !p.Quit.Requested && !GameEntry.QuitRequested)
        {
            frame++;
            // Fast-forwarded frames skip drawing and the frame pacing; the window's events are still read.
            bool fast = frame <= fastForward;
            if (fast) Raylib.PollInputEvents();
            var box = Letterbox.Fit(drawer.Width, drawer.Height, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            try
            {
                events.Clear();
                p.Input.Poll(box, events);
                p.Pad.Poll(events);
                scripted.Clear();
                p.Script.EventsForFrame(frame, scripted);
                p.Router.Scripted(scripted, events);
                bot?.EventsForFrame(events);
                p.PadKeys.Translate(events);
                if (Raylib.IsKeyPressed(KeyboardKey.F11)) p.Display.ToggleFullScreen();
                bool nowFocused = Raylib.IsWindowFocused();
                if (focused && !nowFocused && p.Prefs.PauseOnFocusLoss) Deepgate.Game.Hud.FocusPause.OnFocusLost();
                focused = nowFocused;

                float dt = fast ? HeadlessRunner.FrameTime : Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameTime);
                FrameRunner.RunFrame(World.Current, dt, events);
                drawn = false;
                if (!fast)
                {
                    SceneRenderer.Build(drawList);
                    drawer.Render(drawList);
                    drawn = true;
                }
            }
            catch (Exception e)
            {
                if (++failures <= GameLauncher.FailuresShown) Log.Error($"### frame {frame} failed: {e}");
            }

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
            if (o.Frames is int n && frame >= n) break;
        }
        // A run that ends inside the fast-forward still leaves its last frame for the screenshot.
        if (!drawn)
        {
            try
            {
                SceneRenderer.Build(drawList);
                drawer.Render(drawList);
            }
            catch (Exception e)
            {
                Log.Error($"### drawing the last frame failed: {e}");
            }
        }
        Log.Info($"quitting after {frame} frames");
        GameLauncher.ReportFrameFailures(failures);
    }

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
