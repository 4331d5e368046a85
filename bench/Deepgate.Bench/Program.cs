using System.Diagnostics;
using System.Globalization;
using Deepgate.Bench;

// Headless load figures for the game; prints, never asserts.
//   dotnet run -c Release --project bench/Deepgate.Bench [-- --frames 1200 --battles 20 --only full|startup|battles|stress|render --trace-alloc --baseline --help]
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

int frames = 1200, battles = 20;
string only = "";
for (int i = 0; i < args.Length; i++)
{
    if (args[i] is "--help" or "-h")
    {
        PrintHelp();
        return 0;
    }
    bool valued = args[i] is "--frames" or "--battles" or "--only" or "--shots";
    if (args[i] == "--trace-alloc") Scenarios.TraceAlloc = true;
    else if (args[i] == "--baseline") RenderScenario.Baseline = true;
    else if (valued && i + 1 < args.Length && args[i] == "--only" && args[i + 1] is "startup" or "full" or "battles" or "stress" or "render") only = args[++i];
    else if (valued && i + 1 < args.Length && args[i] == "--shots") RenderScenario.ShotDir = args[++i];
    else if (valued && i + 1 < args.Length && args[i] != "--only" && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0)
    {
        if (args[i] == "--frames") frames = n;
        else battles = n;
        i++;
    }
    else
    {
        Console.Error.WriteLine($"cannot read the option {args[i]}" + (valued && i + 1 < args.Length ? " " + args[i + 1] : ""));
        PrintHelp();
        return 2;
    }
}

var root = Path.Combine(Path.GetTempPath(), "deepgate-bench-" + Environment.ProcessId);
try
{
    Console.WriteLine($"Deepgate headless bench  ({Environment.ProcessorCount} cores, {RuntimeInfo()}, load average {LoadAverage()})");
    if (only is "" or "startup")
    {
        Scenarios.StartUp(Path.Combine(root, "startup"));
        ProcessStart.Run(Path.Combine(root, "process"));
    }
    if (only is "" or "full") Scenarios.FullLoad(Path.Combine(root, "full"), frames);
    if (only is "" or "battles") Scenarios.Battles(Path.Combine(root, "battles"), battles);
    if (only is "" or "stress") StressScenario.Run(Path.Combine(root, "stress"), Math.Min(frames, 600));
    // Needs a window: run under a (virtual) screen.
    var closing = only is "render" ? RenderScenario.Run(Path.Combine(root, "render"), frames) : Array.Empty<string>();
    Console.WriteLine($"load average at the end: {LoadAverage()}");
    Console.WriteLine($"peak working set of the process: {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):0} MB");
    // The render scenario's two figures come last, for scripts.
    foreach (var line in closing) Console.WriteLine(line);
    return 0;
}
finally
{
    try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
}

static void PrintHelp()
{
    Console.WriteLine("""
        Deepgate bench: load figures for the game; prints, never asserts.
          dotnet run -c Release --project bench/Deepgate.Bench -- [options]
          xvfb-run -a dotnet run -c Release --project bench/Deepgate.Bench -- --only render [--baseline]

        options:
          --only NAME     one scenario: startup, full, battles, stress or render (render needs a screen; without
                          --only every scenario but render runs)
          --frames N      measured frames per run (default 1200; stress takes at most 600)
          --battles N     battles in a row for the battles scenario (default 20)
          --trace-alloc   name what allocates and print the frames that allocate much (full load)
          --baseline      render: also draw each frame the old way (outlines as eight copies of each glyph)
          --shots DIR     render: save the last frame of each size as PNG (with --baseline, the old way's too)
                          stress: a picture of each 4,000-monster crowd (floor, discs, overlap in red)
          --help, -h      this text
        """);
}

// Other work on the machine inflates every figure; the load average says how much there was.
static string LoadAverage()
{
    try { return string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)); }
    catch (IOException) { return "?"; }
    catch (UnauthorizedAccessException) { return "?"; }
}

static string RuntimeInfo() =>
    System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription
#if DEBUG
    + ", DEBUG build: figures are not representative";
#else
    + ", Release";
#endif
