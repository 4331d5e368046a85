/*
 * Measures how long the full-load battle takes to draw in a real window and sets that against a
 * floor made of the same quads. Run opens the window, creates the fonts that both sizes share and
 * calls RunSize for each size. RunSize boots a game, warms it up, and for each measured frame
 * steps and draws it, replays the recorded quads through Floor and, with Baseline set, draws the
 * scene again with a second drawer. Drawers, floor and fonts need the GL context, so they are
 * disposed before the window closes.
 */
using System.Diagnostics;
using Deepgate.Desktop.Drawing;
using Deepgate.Desktop.Text;
using Deepgate.Desktop.Window;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Raylib_cs;

using Color = Raylib_cs.Color;

namespace Deepgate.Bench;

/// <summary>
/// The full-load battle drawn in a real window without the frame-rate cap, at two screen sizes, beside
/// the floor: the same quads drawn by raw Raylib from one texture with the same blend state.
/// </summary>
public static class RenderScenario
{
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    /// <summary>Runs the scenario; returns its two closing lines (batches, ratio), printed last of all by the caller.</summary>
    /// <summary>Also draws every measured frame the old way (outlines as eight copies of each glyph), beside it.</summary>
    public static bool Baseline;

    /// <summary>Where the last frame of each size is saved as PNG (and the baseline's beside it), when set.</summary>
    public static string? ShotDir;

    /// <summary>
    /// Returns an empty array when there is no display, the window does not open, or the stage can
    /// be entered at neither size.
    /// </summary>
    public static string[] Run(string dir, int frames)
    {
        Console.WriteLine();
        Console.WriteLine($"== render: the full-load battle drawn in a window, {frames} frames uncapped per size ==");
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.WriteLine("no display: run the render scenario under a (virtual) screen, e.g. xvfb-run -a");
            return Array.Empty<string>();
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(390, 844, "Deepgate bench");
        if (!Raylib.IsWindowReady())
        {
            Console.WriteLine("the window did not open; skipped");
            return Array.Empty<string>();
        }
        // A target of 0 lifts Raylib's frame cap; with a cap, the wait inside each frame would be
        // counted in the fps figure.
        Raylib.SetTargetFPS(0);
        var fonts = FontSystem.Create();
        Console.WriteLine($"GL {Rlgl.GetVersion()}, glFinish {(GpuFinish.Available ? "found" : "missing: GPU time not measured")}");
        Result? first = null;
        try
        {
            foreach (var (w, h) in new[] { (1170, 2532), (585, 1266) })
            {
                var r = RunSize(Path.Combine(dir, $"{w}x{h}"), w, h, frames, fonts);
                // The closing lines come from the first size that gives a result: 1170x2532, or
                // 585x1266 when the first could not enter the stage.
                first ??= r;
            }
        }
        finally
        {
            fonts.Dispose();
            Raylib.CloseWindow();
        }
        if (first is not { } f) return Array.Empty<string>();
        return new[] { $"draw batches per frame: {f.Batches}", $"ratio to the floor: {f.Ratio:0.00}×" };
    }

    private readonly record struct Result(int Batches, double Ratio);

