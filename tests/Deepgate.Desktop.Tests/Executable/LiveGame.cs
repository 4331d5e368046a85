/*
 * Starts the executable and lets a test follow its output while it is still running, so that the
 * test can act at a chosen moment, for example kill it after a certain line. The process's read
 * callbacks pass stdout and stderr lines to Received, which stores each one and signals its
 * arrival. WaitForLine takes lines from the queue until one matches or time runs out. The lock
 * guards the queue and the full output, which are shared between the callbacks and the test.
 */
using System.Diagnostics;
using System.Text;

namespace Deepgate.Desktop.Tests.Executable;

/// <summary>The executable running in the background, read line by line while it runs.</summary>
internal sealed class LiveGame : IDisposable
{
    private readonly Process process;
    /// <summary>
    /// Keeps the whole output for failure messages, whereas the queue below loses each line once
    /// WaitForLine has looked at it.
    /// </summary>
    private readonly StringBuilder output = new();
    private readonly object gate = new();
    private readonly Queue<string> lines = new();
    /// <summary>
    /// Counts arrivals so that a waiter can sleep without holding the lock. It may run ahead of the
    /// queue, because WaitForLine can take several lines for one signal; a wait then returns early
    /// and the loop just looks again.
    /// </summary>
    private readonly SemaphoreSlim arrived = new(0);

    private LiveGame(Process process)
    {
        this.process = process;
    }

    public static LiveGame Start(string workingDirectory, IReadOnlyList<string> args)
    {
        Assert.True(File.Exists(GameProcess.DllPath), $"the executable is not next to the tests: {GameProcess.DllPath}");
        var psi = new ProcessStartInfo(GameProcess.DotnetHost())
        {
            WorkingDirectory = workingDirectory,
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardOutputEncoding = Encoding.UTF8,
        };
        psi.ArgumentList.Add(GameProcess.DllPath);
        foreach (var a in args) psi.ArgumentList.Add(a);
        var game = new LiveGame(Process.Start(psi) ?? throw new InvalidOperationException("cannot start " + psi.FileName));
        // The handlers are attached before reading begins, so the first lines cannot slip past
        // them.
        game.process.OutputDataReceived += (_, e) => game.Received(e.Data);
        game.process.ErrorDataReceived += (_, e) => game.Received(e.Data);
        game.process.BeginOutputReadLine();
        game.process.BeginErrorReadLine();
        return game;
    }

    private void Received(string? line)
    {
        // A null line marks the end of a stream, not an empty line.
        if (line == null) return;
        lock (gate)
        {
            output.AppendLine(line);
            lines.Enqueue(line);
        }
        arrived.Release();
    }

    public string Output
    {
        get { lock (gate) return output.ToString(); }
    }

    /// <summary>The first line from now on that contains <paramref name="fragment"/>; fails the test when none comes in time.</summary>
    public async Task<string> WaitForLine(string fragment, TimeSpan timeout)
    {
        // The deadline is fixed once, so a steady flow of lines that do not match cannot extend
        // the wait.
        var deadline = DateTime.UtcNow + timeout;
        while (true)
        {
            lock (gate)
            {
                while (lines.Count > 0)
                {
                    // Lines that do not match are dropped for good, so a later call searches only
                    // what came after the last match.
                    var line = lines.Dequeue();
                    if (line.Contains(fragment, StringComparison.Ordinal)) return line;
                }
            }
            var left = deadline - DateTime.UtcNow;
            // After an exit, the last lines may still be on their way from the pipes. The wait
            // therefore fails early only when nothing more arrives within 200 ms.
            if (left <= TimeSpan.Zero || process.HasExited && !await arrived.WaitAsync(200))
                Assert.Fail($"no line with \"{fragment}\" (exited: {process.HasExited})\n{Output}");
            await arrived.WaitAsync(left > TimeSpan.Zero ? left : TimeSpan.Zero);
        }
    }

    /// <summary>SIGKILL: no quit-time save, no flush, nothing the game can react to.</summary>
    public void Kill()
    {
        process.Kill();
        // Without a timeout this also waits for the redirected output to reach its end, so lines
        // printed before the kill are not lost.
        process.WaitForExit();
    }

    public void Dispose()
    {
        try
        {
            // Ends a game that is still running, so a test that fails halfway does not leave one
            // behind holding its data directory.
            if (!process.HasExited) Kill();
        }
        catch (InvalidOperationException) { /* already gone */ }
        process.Dispose();
        arrived.Dispose();
    }
}
