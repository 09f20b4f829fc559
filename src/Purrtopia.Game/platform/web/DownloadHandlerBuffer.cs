using System.Text;

namespace Purrtopia.Game.Platform.Web;

/// <summary>Keeps the response body in memory.</summary>
public class DownloadHandlerBuffer : DownloadHandler
{
    private readonly MemoryStream received = new();

    /// <summary>The bytes received.</summary>
    public byte[] Data => received.ToArray();

    /// <summary>The bytes received, read as UTF-8 text.</summary>
    public string Text => Encoding.UTF8.GetString(received.GetBuffer(), 0, (int)received.Length);

    /// <inheritdoc/>
    internal override Task ReceiveAsync(Stream body, BodyLimits limits, CancellationToken token) =>
        CopyLimitedAsync(body, received, limits, token);

    /// <inheritdoc/>
    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            received.Dispose();
        }

        base.Dispose(disposing);
    }
}