    /// <summary>
    /// Null when the full-load battle could not be entered. Otherwise the median batch count and
    /// the ratio of the median drawing time to the floor's.
    /// </summary>
    private static Result? RunSize(string dir, int w, int h, int frames, FontSystem fonts)
    {
        Console.WriteLine();
        Console.WriteLine($"-- {w}x{h} --");
        var g = new BenchGame(dir, width: w, height: h, backends: new HostBackends { TextMeasurer = fonts });
        var driver = Scenarios.EnterFullLoad(g);
        if (driver == null) return null;
        // The window is sized to suit the monitor, while the drawer keeps the logical w by h, so
        // the drawn load does not depend on the screen at hand.
        var (ww, wh) = Letterbox.WindowSizeFor(w, h, Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()), Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()));
        Raylib.SetWindowSize(ww, wh);
        using var drawer = new FrameDrawer(w, h, fonts);
        // Stays null without Baseline, which a using declaration accepts; the loop and the reports
        // test for it. Having a drawer of its own keeps its statistics apart from the measured
        // drawer's.
        using var old = Baseline ? new FrameDrawer(w, h, fonts) { OutlineCopies = true, GlyphsFromUnits = true, HandOverEvery = 0 } : null;
        var list = new DrawList();
        // The old way drew every sprite over its whole region.
        var oldList = new DrawList { TrimToInk = false };

        // Advances the game by one step, rebuilds the draw list from the scene, renders it and
        // shows it in the window. Warm-up and measurement share this path, so the code that is
        // measured is the code that was warmed.
        void Frame()
        {
            g.Host.Step(1);
            SceneRenderer.Build(list);
            drawer.Render(list, waitForGpu: true);
            WindowRunner.Present(drawer, Letterbox.Fit(w, h, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        }

        var warm = Stopwatch.StartNew();
        int warmFrames = 0;
        // Both minimums must be met: at 1000 frames a second the loop runs about 3000 frames to
        // fill 3 seconds, at 50 it runs 6 seconds to reach 300 frames.
        while (warmFrames < Scenarios.WarmUpFrames || warm.Elapsed.TotalSeconds < Scenarios.WarmUpSeconds)
        {
            Frame();
            warmFrames++;
        }

        var calls = new double[frames];
        var binds = new double[frames];
        var shaders = new double[frames];
        var quads = new double[frames];
        var submit = new double[frames];
        var finish = new double[frames];
        // The floor is drawn right after each frame, from that frame's quads, so that other work on the
        // machine weighs on both alike.
        using var floor = new Floor(w, h);
        var floorMs = new double[frames];
        var oldMs = new double[frames];
        var oldQuads = new double[frames];
        // Attached only after the warm-up, since only the measured frames are replayed by the
        // floor.
        drawer.Recorder = new QuadRecorder();
        double gameSeconds = 0;
        for (int i = 0; i < frames; i++)
        {
            long f0 = Stopwatch.GetTimestamp();
            Frame();
            // Only Frame is inside this time, so the floor and the baseline drawn below do not
            // lower the fps figure.
            gameSeconds += FrameStats.Ms(Stopwatch.GetTimestamp() - f0) / 1000.0;
            floorMs[i] = floor.Draw(drawer.Recorder);
            if (old != null)
            {
                // The same frame, drawn again by the old way's drawer: load weighs on both alike.
                SceneRenderer.Build(oldList);
                old.Render(oldList, waitForGpu: true);
                // No game step lies between the two drawings, so both show the same scene state.
                oldMs[i] = old.Stats.SubmitMs + old.Stats.FinishMs;
                oldQuads[i] = old.Stats.Quads;
            }
            var s = drawer.Stats;
            calls[i] = s.DrawCalls;
            binds[i] = s.TextureChanges;
            shaders[i] = s.ShaderSwitches;
            quads[i] = s.Quads;
            submit[i] = s.SubmitMs;
            finish[i] = s.FinishMs;
        }
        // Read here because the recorder is detached from the drawer further down.
        int quadCount = drawer.Recorder.Count;
        if (ShotDir != null)
        {
            drawer.SaveScreenshot(Path.Combine(ShotDir, $"render-{w}x{h}.png"));
            old?.SaveScreenshot(Path.Combine(ShotDir, $"render-{w}x{h}-baseline.png"));
        }
        drawer.Recorder = null;
        double fps = frames / gameSeconds;
        Console.WriteLine($"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, logical {w}x{h}, " +
            $"{BenchGame.CountActive(Deepgate.Game.Battle.PoolsManager.Instantiate!.monsterPools)} monsters active");
        Console.WriteLine($"per frame (median / p99 / max): draw batches {Stat(calls)}, texture binds {Stat(binds)}, shader switches {Stat(shaders)}, quads {Stat(quads)}");
        Console.WriteLine($"  CPU submit {Stat(submit, "0.000")} ms, GPU finish {Stat(finish, "0.000")} ms, uncapped {fps:0} fps (game step, drawing and window included)");
        Console.WriteLine("  where the last frame's batches came from: " + drawer.BatchSources());
        Console.WriteLine("  what the last frame drew: " + DrawnThings(list));
        var draw = new double[frames];
        // The two parts are added frame by frame before sorting, because the sum of two medians is
        // in general not the median of the sums.
        for (int i = 0; i < frames; i++) draw[i] = submit[i] + finish[i];

        // Sorting in place is fine from here on: the pairing of entries by frame is no longer
        // needed.
        Array.Sort(draw);
        Array.Sort(floorMs);
        double median = draw[draw.Length / 2], floorMedian = floorMs[floorMs.Length / 2];
        // NaN marks a floor that measured as zero instead of dividing by it. A median of 3 ms over
        // a floor of 2 ms gives 1.50.
        double ratio = floorMedian > 0 ? median / floorMedian : double.NaN;
        Console.WriteLine($"drawing (submit + GPU finish): median {median:0.000} ms; floor (each frame's quads, {quadCount} in the last, from one texture): median {floorMedian:0.000} ms; ratio {ratio:0.00}×");
        if (old != null)
        {
            Array.Sort(oldMs);
            double oldMedian = oldMs[oldMs.Length / 2];
            Console.WriteLine($"baseline (outlines as eight copies of each glyph, same frames): quads {Stat(oldQuads)}, drawing median {oldMedian:0.000} ms; " +
                $"drawing now {(oldMedian > 0 ? median / oldMedian : double.NaN):0.00}× the baseline");
        }
        Scenarios.ReportErrors(g);
        SceneObject.Destroy(driver.Owner);
        // Sorted in place after its last use by frame; the middle entry becomes the batch figure
        // in the closing lines.
        Array.Sort(calls);
        return new Result((int)calls[calls.Length / 2], ratio);
    }

    /// <summary>Raw Raylib: recorded quads drawn from one atlas texture, no shader, no clip, the frame's blend state.</summary>
    private sealed class Floor : IDisposable
    {
        private readonly RenderTexture2D target;
        private readonly Texture2D texture;
        private readonly QuadBatch batch = new();

        public Floor(int w, int h)
        {
            target = Raylib.LoadRenderTexture(w, h);
            // A checkerboard of 4-pixel squares, one colour opaque and the other with alpha 0, so
            // the quads sample both solid and fully transparent texels.
            var image = Raylib.GenImageChecked(2048, 2048, 4, 4, new Color(200, 120, 60, 255), new Color(40, 80, 160, 0));
            texture = Raylib.LoadTextureFromImage(image);
            // The pixels are on the GPU after the upload, so the copy in main memory can go.
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
        }

        /// <summary>Milliseconds to submit the quads and for the GPU to finish them.</summary>
        public double Draw(QuadRecorder quads)
        {
            long t0 = Stopwatch.GetTimestamp();
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Black);
            // Without this, quads whose corners run the other way round, such as mirrored ones,
            // would be dropped and the floor would draw less than the frame did.
            Rlgl.DisableBackfaceCulling();
            // Colour blends by source alpha, while alpha adds up as source + target × (1 -
            // source): 0.5 over an opaque target gives 0.5 + 0.5 = 1, so the target stays opaque.
            // The factors are set first because the custom blend mode on the next line takes them
            // up.
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            batch.BeginFrame();
            for (int i = 0; i < quads.Count; i++)
            {
                ref var q = ref quads[i];
                // Position, texture coordinates and colour are the recorded ones; only the texture
                // is replaced, by the same one for all quads, so none of them forces a texture
                // change.
                batch.Draw(texture.Id, q.U0, q.V0, q.U1, q.V1, q.P0, q.P1, q.P2, q.P3, q.Color);
            }
            batch.EndFrame();
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            // GL calls return before the GPU has done the work, so the wait has to come before the
            // clock is read.
            GpuFinish.Wait();
            return FrameStats.Ms(Stopwatch.GetTimestamp() - t0);
        }

        public void Dispose()
        {
            batch.Dispose();
            Raylib.UnloadTexture(texture);
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>Commands of a frame by what they draw: text, flat quads, and the textures drawn most often.</summary>
    private static string DrawnThings(DrawList list)
    {
        int texts = 0, flat = 0, chars = 0, outlined = 0;
        var byTexture = new Dictionary<string, int>();
        // Counts commands, not glyphs or drawn quads: a text of twelve characters adds one to
        // texts and twelve to chars.
        for (int i = 0; i < list.Count; i++)
        {
            ref var c = ref list[i];
            if (c.Kind == DrawKind.Text)
            {
                texts++;
                chars += c.Text?.Length ?? 0;
                if (c.OutlineWidth > 0f) outlined++;
            }
            else if (c.Kind == DrawKind.Quad && c.Texture == null) flat++;
            else if (c.Kind == DrawKind.Quad)
            {
                string name = c.Texture!.Name;
                int cut = name.IndexOfAny(new[] { '/', '_' }, 1);
                // A name not met before counts as 0, so its first sprite stores 1.
                byTexture[name] = byTexture.GetValueOrDefault(name) + 1;
            }
        }
        var top = byTexture.OrderByDescending(kv => kv.Value).Take(8).Select(kv => $"{kv.Key} {kv.Value}");
        return $"{texts} texts ({outlined} outlined, {chars} characters), {flat} flat quads, sprites: {string.Join(", ", top)}";
    }

    /// <summary>
    /// Gives median / p99 / max of a non-empty array. It sorts a copy, because callers still need
    /// their values in frame order.
    /// </summary>
    private static string Stat(double[] v, string format = "0")
    {
        var s = (double[])v.Clone();
        Array.Sort(s);
        // Nearest rank, turned into an index: 1200 values give 1188 - 1 = 1187, which leaves the
        // 12 largest above it. With few values it falls on the maximum.
        double p99 = s[Math.Min(s.Length - 1, (int)Math.Ceiling(0.99 * s.Length) - 1)];
        return $"{s[s.Length / 2].ToString(format)} / {p99.ToString(format)} / {s[^1].ToString(format)}";
    }
}
