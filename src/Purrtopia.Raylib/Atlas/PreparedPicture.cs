using System.Buffers;
using Purrtopia.Engine.Resources;

namespace Purrtopia.Raylib.Atlas;

/// <summary>
/// A painted picture made ready for its atlas cell: unpacked, premultiplied with its border, and its opaque rectangle
/// found. For the large pictures this runs on a worker thread, so the frame that uploads one only copies it to the GPU.
/// </summary>
internal sealed class PreparedPicture
{
    private PreparedPicture(byte[] padded, int length, AtlasRect? opaque)
    {
        Padded = padded;
        Length = length;
        Opaque = opaque;
    }

    /// <summary>Pictures with more pixels than this are prepared off the main thread (about 0.3 ms of work below it).</summary>
    public const int WorkerPixels = 256 * 256;

    /// <summary>The cell's pixels, border included, premultiplied; rented from the shared pool, see <see cref="Release"/>.</summary>
    public byte[] Padded { get; }

    /// <summary>Bytes of <see cref="Padded"/> in use.</summary>
    public int Length { get; }

    /// <summary>The picture's fully opaque rectangle (see <see cref="OpaqueArea"/>).</summary>
    public AtlasRect? Opaque { get; }

    /// <summary>Prepares a picture that is ready (see <see cref="Sprite.IsReady"/>) for a cell of <paramref name="cellWidth"/> × <paramref name="cellHeight"/>.</summary>
    public static PreparedPicture Prepare(Sprite picture, int cellWidth, int cellHeight)
    {
        var length = cellWidth * cellHeight * 4;
        var padded = ArrayPool<byte>.Shared.Rent(length);
        var width = cellWidth - 2 * AtlasPage.Padding;
        var height = cellHeight - 2 * AtlasPage.Padding;
        var straight = ArrayPool<byte>.Shared.Rent(width * height * 4);
        picture.CopyPixels(straight);
        var opaque = OpaqueArea.Find(width, height, straight);
        AtlasPage.PremultipliedWithBorder(width, height, straight, padded);
        ArrayPool<byte>.Shared.Return(straight);
        return new PreparedPicture(padded, length, opaque);
    }

    /// <summary>Gives the pixels back to the pool once they are on the GPU.</summary>
    public void Release() => ArrayPool<byte>.Shared.Return(Padded);
}
