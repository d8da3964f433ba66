using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tessel.Engine.Tests.Services;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 that answers each path with scripted raw bytes, so tests can
/// send exactly the broken answers (short bodies, silence) a real network produces.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, Func<NetworkStream, Task>> routes = [];
    private readonly CancellationTokenSource stop = new();

    public LoopbackServer()
    {
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}{path}";

    /// <summary>Answers <paramref name="path"/> with a status, a body and (unless given) its true length.</summary>
    public LoopbackServer Answer(string path, int status, string body, int? contentLength = null)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        routes[path] = async stream =>
        {
            var head = $"HTTP/1.1 {status} X\r\nContent-Length: {contentLength ?? bytes.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(bytes);
        };
        return this;
    }

    /// <summary>Accepts the request on <paramref name="path"/> and never answers.</summary>
    public LoopbackServer Silent(string path)
    {
        routes[path] = _ => Task.Delay(Timeout.Infinite, stop.Token);
        return this;
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception)
            {
                return;
            }

            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadRequestPath(stream);
                if (routes.TryGetValue(path, out var route)) await route(stream);
                else await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
                await stream.FlushAsync();
            }
            catch (Exception)
            {
                // The client went away; nothing to do.
            }
        }
    }

    private static async Task<string> ReadRequestPath(NetworkStream stream)
    {
        var text = new StringBuilder();
        var buffer = new byte[1024];
        while (!text.ToString().Contains("\r\n\r\n"))
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0) break;
            text.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }

        var line = text.ToString().Split("\r\n")[0].Split(' ');
        return line.Length > 1 ? line[1] : "/";
    }
}
