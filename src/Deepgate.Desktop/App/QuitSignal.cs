namespace Deepgate.Desktop.App;

/// <summary>Ctrl+C asks the frame loop to stop at the end of the frame (a second Ctrl+C ends at once).</summary>
public sealed class QuitSignal : IDisposable
{
    private volatile bool requested;

    public QuitSignal()
    {
        Console.CancelKeyPress += OnCancel;
    }

    public bool Requested => requested;

    private void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        if (requested) return;
        requested = true;
        e.Cancel = true;
    }

    public void Dispose() => Console.CancelKeyPress -= OnCancel;
}
