using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Purrtopia.Game.Tests.Net;

/// <summary>A small HTTP server on loopback whose answers a test sets per path; it records what it was sent.</summary>
public sealed class LocalWebServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ConcurrentDictionary<string, Action<HttpListenerContext>> routes = new();

    public LocalWebServer()
    {
        // A free port: taken by the system, released, then claimed by the listener.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Root = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(Root);
        listener.Start();
        _ = Task.Run(ServeAsync);
    }

    /// <summary>The server's address, ending in "/".</summary>
    public string Root { get; }

    /// <summary>Every request seen: method, path, content type and body.</summary>
    public ConcurrentQueue<(string Method, string Path, string? ContentType, byte[] Body)> Received { get; } = new();

    /// <summary>Answers the path with the status and body.</summary>
    public void Answer(string path, int status, byte[] body) => routes[path] = context =>
    {
        context.Response.StatusCode = status;
        context.Response.ContentLength64 = body.Length;
        context.Response.OutputStream.Write(body);
        context.Response.Close();
    };

    /// <summary>Promises a body of <paramref name="claimed"/> bytes, sends <paramref name="sent"/> of them and drops the connection.</summary>
    public void Break(string path, int claimed, int sent) => routes[path] = context =>
    {
        context.Response.ContentLength64 = claimed;
        context.Response.OutputStream.Write(new byte[sent]);
        context.Response.OutputStream.Flush();
        context.Response.Abort();
    };

    public void Dispose() => listener.Close();

    private async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception error) when (error is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            using var body = new MemoryStream();
            await context.Request.InputStream.CopyToAsync(body);
            var path = context.Request.Url!.AbsolutePath;
            Received.Enqueue((context.Request.HttpMethod, path, context.Request.ContentType, body.ToArray()));
            if (routes.TryGetValue(path, out var route))
            {
                route(context);
            }
            else
            {
                context.Response.StatusCode = 404;
                context.Response.Close();
            }
        }
    }
}
