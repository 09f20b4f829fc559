using System.Net;
using Purrtopia.Engine.Time;

namespace Purrtopia.Game.Platform.Web;

/// <summary>One HTTP request: built, sent once, then read once <see cref="IsDone"/> says its background transfer has ended.</summary>
/// <remarks>
/// After the end the flags, the status and the handlers' results can be read on the main thread.
/// Only http and https addresses are sent; anything else fails as a network error before any connection or file is
/// touched. Every request shares one <see cref="HttpClient"/>. A request that takes longer than <see cref="Timeout"/>
/// in all, body included, whose body pauses for longer than <see cref="IdleTimeout"/>, or whose body is past
/// <see cref="MaxResponseBytes"/> stops as a network error. Every failure sets <see cref="IsNetworkError"/> or
/// <see cref="IsHttpError"/>.
/// </remarks>
public sealed class WebRequest : IAsyncOperation, IDisposable
{
    /// <summary>The default limit of a response body: 64 MiB.</summary>
    public const long DefaultMaxResponseBytes = 64L << 20;

    /// <summary>How long a whole request may take by default, from sending to the body's last byte.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    /// <summary>How long a body may pause between two of its chunks by default.</summary>
    public static readonly TimeSpan DefaultIdleTimeout = TimeSpan.FromSeconds(10);

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        ConnectTimeout = TimeSpan.FromSeconds(10),
        AutomaticDecompression = DecompressionMethods.All,
        MaxAutomaticRedirections = 5,
    })
    {
        // Each request's own deadline covers the body too, which the client's timeout does not once headers arrive.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private readonly CancellationTokenSource cancel = new();
    private readonly IReadOnlyList<IMultipartFormSection>? form;
    private Task? transfer;
    private bool disposed;

    /// <summary>A request of the method to the address, with where its body goes and what it sends.</summary>
    public WebRequest(string url, string method, DownloadHandler? downloadHandler = null, UploadHandlerRaw? uploadHandler = null)
    {
        Url = url ?? "";
        Method = method;
        DownloadHandler = downloadHandler;
        UploadHandler = uploadHandler;
    }

    private WebRequest(string url, IReadOnlyList<IMultipartFormSection> form)
        : this(url, "POST", new DownloadHandlerBuffer())
    {
        this.form = form;
    }

    /// <summary>The address asked for.</summary>
    public string Url { get; }

    /// <summary>The HTTP method.</summary>
    public string Method { get; }

    /// <summary>Where the response body goes, or null to drop it.</summary>
    public DownloadHandler? DownloadHandler { get; }

    /// <summary>The body sent, or null for none.</summary>
    public UploadHandlerRaw? UploadHandler { get; }

    /// <summary>The largest response body taken; set before sending.</summary>
    public long MaxResponseBytes { get; set; } = DefaultMaxResponseBytes;

    /// <summary>How long the whole request may take, body included; set before sending.</summary>
    public TimeSpan Timeout { get; set; } = DefaultTimeout;

    /// <summary>How long the body may pause between two of its chunks; set before sending.</summary>
    public TimeSpan IdleTimeout { get; set; } = DefaultIdleTimeout;

    /// <summary>True once the transfer has ended, however it ended.</summary>
    public bool IsDone => transfer?.IsCompleted == true;

    /// <summary>True when no whole answer came or it could not be used: a refused, unreachable, timed-out or unsupported address, a body past the limit or too slow, or a data error.</summary>
    public bool IsNetworkError { get; private set; }

    /// <summary>True when the server answered with a status of 400 or more.</summary>
    public bool IsHttpError { get; private set; }

    /// <summary>True when the body arrived but could not be decoded or kept (a damaged picture, a file that could not be written); <see cref="IsNetworkError"/> is set with it.</summary>
    public bool IsDataError { get; private set; }

    /// <summary>The HTTP status of the answer, 0 while there is none.</summary>
    public long ResponseCode { get; private set; }

    /// <summary>What went wrong, in words, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>A GET whose body is kept in memory.</summary>
    public static WebRequest Get(string url) => new(url, "GET", new DownloadHandlerBuffer());

    /// <summary>A POST of a multipart form, whose answer is kept in memory.</summary>
    public static WebRequest Post(string url, IReadOnlyList<IMultipartFormSection> form) => new(url, form ?? []);

    /// <summary>Starts the transfer (once; later calls change nothing) and returns the request to wait on.</summary>
    public WebRequest SendWebRequest()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        transfer ??= Task.Run(TransferAsync);
        return this;
    }

    /// <summary>Stops a transfer still running and releases the handlers.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        cancel.Cancel();
        // The handler may still be writing: release it once the transfer has let go of it.
        if (transfer is { IsCompleted: false } running)
        {
            running.ContinueWith(_ => Release(), TaskScheduler.Default);
        }
        else
        {
            Release();
        }
    }

    private void Release()
    {
        DownloadHandler?.Dispose();
        cancel.Dispose();
    }

    private async Task TransferAsync()
    {
        var received = false;
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel.Token);
        try
        {
            if (!Uri.TryCreate(Url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
            {
                FailNetwork($"only http and https addresses can be requested, not \"{Url}\"");
                return;
            }

            deadline.CancelAfter(Timeout);
            using var message = new HttpRequestMessage(new HttpMethod(Method), address) { Content = RequestBody.Of(form, UploadHandler) };
            using var response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            ResponseCode = (long)response.StatusCode;
            IsHttpError = ResponseCode >= 400;
            if (IsHttpError)
            {
                Error = $"HTTP/{response.Version} {ResponseCode} {response.ReasonPhrase}";
            }

            if (DownloadHandler is { } handler)
            {
                if (response.Content.Headers.ContentLength > MaxResponseBytes)
                {
                    throw new ResponseTooLargeException(MaxResponseBytes);
                }

                await using var body = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
                await handler.ReceiveAsync(body, new BodyLimits(MaxResponseBytes, IdleTimeout), deadline.Token).ConfigureAwait(false);
            }

            received = true;
        }
        catch (Exception error) when (cancel.IsCancellationRequested && (error is OperationCanceledException or IOException or HttpRequestException))
        {
            FailNetwork("the request was stopped");
        }
        catch (Exception error) when (deadline.IsCancellationRequested && (error is OperationCanceledException or IOException or HttpRequestException))
        {
            FailNetwork($"no whole answer within {Timeout.TotalSeconds:0.###} s");
        }
        catch (BodyNotKeptException error)
        {
            FailData(error.Message);
        }
        catch (Exception error) when (error is HttpRequestException or IOException or TimeoutException or OperationCanceledException)
        {
            FailNetwork(error.Message);
        }
        catch (Exception error) when (error is FormatException or ArgumentException or InvalidOperationException)
        {
            // A method or content type that HTTP cannot carry: nothing was sent.
            FailNetwork($"the request could not be sent: {error.Message}");
        }
        finally
        {
            // Whatever stopped it, a transfer that did not end is never read as a success.
            if (!received && !IsNetworkError)
            {
                FailNetwork("the transfer stopped before it ended");
            }

            Finish(received && !IsHttpError);
        }
    }

    private void Finish(bool success)
    {
        if (DownloadHandler is null || disposed)
        {
            return;
        }

        try
        {
            DownloadHandler.Complete(success);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            FailData(error.Message);
        }
    }

    private void FailNetwork(string reason)
    {
        IsNetworkError = true;
        Error = reason;
    }

    // A body that could not be decoded or kept is no answer to the caller: both flags say so.
    private void FailData(string reason)
    {
        IsDataError = true;
        FailNetwork(reason);
    }
}
