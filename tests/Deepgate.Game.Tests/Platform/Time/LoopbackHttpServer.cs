using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Deepgate.Game.Tests.Platform.Time;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 (an ephemeral port) that answers every request with the same head, or
/// never answers at all when the head is null.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly string? head;
    private readonly List<TcpClient> held = new();

    /// <param name="dateLine">The Date header line to send ("Date: ..."), none when null unless <paramref name="hang"/>.</param>
    public LoopbackHttpServer(string? dateLine, bool hang = false)
    {
        head = hang ? null : "HTTP/1.1 200 OK\r\n" + (dateLine != null ? dateLine + "\r\n" : "") + "Content-Length: 2\r\nConnection: close\r\n\r\nok";
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public Uri Address => new("http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port + "/");

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            if (head == null)
            {
                lock (held) held.Add(client);
                continue;
            }
            _ = Task.Run(async () =>
            {
                using (client)
                {
                    var stream = client.GetStream();
                    var buffer = new byte[4096];
                    var request = new StringBuilder();
                    while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                    {
                        int n = await stream.ReadAsync(buffer);
                        if (n == 0) return;
                        request.Append(Encoding.ASCII.GetString(buffer, 0, n));
                    }
                    await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
                }
            });
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (held) foreach (var c in held) c.Dispose();
    }
}
