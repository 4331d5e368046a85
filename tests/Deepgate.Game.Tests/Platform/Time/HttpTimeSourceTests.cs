/*
 * Runs HttpTimeSource over real sockets against a local server and checks that trouble comes back
 * as an unfinished answer, not as an exception. The last test needs no server: it checks which
 * addresses TimeServerAddress lets through.
 */
using Deepgate.Game.PlatformServices.Time;

namespace Deepgate.Game.Tests.Platform.Time;

public sealed class HttpTimeSourceTests
{
    /// <summary>
    /// The header text is passed on unparsed, so even "half past nine" is a finished answer. A
    /// missing date is not a failed fetch either.
    /// </summary>
    [Theory]
    [InlineData("Date: Thu, 24 Dec 2026 14:41:52 GMT", "Thu, 24 Dec 2026 14:41:52 GMT")]
    [InlineData("Date: Thu, 24 Dec 2026 14:41:52 +0000", "Thu, 24 Dec 2026 14:41:52 +0000")]
    [InlineData("Date: half past nine", "half past nine")]
    [InlineData("Date:", null)]
    [InlineData(null, null)]
    public async Task The_date_header_comes_back_as_sent(string? dateLine, string? expected)
    {
        using var server = new LoopbackHttpServer(dateLine);
        var answer = await new HttpTimeSource(server.Address).FetchAsync();
        Assert.True(answer.Finished, answer.Error);
        // An empty and a null date count as the same here.
        Assert.Equal(expected, string.IsNullOrEmpty(answer.Date) ? null : answer.Date);
    }

    [Fact]
    public async Task A_server_that_never_answers_fails_at_the_timeout()
    {
        // The server accepts the connection and holds it open, so only the 300 ms limit can end
        // the fetch.
        using var server = new LoopbackHttpServer(null, hang: true);
        var answer = await new HttpTimeSource(server.Address, TimeSpan.FromMilliseconds(300)).FetchAsync();
        Assert.False(answer.Finished);
    }

    [Fact]
    public async Task A_closed_port_fails_instead_of_throwing()
    {
        using var server = new LoopbackHttpServer(null);
        // Read before Dispose, because the address takes its port from the live listener.
        var address = server.Address;
        server.Dispose();
        var answer = await new HttpTimeSource(address, TimeSpan.FromSeconds(5)).FetchAsync();
        Assert.False(answer.Finished);
    }

    [Theory]
    [InlineData("https://time.example.com/", true)]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("http://[::1]:8080/", true)]
    [InlineData("http://localhost/", true)]
    [InlineData("http://example.com/", false)]
    [InlineData("http://127.0.0.1.example.com/", false)]
    [InlineData("http://10.0.0.1/", false)]
    [InlineData("ftp://127.0.0.1/", false)]
    [InlineData("127.0.0.1:8080", false)]
    [InlineData("", false)]
    public void Plain_http_is_accepted_for_loopback_hosts_only(string address, bool accepted)
    {
        var uri = TimeServerAddress.Check(address, out string? why);
        Assert.Equal(accepted, uri != null);
        // Exactly one of the address and the reason is null.
        Assert.Equal(accepted, why == null);
    }
}
