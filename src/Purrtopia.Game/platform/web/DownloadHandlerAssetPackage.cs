namespace Purrtopia.Game.Platform.Web;

/// <summary>Reads a response body as an asset package, checked against its expected CRC-32 (all 32 bits set: no check).</summary>
public sealed class DownloadHandlerAssetPackage(string name, uint crc) : DownloadHandlerBuffer
{
    private long limit;

    /// <summary>The package, or null until a successful response has been read.</summary>
    public AssetPackage? AssetPackage { get; private set; }

    /// <inheritdoc/>
    internal override Task ReceiveAsync(Stream body, BodyLimits limits, CancellationToken token)
    {
        limit = limits.MaxBytes;
        return base.ReceiveAsync(body, limits, token);
    }

    /// <inheritdoc/>
    internal override void Complete(bool success)
    {
        if (success)
        {
            // Unpacked, a package may hold no more than a response may bring.
            AssetPackage = AssetPackage.Load(name, Data, crc, limit);
        }
    }
}
