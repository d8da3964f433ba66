using System.Collections.Concurrent;
using System.Net;
using Managers;

namespace Tessel.ContentServer;

/// <summary>
/// Serves the files of one content folder over HTTP on the loopback interface, under
/// "/tesselmahjong/" (and at the root). Only plain file names are served; anything that looks like
/// a path is answered with 404, so a request can never reach outside the folder.
/// </summary>
public sealed class ContentServerHost : IDisposable
{
    /// <summary>The path part under which the content lives.</summary>
    public const string PathPrefix = "/tesselmahjong/";

    private readonly HttpListener listener = new();
    private readonly string root;
    private readonly CancellationTokenSource stopping = new();
    private readonly ConcurrentDictionary<string, int> requestCounts = new(StringComparer.Ordinal);
    private Task? loop;

    public ContentServerHost(int port, string root)
    {
        Port = port;
        this.root = Path.GetFullPath(root);
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
    }

    public int Port { get; }

    /// <summary>The content base address a game takes as its setting.</summary>
    public string BaseAddress => $"http://127.0.0.1:{Port}{PathPrefix}";

    /// <summary>Faults by file name; change them at any time.</summary>
    public ConcurrentDictionary<string, ContentFault> Faults { get; } = new(StringComparer.Ordinal);

    /// <summary>How many requests reached each file name.</summary>
    public int RequestCount(string name) => requestCounts.TryGetValue(name, out var n) ? n : 0;

    /// <summary>Starts serving (returns at once).</summary>
    public void Start()
    {
        listener.Start();
        loop = Task.Run(AcceptLoop);
    }

    /// <summary>A free loopback port at the time of the call.</summary>
    public static int FreePort()
    {
        var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task AcceptLoop()
    {
        while (!stopping.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(() => Serve(context));
        }
    }

    private async Task Serve(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            var name = FileNameOf(context.Request.Url?.AbsolutePath ?? "");
            if (name != null) requestCounts.AddOrUpdate(name, 1, (_, n) => n + 1);
            var fault = name != null && Faults.TryGetValue(name, out var f) ? f : null;
            if (fault != null && fault.Delay > TimeSpan.Zero) await Task.Delay(fault.Delay, stopping.Token).ConfigureAwait(false);
            if (fault is { Status: > 0 })
            {
                Answer(response, fault.Status);
                return;
            }
            var path = name == null ? null : Path.Combine(root, name);
            if (context.Request.HttpMethod != "GET" && context.Request.HttpMethod != "HEAD")
            {
                Answer(response, 405);
                return;
            }
            if (path == null || !File.Exists(path))
            {
                Answer(response, 404);
                return;
            }
            var body = await File.ReadAllBytesAsync(path, stopping.Token).ConfigureAwait(false);
            response.StatusCode = 200;
            response.ContentType = ContentTypeOf(name!);
            response.ContentLength64 = body.Length;
            if (context.Request.HttpMethod == "HEAD")
            {
                response.Close();
                return;
            }
            if (fault is { TruncateAt: >= 0 } && fault.TruncateAt < body.Length)
            {
                await response.OutputStream.WriteAsync(body.AsMemory(0, fault.TruncateAt), stopping.Token).ConfigureAwait(false);
                await response.OutputStream.FlushAsync(stopping.Token).ConfigureAwait(false);
                response.Abort();
                return;
            }
            await response.OutputStream.WriteAsync(body, stopping.Token).ConfigureAwait(false);
            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or OperationCanceledException or ObjectDisposedException or InvalidOperationException)
        {
            try
            {
                response.Abort();
            }
            catch (ObjectDisposedException)
            {
                // The connection is gone already.
            }
        }
    }

    /// <summary>The file name a request path asks for, or null when it is not one plain name.</summary>
    internal static string? FileNameOf(string requestPath)
    {
        var rest = requestPath.StartsWith(PathPrefix, StringComparison.Ordinal) ? requestPath[PathPrefix.Length..]
            : requestPath.StartsWith('/') ? requestPath[1..]
            : requestPath;
        var name = Uri.UnescapeDataString(rest);
        return ContentFileName.IsSafe(name) ? name : null;
    }

    private static void Answer(HttpListenerResponse response, int status)
    {
        response.StatusCode = status;
        response.ContentLength64 = 0;
        response.Close();
    }

    private static string ContentTypeOf(string name) =>
        name.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? "application/json" : "application/octet-stream";

    public void Dispose()
    {
        stopping.Cancel();
        try
        {
            listener.Stop();
            listener.Close();
        }
        catch (ObjectDisposedException)
        {
            // Already closed.
        }
        try
        {
            loop?.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
            // The accept loop ends by its listener closing under it.
        }
        stopping.Dispose();
    }
}
