using Purrtopia.Engine.Resources;

namespace Purrtopia.Game.Platform.Web;

/// <summary>Decodes a PNG or JPEG response body into a picture; its pixels stay readable.</summary>
public sealed class DownloadHandlerTexture(string name) : DownloadHandlerBuffer
{
    /// <summary>The decoded picture, or null until a successful response has been decoded.</summary>
    public Sprite? Texture { get; private set; }

    /// <inheritdoc/>
    internal override void Complete(bool success)
    {
        if (success)
        {
            Texture = PictureDecoder.Decode(name, Data);
        }
    }
}
