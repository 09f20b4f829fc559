/*
 * Runs the built game as a separate process and judges it by its exit code and the picture it
 * saves. One test checks the size and colours after a longer run, the other that very short runs
 * end cleanly. Both keep the game's data and pictures in a temporary folder, deleted when the test
 * is disposed.
 */
using System.Buffers.Binary;
using Purrtopia.Raylib.Window;
using static Raylib_cs.Raylib;

namespace Purrtopia.Tests.Window;

public sealed class WindowSmokeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("purrtopia-window-").FullName;

    [WindowFact]
    public void The_game_window_runs_240_frames_and_saves_a_picture_of_itself()
    {
        var screenshot = Path.Combine(folder, "shot.png");
        var (exitCode, error) = WindowEnvironment.RunGame(
            ["--screenshot", screenshot, "--frames", "240", "--data-dir", Path.Combine(folder, "data")],
            TimeSpan.FromMinutes(2));

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        Assert.True(File.Exists(screenshot), $"no screenshot was written; stderr: {error}");

        var (width, height) = PngSize(screenshot);
        if (WindowEnvironment.HasDisplay)
        {
            Assert.InRange(width, WindowSizing.MinimumWidth, int.MaxValue);
            // The size depends on the desktop here, so only the shape is checked, to one decimal:
            // 750 / 1334 is about 0.56 and rounds to 0.6. On the virtual screen the exact size is
            // known.
            Assert.Equal(750f / 1334f, (float)width / height, 1);
        }
        else
        {
            Assert.Equal(WindowSizing.Initial(WindowEnvironment.VirtualScreenWidth, WindowEnvironment.VirtualScreenHeight), (width, height));
        }

        var (distinct, commonestShare) = ColourSpread(screenshot);
        // A blank window would give one colour with a share of 1.0; the two limits also catch a
        // nearly blank one.
        Assert.True(distinct >= 16, $"only {distinct} colours: the window looks blank");
        Assert.True(commonestShare < 0.9, $"one colour covers {commonestShare:P0} of the window");
    }

    // The first frames lend the GL context to the driver's warm-up on a thread of its own: a run that ends, or saves a
    // picture, while the warm-up holds it must wait for it and take the context back (it crashed in GL instead).
    [WindowFact]
    public void A_run_that_ends_or_saves_a_picture_in_its_first_frames_exits_cleanly()
    {
        // The two runs use different data folders, so the second does not start from what the
        // first stored.
        var (exitCode, error) = WindowEnvironment.RunGame(["--frames", "3", "--data-dir", Path.Combine(folder, "ends")], TimeSpan.FromMinutes(2));
        Assert.True(exitCode == 0, $"ending at frame 3: exit code {exitCode}: {error}");

        var screenshot = Path.Combine(folder, "early.png");
        (exitCode, error) = WindowEnvironment.RunGame(["--screenshot", screenshot, "--frames", "4", "--data-dir", Path.Combine(folder, "saves")], TimeSpan.FromMinutes(2));
        Assert.True(exitCode == 0, $"a picture at frame 4: exit code {exitCode}: {error}");
        var (distinct, _) = ColourSpread(screenshot);
        Assert.True(distinct >= 16, $"only {distinct} colours at frame 4: the loading screen is not drawn");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static (int Width, int Height) PngSize(string path)
    {
        // Signature (8 bytes), IHDR length and type (8 bytes), then width and height, big-endian.
        var header = File.ReadAllBytes(path).AsSpan(0, 24);
        // Without a valid signature, the bytes read below would be meaningless as a size. A file
        // under 24 bytes already throws at the slice above.
        Assert.True(header[..8].SequenceEqual(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }), "not a PNG file");
        return (BinaryPrimitives.ReadInt32BigEndian(header[16..]), BinaryPrimitives.ReadInt32BigEndian(header[20..]));
    }

    private static (int Distinct, double CommonestShare) ColourSpread(string path)
    {
        var image = LoadImage(path);
        try
        {
            var counts = new Dictionary<int, int>();
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var c = GetImageColor(image, x, y);
                    // Red, green and blue are packed into one number, so (255, 128, 0) becomes
                    // 0xFF8000. Alpha is left out: pixels that differ only in it count as one
                    // colour.
                    var key = (c.R << 16) | (c.G << 8) | c.B;
                    counts[key] = counts.GetValueOrDefault(key) + 1;
                }
            }

            // An image without pixels leaves no counts, and Max then throws instead of returning a
            // share.
            return (counts.Count, (double)counts.Values.Max() / (image.Width * image.Height));
        }
        finally
        {
            // The pixels are in native memory, which the garbage collector does not free.
            UnloadImage(image);
        }
    }
}
