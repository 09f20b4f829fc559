namespace Purrtopia.Game.Platform.Web;

/// <summary>Writes the response body to a file, installing it only once the whole body has arrived.</summary>
/// <remarks>
/// The body streams into a temporary file beside the target and is renamed over it at the end, so a failed or
/// interrupted transfer never leaves a half-written file at the target path and an old file there survives it.
/// </remarks>
public sealed class DownloadHandlerFile(string? path) : DownloadHandler
{
    private string? partial;

    /// <summary>The file the body is written to: the full path, or the text as given when it names no file.</summary>
    public string Path { get; } = FullPath(path);

    /// <inheritdoc/>
    internal override async Task ReceiveAsync(Stream body, BodyLimits limits, CancellationToken token)
    {
        await using var file = Kept(OpenPartial);
        await CopyLimitedAsync(body, file, limits, token).ConfigureAwait(false);
    }

    /// <inheritdoc/>
    internal override void Complete(bool success)
    {
        // An error page is not the file that was asked for: the target keeps what it had, and no part file stays.
        try
        {
            if (success && partial is not null)
            {
                File.Move(partial, Path, overwrite: true);
                partial = null;
            }
        }
        finally
        {
            DeletePartial();
        }
    }

    /// <inheritdoc/>
    protected override void Dispose(bool disposing)
    {
        DeletePartial();
        base.Dispose(disposing);
    }

    // A path that names no file (none, empty, or holding a NUL) fails the download when it is to be kept, not the
    // call that asked for it.
    private static string FullPath(string? path)
    {
        try
        {
            return System.IO.Path.GetFullPath(path!);
        }
        catch (ArgumentException)
        {
            return path ?? "";
        }
    }

    // A file or folder that cannot be made or written is the body not being kept, however the system words it.
    private static T Kept<T>(Func<T> step)
    {
        try
        {
            return step();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new BodyNotKeptException(error);
        }
    }

    private FileStream OpenPartial()
    {
        var folder = System.IO.Path.GetDirectoryName(Path)!;
        Directory.CreateDirectory(folder);
        partial = System.IO.Path.Combine(folder, $".{System.IO.Path.GetFileName(Path)}.{Guid.NewGuid():N}.part");
        return new FileStream(partial, FileMode.CreateNew, FileAccess.Write, FileShare.None, 81920, useAsync: true);
    }

    private void DeletePartial()
    {
        if (partial is not null)
        {
            try
            {
                File.Delete(partial);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A leftover part file is harmless; it never takes the target's name.
            }

            partial = null;
        }
    }
}
