namespace Purrtopia.Game.Platform.Web;

/// <summary>Where a request's response body goes and what it is turned into once it has arrived.</summary>
/// <remarks>Both steps run on the transfer's background thread, so decoding never holds up a frame.</remarks>
public abstract class DownloadHandler : IDisposable
{
    /// <summary>Takes the response body as it streams in, within the limits of its size and of its pauses.</summary>
    /// <exception cref="ResponseTooLargeException">The body is larger than the limit.</exception>
    /// <exception cref="TimeoutException">The body paused for longer than the limit.</exception>
    /// <exception cref="BodyNotKeptException">The body could not be kept.</exception>
    internal abstract Task ReceiveAsync(Stream body, BodyLimits limits, CancellationToken token);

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

    /// <summary>Copies the body into <paramref name="target"/> and flushes it, counting the bytes and timing each wait for the next chunk.</summary>
    /// <exception cref="ResponseTooLargeException">The body is larger than the limit.</exception>
    /// <exception cref="TimeoutException">No chunk came within the idle limit.</exception>
    /// <exception cref="BodyNotKeptException">The target refused a write.</exception>
    private protected static async Task CopyLimitedAsync(Stream body, Stream target, BodyLimits limits, CancellationToken token)
    {
        ArgumentNullException.ThrowIfNull(body);
        ArgumentNullException.ThrowIfNull(target);
        var buffer = new byte[81920];
        long total = 0;
        using var idle = CancellationTokenSource.CreateLinkedTokenSource(token);
        while (true)
        {
            // A body that stalls is given up on long before the whole deadline.
            idle.CancelAfter(limits.IdleTimeout);
            int read;
            try
            {
                read = await body.ReadAsync(buffer, idle.Token).ConfigureAwait(false);
            }
            catch (Exception error) when ((error is OperationCanceledException or IOException) && idle.IsCancellationRequested && !token.IsCancellationRequested)
            {
                throw new TimeoutException($"no data came for {limits.IdleTimeout.TotalSeconds:0.###} s", error);
            }

            total += read;
            if (total > limits.MaxBytes)
            {
                throw new ResponseTooLargeException(limits.MaxBytes);
            }

            try
            {
                if (read == 0)
                {
                    await target.FlushAsync(token).ConfigureAwait(false);
                    return;
                }

                await target.WriteAsync(buffer.AsMemory(0, read), token).ConfigureAwait(false);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                throw new BodyNotKeptException(error);
            }
        }
    }
}
