using System.Diagnostics;
using System.Text;

namespace Deepgate.Desktop.Tests.Executable;

/// <summary>What a finished run of the executable left behind.</summary>
internal sealed record RunResult(int ExitCode, string Stdout, string Stderr, string CommandLine)
{
    public override string ToString() =>
        $"{CommandLine}\nexit code {ExitCode}\n--- stdout ---\n{Stdout}\n--- stderr ---\n{Stderr}";
}

/// <summary>Runs the built Deepgate.dll (copied next to the tests by the project reference) with `dotnet`.</summary>
internal static class GameProcess
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    public static string DllPath => Path.Combine(AppContext.BaseDirectory, "Deepgate.dll");

    /// <summary>Runs to the end; a run that outlives the timeout is killed and fails the test with its output.</summary>
    /// <remarks><paramref name="launcher"/> (a command and its arguments, like setpriv) runs the game under it.</remarks>
    public static async Task<RunResult> RunAsync(string workingDirectory, IReadOnlyList<string> args, Action<IDictionary<string, string?>>? environment = null,
        IReadOnlyList<string>? launcher = null)
    {
        Assert.True(File.Exists(DllPath), $"the executable is not next to the tests: {DllPath}");
        var psi = new ProcessStartInfo(launcher?[0] ?? DotnetHost())
        {
            WorkingDirectory = workingDirectory,
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardOutputEncoding = Encoding.UTF8,
            StandardErrorEncoding = Encoding.UTF8,
        };
        if (launcher != null)
        {
            foreach (var a in launcher.Skip(1)) psi.ArgumentList.Add(a);
            psi.ArgumentList.Add(DotnetHost());
        }
        psi.ArgumentList.Add(DllPath);
        foreach (var a in args) psi.ArgumentList.Add(a);
        environment?.Invoke(psi.Environment);
        string commandLine = "dotnet Deepgate.dll " + string.Join(' ', args);

        using var process = Process.Start(psi) ?? throw new InvalidOperationException("cannot start " + psi.FileName);
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(Timeout);
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            try { process.Kill(entireProcessTree: true); }
            catch (InvalidOperationException) { /* it ended just now */ }
            await process.WaitForExitAsync();
            Assert.Fail($"no exit within {Timeout.TotalSeconds} s, killed\n" + new RunResult(-1, await stdout, await stderr, commandLine));
        }
        return new RunResult(process.ExitCode, await stdout, await stderr, commandLine);
    }

    // The host that runs the tests, so the game runs on the same runtime.
    public static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk)) return fromSdk;
        var self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
