using System.Runtime.InteropServices;

namespace Deepgate.Desktop.App;

/// <summary>
/// Ctrl+C, a terminal hang-up or a polite kill ask the frame loop to stop at the end of the frame, so the
/// quit-time save still happens. A second Ctrl+C ends the process at once.
/// </summary>
public sealed class QuitSignal : IDisposable
{
    private volatile bool requested;
    private readonly List<PosixSignalRegistration> registrations = new();

    public QuitSignal()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try { registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            catch (PlatformNotSupportedException) { }
        }
        if (registrations.Count == 0) Console.CancelKeyPress += OnCancel;
    }

    public bool Requested => requested;

    private void OnSignal(PosixSignalContext context)
    {
        if (requested && context.Signal == PosixSignal.SIGINT) return; // let the second Ctrl+C end the process
        requested = true;
        context.Cancel = true;
    }

    private void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        if (requested) return;
        requested = true;
        e.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
        Console.CancelKeyPress -= OnCancel;
    }
}
