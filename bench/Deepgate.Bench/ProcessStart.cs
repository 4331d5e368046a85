using System.Diagnostics;

namespace Deepgate.Bench;

/// <summary>
/// Start-up of the game as a player starts it: a new process, headless, timed from the start of the process
/// to the log line of its first menu frame. The published executable (tools/package.sh linux-x64) beside
/// `dotnet run`, each cold (first start: an empty data directory and, for the single file, an empty
/// extraction folder) and warm (the median of later starts).
/// </summary>
public static class ProcessStart
{
    public const int WarmRuns = 5;
    private const string Marker = "first menu frame:";

    public static void Run(string dir)
    {
        Console.WriteLine();
        Console.WriteLine("== start-up of a new process to the first menu frame (headless) ==");
        string repo = FindRepo();
        string exe = Path.Combine(repo, "dist", "work", "publish-linux-x64", "Deepgate");
        if (OperatingSystem.IsLinux() && File.Exists(exe))
        {
            var extract = Path.Combine(dir, "extract");
            Report("published single file", i => Start(exe, [], dir, i, extract));
        }
        else
        {
            Console.WriteLine("published single file: not built (run tools/package.sh linux-x64 first)");
        }
        string projectArgs = "run -c Release --project " + Path.Combine(repo, "src", "Deepgate.Desktop") + " --";
        Report("dotnet run -c Release", i => Start("dotnet", projectArgs.Split(' '), dir, i, null));
    }

    private static void Report(string label, Func<int, double?> start)
    {
        double? cold = start(0);
        var warm = new List<double>();
        for (int i = 1; i <= WarmRuns; i++)
            if (start(i) is double ms) warm.Add(ms);
        warm.Sort();
        string c = cold is double v ? $"{v:0} ms" : "failed";
        string w = warm.Count > 0 ? $"{warm[warm.Count / 2]:0} ms (runs {warm[0]:0}-{warm[^1]:0})" : "failed";
        Console.WriteLine($"{label}: cold {c}, warm median {w}");
    }

    /// <summary>Milliseconds from the process start to its first menu frame, or null when it never got there.</summary>
    private static double? Start(string file, string[] args, string dir, int run, string? extractDir)
    {
        var psi = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var a in new[] { "--headless", "--frames", "200", "--data-dir", Path.Combine(dir, file.GetHashCode().ToString("x") + "-" + run) })
            psi.ArgumentList.Add(a);
        if (extractDir != null) psi.Environment["DOTNET_BUNDLE_EXTRACT_BASE_DIR"] = extractDir;
        var sw = Stopwatch.StartNew();
        using var p = Process.Start(psi);
        if (p == null) return null;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        double? at = null;
        string? line;
        while ((line = p.StandardOutput.ReadLine()) != null)
            if (at == null && line.Contains(Marker, StringComparison.Ordinal)) at = sw.Elapsed.TotalMilliseconds;
        p.WaitForExit();
        return at;
    }

    private static string FindRepo()
    {
        var d = new DirectoryInfo(AppContext.BaseDirectory);
        while (d != null && !File.Exists(Path.Combine(d.FullName, "Deepgate.sln"))) d = d.Parent;
        return d?.FullName ?? Directory.GetCurrentDirectory();
    }
}
