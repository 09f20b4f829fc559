using Purrtopia.Engine.Resources;
using StbImageSharp;

namespace Purrtopia.Game.Platform.Web;

/// <summary>Turns PNG and JPEG bytes into the engine's pictures.</summary>
public static class PictureDecoder
{
    /// <summary>The largest side accepted: a few kilobytes of PNG can claim a picture of many gigabytes.</summary>
    public const int MaxSide = 8192;

    /// <summary>The most pixels one response decodes into, a picture or a whole package: 16 Mi, 64 MiB of RGBA.</summary>
    public const long MaxPixels = 1L << 24;

    /// <summary>The width and height the picture's header states, read without decoding it.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a PNG or JPEG picture of at most <see cref="MaxSide"/> a side.</exception>
    public static (int Width, int Height) Measure(string name, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ImageInfo info;
        try
        {
            info = ImageInfo.FromStream(new MemoryStream(data, writable: false))
                ?? throw new InvalidDataException($"{name} is not a picture");
        }
        catch (Exception error) when (error is not InvalidDataException and not OutOfMemoryException)
        {
            throw new InvalidDataException($"{name} could not be read: {error.Message}", error);
        }

        if (info.Width <= 0 || info.Height <= 0 || info.Width > MaxSide || info.Height > MaxSide)
        {
            throw new InvalidDataException($"{name} is {info.Width} x {info.Height}, more than {MaxSide} a side");
        }

        return (info.Width, info.Height);
    }

    /// <summary>The picture in <paramref name="data"/>, named <paramref name="name"/>.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a PNG or JPEG picture of at most <see cref="MaxSide"/> a side and <see cref="MaxPixels"/> pixels.</exception>
    public static Sprite Decode(string name, byte[] data)
    {
        var (width, height) = Measure(name, data);
        CheckPixels(name, (long)width * height);
        try
        {
            var image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
            return new Sprite(name, image.Width, image.Height, image.Data);
        }
        catch (Exception error) when (error is not InvalidDataException and not OutOfMemoryException)
        {
            // The decoder reports damaged data with plain exceptions of its own.
            throw new InvalidDataException($"{name} could not be decoded: {error.Message}", error);
        }
    }

    /// <summary>Refuses a count of pixels past <see cref="MaxPixels"/>, before anything is decoded.</summary>
    /// <exception cref="InvalidDataException">The pixels are too many.</exception>
    public static void CheckPixels(string name, long pixels)
    {
        if (pixels > MaxPixels)
        {
            throw new InvalidDataException($"{name} decodes into {pixels} pixels, more than {MaxPixels}");
        }
    }
}
