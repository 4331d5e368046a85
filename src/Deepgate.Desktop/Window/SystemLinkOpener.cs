/*
 * Starts the platform's handler for absolute http(s) links; a refused link or a failed start is
 * only logged, so the caller gets no result.
 */
using System.Diagnostics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;

namespace Deepgate.Desktop.Window;

/// <summary>Opens links with the desktop's handler (xdg-open, open, or the shell on Windows).</summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    public void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warn("not opening a link that is not http(s): " + url);
            return;
        }
        try
        {
            ProcessStartInfo psi;
            // On Windows the shell resolves the URL to its handler; elsewhere it travels as one
            // argument, with no shell to split it.
            if (OperatingSystem.IsWindows()) psi = new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
            else psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false, ArgumentList = { uri.AbsoluteUri } };
            // Disposing frees the process handle only; the handler keeps running and nothing waits
            // for it.
            using var p = Process.Start(psi);
            Log.Info("opened link: " + uri.AbsoluteUri);
        }
        catch (Exception e)
        {
            Log.Warn("cannot open link " + url + ": " + e.Message);
        }
    }
}
