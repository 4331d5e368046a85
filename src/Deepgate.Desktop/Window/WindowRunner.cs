using Deepgate.Desktop.App;
using Deepgate.Desktop.Audio;
using Deepgate.Desktop.Cli;
using Deepgate.Desktop.Drawing;
using Deepgate.Desktop.Input;
using Deepgate.Desktop.Text;
using Deepgate.Engine;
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
        FitWindowToMonitor(logicalW, logicalH);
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
        var input = new RaylibInput();
        var script = GameLauncher.LoadScript(o);

        int exitCode = 0;
        if (!GameLauncher.StartGame(o, dataDir))
        {
            exitCode = 1;
        }
        else
        {
            using var quit = new QuitSignal();
            RunLoop(o, drawer, input, script, quit, ref targetFps);
            GameLauncher.Quit();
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

    private static void RunLoop(DesktopOptions o, FrameDrawer drawer, RaylibInput input, InputScript script, QuitSignal quit, ref int targetFps)
    {
        var events = new List<InputEvent>();
        var drawList = new DrawList();
        var bot = HeadlessRunner.CreateBot(o);
        int frame = 0, failures = 0;
        var stats = o.Stats ? new FrameStatsLog() : null;
        while (!Raylib.WindowShouldClose() && !quit.Requested)
        {
            frame++;
            var box = Letterbox.Fit(drawer.Width, drawer.Height, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            try
            {
                events.Clear();
                input.Poll(box, events);
                script.EventsForFrame(frame, events);
                bot?.EventsForFrame(events);
                if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();

                float dt = Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameTime);
                FrameRunner.RunFrame(World.Current, dt, events);
                SceneRenderer.Build(drawList);
                drawer.Render(drawList);
            }
            catch (Exception e)
            {
                if (++failures <= 10) Log.Error($"### frame {frame} failed: {e}");
            }

            Present(drawer, box);
            stats?.Frame(drawer.Stats.DrawCalls);

            if (GameTime.TargetFrameRate != targetFps)
            {
                targetFps = GameTime.TargetFrameRate;
                Raylib.SetTargetFPS(targetFps);
            }
            if (o.Frames is int n && frame >= n) break;
        }
        Log.Info($"quitting after {frame} frames");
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
