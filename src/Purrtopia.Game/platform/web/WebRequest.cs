using System.Net;
using Purrtopia.Engine.Time;

namespace Purrtopia.Game.Platform.Web;

/// <summary>One HTTP request: built, sent once, then read once <see cref="IsDone"/> says its background transfer has ended.</summary>
/// <remarks>
/// After the end the flags, the status and the handlers' results can be read on the main thread.
/// Only http and https addresses are sent; anything else fails as a network error before any connection or file is
/// touched. Every request shares one <see cref="HttpClient"/>, with timeouts, and a body past
/// <see cref="MaxResponseBytes"/> stops the transfer as a network error.
/// </remarks>
public sealed class WebRequest : IAsyncOperation, IDisposable
{
    /// <summary>The default limit of a response body: 64 MiB.</summary>
    public const long DefaultMaxResponseBytes = 64L << 20;

    /// <summary>How long a whole request may take.</summary>
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(30);

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        ConnectTimeout = TimeSpan.FromSeconds(10),
        AutomaticDecompression = DecompressionMethods.All,
        MaxAutomaticRedirections = 5,
    })
    {
        Timeout = RequestTimeout,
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

    /// <summary>True once the transfer has ended, however it ended.</summary>
    public bool IsDone => transfer?.IsCompleted == true;

    /// <summary>True when no answer came: a refused, unreachable, timed-out or unsupported address, or a body past the limit.</summary>
    public bool IsNetworkError { get; private set; }

    /// <summary>True when the server answered with a status of 400 or more.</summary>
    public bool IsHttpError { get; private set; }

    /// <summary>True when the body arrived but could not be decoded or kept (a damaged picture, a file that could not be written).</summary>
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
        try
        {
            if (!Uri.TryCreate(Url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
            {
                FailNetwork($"only http and https addresses can be requested, not \"{Url}\"");
                return;
            }

            using var message = new HttpRequestMessage(new HttpMethod(Method), address) { Content = RequestBody.Of(form, UploadHandler) };
            using var response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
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

                await using var body = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
                await handler.ReceiveAsync(body, MaxResponseBytes, cancel.Token).ConfigureAwait(false);
            }

            received = true;
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            FailNetwork("the request was stopped");
        }
        catch (OperationCanceledException)
        {
            FailNetwork($"no answer within {RequestTimeout.TotalSeconds:0} s");
        }
        catch (Exception error) when (error is HttpRequestException or IOException)
        {
            FailNetwork(error.Message);
        }
        catch (Exception error) when (error is FormatException or ArgumentException or InvalidOperationException)
        {
            // A method or content type that HTTP cannot carry: nothing was sent.
            FailNetwork($"the request could not be sent: {error.Message}");
        }
        catch (UnauthorizedAccessException error)
        {
            // Only the file system refuses access: the body arrived but could not be kept.
            IsDataError = true;
            Error = error.Message;
        }
        finally
        {
            // Whatever stopped it, a transfer that did not end is never read as a success.
            if (!received && !IsNetworkError && !IsDataError)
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
            IsDataError = true;
            Error = error.Message;
        }
    }

    private void FailNetwork(string reason)
    {
        IsNetworkError = true;
        Error = reason;
    }
}
