using System.Diagnostics;
using Deepgate.Engine;
using Deepgate.Game;

// Headless figures for the game's load; prints, never asserts.
var dir = Path.Combine(Path.GetTempPath(), "deepgate-bench-" + Environment.ProcessId);
Directory.CreateDirectory(dir);
try
{
    var sw = Stopwatch.StartNew();
    var host = new HeadlessHost(1170, 2532, seed: 1);
    if (!GameEntry.Start(new GameStartOptions { DataDirectory = dir, Seed = 1, SettingsPath = Path.Combine(AppContext.BaseDirectory, "settings.json") }))
    {
        Console.WriteLine("start-up failed");
        return 1;
    }
    while (SceneManager.ActiveSceneIndex < 1 && GameTime.FrameCount < 600) host.Step();
    Console.WriteLine($"start-up to the main scene: {GameTime.FrameCount} frames, {sw.Elapsed.TotalMilliseconds:0} ms of real time");

    long before = GC.GetAllocatedBytesForCurrentThread();
    var frame = Stopwatch.StartNew();
    const int n = 600;
    host.Step(n);
    long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    Console.WriteLine($"idle main scene: {frame.Elapsed.TotalMilliseconds / n:0.000} ms per frame, {bytes / n} bytes allocated per frame");
    Console.WriteLine($"peak working set: {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MB");
    GameEntry.Quit();
    return 0;
}
finally
{
    try { Directory.Delete(dir, true); } catch (IOException) { }
}
