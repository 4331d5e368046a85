using System.Net;

namespace Deepgate.Game.PlatformServices.Time;

/// <summary>Which time-server addresses the game may ask: HTTPS anywhere, plain HTTP only on this machine.</summary>
public static class TimeServerAddress
{
    /// <summary>The address as a URI, or null with the reason it is refused.</summary>
    public static Uri? Check(string? text, out string? reason)
    {
        reason = null;
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text, UriKind.Absolute, out Uri? uri))
        {
            reason = "not an absolute address";
            return null;
        }
        if (uri.Scheme == Uri.UriSchemeHttps) return uri;
        if (uri.Scheme == Uri.UriSchemeHttp)
        {
            if (IsLoopbackHost(uri)) return uri;
            reason = "plain http is accepted for loopback hosts only (127.0.0.1, ::1, localhost)";
            return null;
        }
        reason = "only https (or http on a loopback host) is accepted";
        return null;
    }

    private static bool IsLoopbackHost(Uri uri)
    {
        if (string.Equals(uri.Host, "localhost", StringComparison.OrdinalIgnoreCase)) return true;
        return IPAddress.TryParse(uri.IdnHost.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip);
    }
}
