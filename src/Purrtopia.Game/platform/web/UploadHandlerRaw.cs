namespace Purrtopia.Game.Platform.Web;

/// <summary>A request body sent as it is, with its content type.</summary>
public sealed class UploadHandlerRaw(byte[] data)
{
    /// <summary>The bytes sent.</summary>
    public byte[] Data { get; } = data ?? throw new ArgumentNullException(nameof(data));

    /// <summary>The body's content type; empty sends none.</summary>
    public string ContentType { get; set; } = "";
}
