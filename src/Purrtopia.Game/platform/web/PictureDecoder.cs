using Purrtopia.Engine.Resources;
using StbImageSharp;

namespace Purrtopia.Game.Platform.Web;

/// <summary>Turns PNG and JPEG bytes into the engine's pictures.</summary>
public static class PictureDecoder
{
    /// <summary>The largest side accepted: a few kilobytes of PNG can claim a picture of many gigabytes.</summary>
    public const int MaxSide = 8192;

    /// <summary>The picture in <paramref name="data"/>, named <paramref name="name"/>.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a PNG or JPEG picture of at most <see cref="MaxSide"/> a side.</exception>
    public static Sprite Decode(string name, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        try
        {
            var info = ImageInfo.FromStream(new MemoryStream(data, writable: false))
                ?? throw new InvalidDataException($"{name} is not a picture");
            if (info.Width <= 0 || info.Height <= 0 || info.Width > MaxSide || info.Height > MaxSide)
            {
                throw new InvalidDataException($"{name} is {info.Width} x {info.Height}, more than {MaxSide} a side");
            }

            var image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
            return new Sprite(name, image.Width, image.Height, image.Data);
        }
        catch (Exception error) when (error is not InvalidDataException and not OutOfMemoryException)
        {
            // The decoder reports damaged data with plain exceptions of its own.
            throw new InvalidDataException($"{name} could not be decoded: {error.Message}", error);
        }
    }
}
