using System.Diagnostics;
using System.Globalization;
using Deepgate.Bench;

// Headless load figures for the game; prints, never asserts.
//   dotnet run -c Release --project bench/Deepgate.Bench [-- --frames 1200 --battles 20 --only full|startup|battles|stress|render --trace-alloc]
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

int frames = 1200, battles = 20;
string only = "";
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--trace-alloc") Scenarios.TraceAlloc = true;
    else if (i + 1 >= args.Length) break;
    else if (args[i] == "--frames") frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
    else if (args[i] == "--battles") battles = int.Parse(args[++i], CultureInfo.InvariantCulture);
    else if (args[i] == "--only") only = args[++i];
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
