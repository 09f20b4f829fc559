using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;

namespace Purrtopia.Game.Tests.Net;

/// <summary>A small HTTP server on loopback whose answers a test sets per path; it records what it was sent.</summary>
public sealed class LocalWebServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ConcurrentDictionary<string, Func<HttpListenerContext, Task>> routes = new();
    private readonly CancellationTokenSource closing = new();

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
    public void Answer(string path, int status, byte[] body) => routes[path] = async context =>
    {
        context.Response.StatusCode = status;
        context.Response.ContentLength64 = body.Length;
        await context.Response.OutputStream.WriteAsync(body);
        context.Response.Close();
    };

    /// <summary>Promises a body of <paramref name="claimed"/> bytes, sends <paramref name="sent"/> of them and drops the connection.</summary>
    public void Break(string path, int claimed, int sent) => routes[path] = async context =>
    {
        context.Response.ContentLength64 = claimed;
        await context.Response.OutputStream.WriteAsync(new byte[sent]);
        await context.Response.OutputStream.FlushAsync();
        context.Response.Abort();
    };

    /// <summary>Sends the headers of a body of <paramref name="length"/> bytes at once, then the body one byte every <paramref name="every"/>.</summary>
    public void Trickle(string path, int length, TimeSpan every) => routes[path] = async context =>
    {
        context.Response.ContentLength64 = length;
        for (var sent = 0; sent < length; sent++)
        {
            await context.Response.OutputStream.WriteAsync(new byte[1], closing.Token);
            await context.Response.OutputStream.FlushAsync(closing.Token);
            await Task.Delay(every, closing.Token);
        }

        context.Response.Close();
    };

    /// <summary>Answers the path with a zip of <paramref name="count"/> blank PNGs of the given size, "0.png" on.</summary>
    public void AnswerPicturePackage(string path, int count, int width, int height)
    {
        var picture = BlankPng.Of(width, height);
        using var zip = new MemoryStream();
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
        {
            for (var n = 0; n < count; n++)
            {
                using var entry = archive.CreateEntry($"{n}.png", CompressionLevel.NoCompression).Open();
                entry.Write(picture);
            }
        }

        Answer(path, 200, zip.ToArray());
    }

    public void Dispose()
    {
        closing.Cancel();
        listener.Close();
        closing.Dispose();
    }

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
                // Each answer on its own: a slow one must not hold up the rest.
                _ = Task.Run(() => RespondAsync(context, route));
            }
            else
            {
                context.Response.StatusCode = 404;
                context.Response.Close();
            }
        }
    }

    private static async Task RespondAsync(HttpListenerContext context, Func<HttpListenerContext, Task> route)
    {
        try
        {
            await route(context);
        }
        catch (Exception error) when (error is HttpListenerException or IOException or ObjectDisposedException or OperationCanceledException)
        {
            // The client went away, or the server closed: the answer ends here.
        }
    }
}
