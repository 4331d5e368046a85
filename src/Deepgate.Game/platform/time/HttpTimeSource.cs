using System.Net.Http;

namespace Deepgate.Game.PlatformServices.Time;

/// <summary>
/// The time server over HTTP: a GET whose Date header is read as sent. One client serves every fetch;
/// each fetch has its own timeout, and redirects are not followed (the first answer's Date is as good).
/// </summary>
public sealed class HttpTimeSource : ITimeSource
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        // Each request carries its own cancellation; the client's own limit must not cut in first.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly Uri? address;
    private readonly TimeSpan timeout;

    /// <param name="address">The server to ask; null asks the time server of the build settings.</param>
    public HttpTimeSource(Uri? address, TimeSpan? timeout = null, TimeZoneInfo? zone = null)
    {
        this.address = address;
        this.timeout = timeout ?? DefaultTimeout;
        LocalZone = zone ?? TimeZoneInfo.Local;
    }

    public TimeZoneInfo LocalZone { get; }

    public Task<TimeAnswer> FetchAsync()
    {
        Uri? target = address ?? TimeServerAddress.Check(GameEntry.Settings?.TimeServerUrl, out _);
        if (target == null) return Task.FromResult(TimeAnswer.Failed("no usable time server address"));
        return FetchFrom(target, timeout);
    }

    private static async Task<TimeAnswer> FetchFrom(Uri target, TimeSpan timeout)
    {
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, target);
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            if ((int)response.StatusCode >= 400) return TimeAnswer.Failed("HTTP " + (int)response.StatusCode);
            if (!response.Headers.NonValidated.TryGetValues("Date", out var values) || values.Count == 0)
                return TimeAnswer.Answered(null);
            return TimeAnswer.Answered(values.ToString());
        }
        catch (OperationCanceledException)
        {
            return TimeAnswer.Failed("no answer within " + timeout.TotalSeconds + " s");
        }
        catch (Exception e)
        {
            return TimeAnswer.Failed(e.GetType().Name + ": " + e.Message);
        }
    }
}
