namespace Purrtopia.Game.Platform.Web;

/// <summary>Where a request's response body goes and what it is turned into once it has arrived.</summary>
/// <remarks>Both steps run on the transfer's background thread, so decoding never holds up a frame.</remarks>
public abstract class DownloadHandler : IDisposable
{
    /// <summary>Takes the response body as it streams in; more than <paramref name="limit"/> bytes fails the request.</summary>
    internal abstract Task ReceiveAsync(Stream body, long limit, CancellationToken token);

    /// <summary>Finishes once the transfer has ended: <paramref name="success"/> is false for an error status or a body that did not fully arrive, which is not decoded.</summary>
    /// <exception cref="InvalidDataException">The body could not be decoded.</exception>
    /// <exception cref="IOException">The body could not be kept.</exception>
    internal virtual void Complete(bool success)
    {
    }

    /// <summary>Releases what the handler holds on to.</summary>
    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Releases what the handler holds on to.</summary>
    protected virtual void Dispose(bool disposing)
    {
    }

    /// <summary>Copies the body into <paramref name="target"/>, counting bytes against the limit.</summary>
    protected static async Task CopyLimitedAsync(Stream body, Stream target, long limit, CancellationToken token)
    {
        ArgumentNullException.ThrowIfNull(body);
        ArgumentNullException.ThrowIfNull(target);
        var buffer = new byte[81920];
        long total = 0;
        int read;
        while ((read = await body.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            total += read;
            if (total > limit)
            {
                throw new ResponseTooLargeException(limit);
            }

            await target.WriteAsync(buffer.AsMemory(0, read), token).ConfigureAwait(false);
        }
    }
}
