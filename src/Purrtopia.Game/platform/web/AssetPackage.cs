using System.IO.Compression;
using System.Text;

namespace Purrtopia.Game.Platform.Web;

/// <summary>A package of resources fetched at run time: a zip whose entries are named by resource path.</summary>
/// <remarks>Pictures (.png, .jpg, .jpeg) load as sprites, sounds (.wav, .ogg) as audio clips, and every entry also as its raw bytes or UTF-8 text.</remarks>
public sealed class AssetPackage
{
    /// <summary>The most entries a package may hold.</summary>
    public const int MaxEntries = 4096;

    private readonly Dictionary<string, object> assets;

    private AssetPackage(string name, Dictionary<string, object> assets)
    {
        Name = name;
        this.assets = assets;
    }

    /// <summary>Where the package came from.</summary>
    public string Name { get; }

    /// <summary>Every resource path in the package, in entry order.</summary>
    public IReadOnlyCollection<string> GetAllAssetNames() => assets.Keys;

    /// <summary>True when the package holds a resource of that path.</summary>
    public bool Contains(string path) => assets.ContainsKey(path);

    /// <summary>The resource at the path as a T (a sprite, an audio clip, its bytes or its text), or null when there is none of that kind.</summary>
    public T? LoadAsset<T>(string path)
        where T : class
    {
        if (!assets.TryGetValue(path, out var asset))
        {
            return null;
        }

        return asset switch
        {
            T typed => typed,
            byte[] bytes when typeof(T) == typeof(string) => Encoding.UTF8.GetString(bytes) as T,
            _ => null,
        };
    }

    /// <summary>Reads a package, checking its CRC-32 first unless <paramref name="expectedCrc"/> has all 32 bits set.</summary>
    /// <exception cref="InvalidDataException">The checksum differs, the zip is damaged, too big when unpacked, its pictures hold more than <see cref="PictureDecoder.MaxPixels"/> pixels or its sounds more than <see cref="SoundDecoder.MaxSamples"/> samples together, or an entry cannot be decoded.</exception>
    public static AssetPackage Load(string name, byte[] data, uint expectedCrc, long maxUnpackedBytes)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (expectedCrc != uint.MaxValue && Crc32.Compute(data) is var actual && actual != expectedCrc)
        {
            throw new InvalidDataException($"{name} has the checksum {actual:x8}, expected {expectedCrc:x8}");
        }

        var assets = new Dictionary<string, object>(StringComparer.Ordinal);
        long unpacked = 0;
        using var zip = OpenZip(name, data);
        if (zip.Entries.Count > MaxEntries)
        {
            throw new InvalidDataException($"{name} holds more than {MaxEntries} entries");
        }

        var entries = new List<(string Path, byte[] Bytes)>();
        foreach (var entry in zip.Entries)
        {
            // Folders are only names; nothing is ever written to disk, so entry paths stay names too.
            if (entry.FullName.EndsWith('/'))
            {
                continue;
            }

            unpacked += entry.Length;
            if (entry.Length < 0 || unpacked > maxUnpackedBytes)
            {
                throw new InvalidDataException($"{name} unpacks into more than {maxUnpackedBytes} bytes");
            }

            entries.Add((entry.FullName, ReadEntry(name, entry)));
        }

        // Pictures decode into far more than their bytes: the package's pixels are counted from the headers first.
        PictureDecoder.CheckPixels(name, entries.Where(entry => IsPicture(entry.Path)).Sum(entry => Pixels(entry.Path, entry.Bytes)));
        // Sounds likewise, with one budget of samples: a WAV states its length in its header, so all of theirs are
        // counted first. Ogg Vorbis states none before its last page, so each stream decodes against what is left
        // and the package fails as soon as it passes.
        long waveSamples = entries.Where(entry => SoundType(entry.Path) == AudioType.WAV).Sum(entry => SoundDecoder.MeasureWave(entry.Path, entry.Bytes));
        SoundDecoder.CheckSamples(name, waveSamples);
        long vorbisSamplesLeft = SoundDecoder.MaxSamples - waveSamples;
        foreach (var (path, bytes) in entries)
        {
            assets[path] = Decode(path, bytes, ref vorbisSamplesLeft);
        }

        return new AssetPackage(name, assets);
    }

    private static long Pixels(string path, byte[] bytes)
    {
        var (width, height) = PictureDecoder.Measure(path, bytes);
        return (long)width * height;
    }

    private static bool IsPicture(string path) => Path.GetExtension(path).ToUpperInvariant() is ".PNG" or ".JPG" or ".JPEG";

    private static ZipArchive OpenZip(string name, byte[] data)
    {
        try
        {
            return new ZipArchive(new MemoryStream(data, writable: false), ZipArchiveMode.Read);
        }
        catch (InvalidDataException error)
        {
            throw new InvalidDataException($"{name} is not a zip package: {error.Message}", error);
        }
    }

    private static byte[] ReadEntry(string name, ZipArchiveEntry entry)
    {
        using var content = entry.Open();
        using var bytes = new MemoryStream((int)entry.Length);
        content.CopyTo(bytes);
        // The stated length is the entry's own claim; trust only what unpacked.
        if (bytes.Length != entry.Length)
        {
            throw new InvalidDataException($"{name}: {entry.FullName} does not unpack to its stated length");
        }

        return bytes.ToArray();
    }

    private static object Decode(string path, byte[] bytes, ref long vorbisSamplesLeft)
    {
        if (IsPicture(path))
        {
            return PictureDecoder.Decode(path, bytes);
        }

        switch (SoundType(path))
        {
            case AudioType.WAV:
                return SoundDecoder.Decode(path, bytes, AudioType.WAV);
            case AudioType.OGGVORBIS:
                var clip = SoundDecoder.Decode(path, bytes, AudioType.OGGVORBIS, vorbisSamplesLeft);
                vorbisSamplesLeft -= clip.SampleCount;
                return clip;
            default:
                return bytes;
        }
    }

    private static AudioType SoundType(string path) => Path.GetExtension(path).ToUpperInvariant() switch
    {
        ".WAV" => AudioType.WAV,
        ".OGG" => AudioType.OGGVORBIS,
        _ => AudioType.UNKNOWN,
    };
}
