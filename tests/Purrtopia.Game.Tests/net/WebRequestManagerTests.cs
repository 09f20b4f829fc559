/*
 * Drives WebRequestManager and WebRequest against a real HTTP server on loopback, covering plain
 * requests, decoded media, uploads, downloads, time limits and size limits. A test sets the
 * server's answers first, then issues requests, then calls StepUntil, because results are
 * delivered while game frames are stepped and the network needs real time in between. Callbacks
 * write into local variables, which are checked once all the expected ones have arrived. Responses
 * may finish in any order, so results are sorted or looked up by key rather than by position.
 */
using System.IO.Compression;
using System.Text;
using Purrtopia.Engine.Resources;
using Purrtopia.Game.Content;
using Purrtopia.Engine.Scene;
using Purrtopia.Game.Platform.Web;

namespace Purrtopia.Game.Tests.Net;

public sealed class WebRequestManagerTests : IDisposable
{
    // Nothing listens on port 1 of loopback: the connection is refused at once.
    private const string Unreachable = "http://127.0.0.1:1/x";

    private readonly LocalWebServer server = new();
    private readonly GameHarness game = GameHarness.Start();
    /// <summary>
    /// A new folder for each test case, so a listing of its files shows exactly what that case left
    /// behind.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("purrtopia-web-").FullName;

    private WebRequestManager Manager => WebRequestManager.Instance;

    public void Dispose()
    {
        // The server goes first, which cancels answers still trickling out; then the folder goes
        // with whatever the downloads put in it.
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_get_delivers_the_request_on_a_later_frame_with_its_status_and_body_and_disposes_it_after_the_callback()
    {
        server.Answer("/hello", 200, "purr"u8.ToArray());
        server.Answer("/gone", 404, "nope"u8.ToArray());
        var seen = new List<(long Status, bool HttpError, string Body, int Frame)>();
        WebRequest? kept = null;
        var called = game.Runtime.Time.FrameCount;

        Manager.Get(server.Root + "hello", r => seen.Add((r.ResponseCode, r.IsHttpError, ((DownloadHandlerBuffer)r.DownloadHandler!).Text, game.Runtime.Time.FrameCount)));
        Manager.Get(server.Root + "gone", r => kept = r);
        // Neither callback may run inside the Get call itself, however fast the answer is.
        Assert.Empty(seen);
        StepUntil(() => seen.Count == 1 && kept is not null);

        Assert.Equal((200L, false, "purr"), (seen[0].Status, seen[0].HttpError, seen[0].Body));
        Assert.True(seen[0].Frame > called);
        Assert.True(kept!.IsHttpError);
        Assert.Equal(404, kept.ResponseCode);
        // The manager disposes the request once the callback returns. A caller that keeps it can
        // still read its status, as above, but cannot send it again.
        Assert.Throws<ObjectDisposedException>(() => kept.SendWebRequest());
    }

    [Fact]
    public void Failures_reach_the_callbacks_as_data_for_an_unreachable_host_and_for_an_address_that_is_not_http()
    {
        // One address that refuses the connection and three that are not HTTP; all of them must
        // end in callbacks, not in exceptions thrown at the caller.
        foreach (var url in new[] { Unreachable, "file:///etc/hostname", "ftp://127.0.0.1/x", "not a url" })
        {
            var outcomes = new List<string>();
            Manager.Get(url, r => outcomes.Add($"get {r.IsNetworkError}"));
            Manager.GetTexture(url, t => outcomes.Add($"texture {t is null}"));
            Manager.GetAssetPackage(url, p => outcomes.Add($"package {p is null}"));
            Manager.GetAudioClip(url, _ => outcomes.Add("clip"), AudioType.WAV);
            Manager.UploadByPut(url, [1, 2, 3], ok => outcomes.Add($"put {ok}"));
            Manager.Post(url, [new MultipartFormDataSection("a", "b")], r => outcomes.Add($"post {r.IsNetworkError}"));
            // Six calls but five outcomes: a failed GetAudioClip does not call back. The ten extra
            // frames give a stray "clip" the chance to show up.
            StepUntil(() => outcomes.Count == 5);
            game.StepFrames(10);

            // Sorted by text, since the order of completion is not fixed. Get and Post hand over
            // the failed request, the texture and package calls hand over null, and the upload
            // hands over false.
            Assert.Equal(["get True", "package True", "post True", "put False", "texture True"], outcomes.Order());
        }

        Assert.Empty(server.Received);
    }

    [Fact]
    public void Pictures_sounds_and_packages_arrive_decoded_and_damaged_ones_as_nothing()
    {
        var png = Png(3, 2);
        server.Answer("/cat.png", 200, png);
        server.Answer("/broken.png", 200, "not a picture"u8.ToArray());
        server.Answer("/tone.wav", 200, BlankWave.Of16(8000, [0, 16000, -16000, 8000]));
        server.Answer("/tone.ogg", 200, File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "net", "tone.ogg")));
        server.Answer("/pack.zip", 200, Zip(("cats/one.png", png), ("notes/hello.txt", "miau"u8.ToArray())));
        // The broken picture starts as a real sprite, so finding null at the end proves that the
        // callback ran and delivered null.
        Sprite? picture = null, broken = new("x", 1, 1, new byte[4]);
        AssetPackage? package = null;
        var clips = new List<AudioClip>();
        var done = 0;

        Manager.GetTexture(server.Root + "cat.png", t => (picture, done) = (t, done + 1));
        Manager.GetTexture(server.Root + "broken.png", t => (broken, done) = (t, done + 1));
        Manager.GetAudioClip(server.Root + "tone.wav", clips.Add, AudioType.WAV);
        Manager.GetAudioClip(server.Root + "tone.ogg", clips.Add, AudioType.OGGVORBIS);
        // Damaged sound is dropped without a callback, which is why the wait below expects two
        // clips from three calls.
        Manager.GetAudioClip(server.Root + "broken.png", clips.Add, AudioType.UNKNOWN);
        Manager.GetAssetPackage(server.Root + "pack.zip", p => (package, done) = (p, done + 1));
        StepUntil(() => done == 3 && clips.Count == 2);
        game.StepFrames(10);

        Assert.Equal((3, 2), (picture!.Width, picture.Height));
        // The first pixel as Png wrote it, in red, green, blue, alpha order.
        Assert.Equal([200, 100, 50, 255], picture.Pixels[..4]);
        Assert.Null(broken);
        // The clips may arrive in either order, so they are told apart by sample rate: 8000 for
        // the wave, 22050 for the Vorbis file.
        var wave = clips.Single(c => c.SampleRate == 8000);
        Assert.Equal([0, 16000, -16000, 8000], wave.Samples);
        var vorbis = clips.Single(c => c.SampleRate == 22050);
        Assert.InRange(vorbis.LengthSeconds, 0.2, 0.3);
        Assert.Equal(["cats/one.png", "notes/hello.txt"], package!.GetAllAssetNames());
        Assert.Equal(3, package.LoadAsset<Sprite>("cats/one.png")!.Width);
        Assert.Equal("miau", package.LoadAsset<string>("notes/hello.txt"));
        // Asking for an entry as the wrong type gives null rather than an exception.
        Assert.Null(package.LoadAsset<AudioClip>("cats/one.png"));
    }

    [Fact]
    public void A_package_is_checked_against_its_checksum_unless_every_bit_of_it_is_set()
    {
        var zip = Zip(("a.txt", "a"u8.ToArray()));

        Assert.Equal("a", AssetPackage.Load("p", zip, Crc32.Compute(zip), 1000).LoadAsset<string>("a.txt"));
        // uint.MaxValue, the value with all bits set, turns the checksum comparison off.
        Assert.NotNull(AssetPackage.Load("p", zip, uint.MaxValue, 1000));
        // Flipping the lowest bit gives a checksum that is sure to differ from the right one.
        Assert.Throws<InvalidDataException>(() => AssetPackage.Load("p", zip, Crc32.Compute(zip) ^ 1, 1000));
        // The last argument limits the unpacked size: 5000 zero bytes compress to far less than
        // 1000 but are still refused, even with the checksum turned off.
        Assert.Throws<InvalidDataException>(() => AssetPackage.Load("p", Zip(("big.txt", new byte[5000])), uint.MaxValue, 1000));
        // The well-known check value of the standard CRC-32, so that a mistake shared by writer
        // and reader cannot pass unnoticed.
        Assert.Equal(0xCBF43926u, Crc32.Compute("123456789"u8));
    }

    [Fact]
    public void Put_and_post_send_their_bodies_and_report_the_outcome()
    {
        server.Answer("/put", 201, []);
        server.Answer("/refused", 500, []);
        server.Answer("/form", 200, "thanks"u8.ToArray());
        var results = new List<bool>();
        string? answer = null;

        Manager.UploadByPut(server.Root + "put", [7, 8, 9], results.Add);
        Manager.UploadByPut(server.Root + "refused", [1], results.Add);
        Manager.Post(server.Root + "form", [new MultipartFormDataSection("name", "Mochi"), new MultipartFormFileSection("save", [1, 2], "save.bin")], r => answer = ((DownloadHandlerBuffer)r.DownloadHandler!).Text);
        StepUntil(() => results.Count == 2 && answer is not null);

        // False sorts before true: the 500 reports failure and the 201 success, whichever came
        // back first.
        Assert.Equal([false, true], results.Order());
        var put = server.Received.Single(r => r.Path == "/put");
        // A put sends no Content-Type header, unlike the form below.
        Assert.Equal(("PUT", null), (put.Method, put.ContentType));
        Assert.Equal([7, 8, 9], put.Body);
        var form = server.Received.Single(r => r.Path == "/form");
        Assert.StartsWith("multipart/form-data", form.ContentType);
        Assert.Contains("Mochi", Encoding.UTF8.GetString(form.Body));
        Assert.Contains("filename=save.bin", Encoding.UTF8.GetString(form.Body));
        Assert.Equal("thanks", answer);
    }

    [Fact]
    public void A_download_installs_the_whole_file_and_a_failed_one_leaves_the_target_as_it_was()
    {
        server.Answer("/save.bin", 200, [1, 2, 3]);
        server.Answer("/missing.bin", 404, "error page"u8.ToArray());
        // The connection drops after 1000 of 100,000 bytes, so a download written straight into
        // the target would leave a damaged file there.
        server.Break("/cut.bin", claimed: 100_000, sent: 1000);
        // The "downloads" folder does not exist yet; the download has to create it.
        var target = Path.Combine(folder, "downloads", "save.bin");
        var old = Path.Combine(folder, "old.bin");
        // The single byte 9 marks the old content, which both failing downloads must leave in
        // place.
        File.WriteAllBytes(old, [9]);
        var requests = new List<WebRequest>();

        Manager.DownloadFile(server.Root + "save.bin", target, requests.Add);
        Manager.DownloadFile(server.Root + "missing.bin", old, requests.Add);
        Manager.DownloadFile(server.Root + "cut.bin", old, requests.Add);
        Manager.DownloadFile("file:///etc/hostname", Path.Combine(folder, "never", "x.bin"), requests.Add);
        StepUntil(() => requests.Count == 4);

        Assert.Equal([1, 2, 3], File.ReadAllBytes(target));
        Assert.Equal([9], File.ReadAllBytes(old));
        // The 404 is the HTTP error; the cut connection and the file address are the two network
        // errors.
        Assert.Single(requests, r => r.IsHttpError);
        Assert.Equal(2, requests.Count(r => r.IsNetworkError));
        // No partial or temporary file may remain anywhere under the folder, and nothing was
        // written for the file address.
        Assert.Equal(["old.bin", "save.bin"], Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Select(Path.GetFileName).Order());
    }

    public static TheoryData<string?> RefusedTargets => new()
    {
        // Paths that name no file.
        null,
        "",
        "save\0.bin",
        // The kernel's own folder refuses new entries even to the administrator.
        "/sys/purrtopia-refused/save.bin",
        // A folder cannot be made under a file.
        "{folder}/plain-file/save.bin",
        // The body arrives, but a folder stands where the file would go.
        "{folder}/a-folder",
    };

    [Theory]
    [MemberData(nameof(RefusedTargets))]
    public void A_download_that_cannot_be_kept_is_a_network_error_as_well_as_a_data_error(string? target)
    {
        // The cases depend on Linux paths and on how its kernel folders behave; on other systems
        // the test passes without checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        File.WriteAllBytes(Path.Combine(folder, "plain-file"), [9]);
        Directory.CreateDirectory(Path.Combine(folder, "a-folder"));
        // Null stays null, and the real folder is known only at run time, hence the placeholder in
        // the test data.
        target = target?.Replace("{folder}", folder, StringComparison.Ordinal);
        server.Answer("/save.bin", 200, [1, 2, 3]);
        var requests = new List<WebRequest>();

        Manager.DownloadFile(server.Root + "save.bin", target, requests.Add);
        StepUntil(() => requests.Count == 1);

        Assert.True(requests[0] is { IsNetworkError: true, IsDataError: true, IsHttpError: false }, requests[0].Error);
        // Also holds for the null and empty targets, for which File.Exists returns false, and for
        // the folder case, because a folder is not a file.
        Assert.False(File.Exists(target));
        Assert.Equal(["plain-file"], Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Select(Path.GetFileName));
    }

    [Fact]
    public void A_picture_that_does_not_decode_is_a_network_error_as_well_as_a_data_error()
    {
        server.Answer("/broken.png", 200, "not a picture"u8.ToArray());
        // Sent without the manager, so there is no callback and the request is not disposed; the
        // test polls IsDone and reads the flags afterwards.
        var request = new WebRequest(server.Root + "broken.png", "GET", new DownloadHandlerTexture("broken")).SendWebRequest();

        StepUntil(() => request.IsDone);

        Assert.True(request is { IsNetworkError: true, IsDataError: true, IsHttpError: false, ResponseCode: 200 }, request.Error);
    }

    [Fact]
    public void A_put_of_no_content_sends_an_empty_body()
    {
        server.Answer("/put", 201, []);
        var results = new List<bool>();

        // Null content counts as an empty body: the put is still sent and still succeeds.
        Manager.UploadByPut(server.Root + "put", null, results.Add);
        StepUntil(() => results.Count == 1);

        Assert.True(results[0]);
        Assert.Empty(server.Received.Single(r => r.Path == "/put").Body);
    }

    [Fact]
    public void A_body_that_trickles_or_stalls_is_stopped_by_the_whole_deadline_or_the_idle_limit()
    {
        // 10,000 bytes at 20 ms each would take over 200 s, yet data never pauses for long. The
        // 0.4 s limit on the whole request therefore ends it, not the idle limit of 5 s.
        server.Trickle("/trickle", length: 10_000, every: TimeSpan.FromMilliseconds(20));
        // The second byte would come after 20 s, so the idle limit of 0.15 s runs out well before
        // the 5 s allowed for the whole request.
        server.Trickle("/stall", length: 10, every: TimeSpan.FromSeconds(20));
        server.Answer("/quick", 200, "purr"u8.ToArray());
        // Each request is given one tight limit, so that a slow machine cannot make the other one fire first.
        WebRequest Send(string path, double timeout, double idle) => new WebRequest(server.Root + path, "GET", new DownloadHandlerBuffer())
        {
            Timeout = TimeSpan.FromSeconds(timeout),
            IdleTimeout = TimeSpan.FromSeconds(idle),
        }.SendWebRequest();
        var trickle = Send("trickle", timeout: 0.4, idle: 5);
        var stall = Send("stall", timeout: 5, idle: 0.15);
        var quick = Send("quick", timeout: 5, idle: 5);

        StepUntil(() => trickle.IsDone && stall.IsDone && quick.IsDone);

        Assert.True(trickle.IsNetworkError);
        Assert.Contains("within 0.4 s", trickle.Error, StringComparison.Ordinal);
        Assert.True(stall.IsNetworkError);
        Assert.Contains("no data came for 0.15 s", stall.Error, StringComparison.Ordinal);
        Assert.False(quick.IsNetworkError, quick.Error);
        Assert.Equal("purr", ((DownloadHandlerBuffer)quick.DownloadHandler!).Text);
    }

    [Fact]
    public void Pictures_past_the_pixel_limit_of_a_response_are_refused_before_they_are_decoded()
    {
        // Twenty of the largest side: 5 MB on the wire, 5 GB decoded.
        server.AnswerPicturePackage("/huge.zip", count: 20, width: PictureDecoder.MaxSide, height: PictureDecoder.MaxSide);
        // Each within the limit, together past it.
        server.AnswerPicturePackage("/many.zip", count: 20, width: 1024, height: 1024);
        // Two pictures make 2,097,152 pixels and decode, while the twenty of the same size above
        // make 20,971,520 and are refused: the limit counts the whole package.
        server.AnswerPicturePackage("/fits.zip", count: 2, width: 1024, height: 1024);
        server.Answer("/huge.png", 200, BlankPng.Of(PictureDecoder.MaxSide, 4096));
        var outcomes = new Dictionary<string, object?>();

        foreach (var package in new[] { "huge.zip", "many.zip", "fits.zip" })
        {
            Manager.GetAssetPackage(server.Root + package, p => outcomes[package] = p);
        }

        // The same limit guards a single picture fetched without a package.
        Manager.GetTexture(server.Root + "huge.png", t => outcomes["huge.png"] = t);
        StepUntil(() => outcomes.Count == 4);

        Assert.Null(outcomes["huge.zip"]);
        Assert.Null(outcomes["many.zip"]);
        Assert.Null(outcomes["huge.png"]);
        Assert.Equal(1024, Assert.IsType<AssetPackage>(outcomes["fits.zip"]).LoadAsset<Sprite>("1.png")!.Height);
    }

    [Fact]
    public void Sounds_past_the_sample_limit_of_a_response_are_refused_and_a_vorbis_stream_stops_at_what_is_left()
    {
        var tone = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "net", "tone.ogg"));
        // 250 s each at 48 kHz: each within the limit, three together past it, refused from their headers.
        var long48k = BlankWave.Of(48_000, 12_000_000);
        server.Answer("/many.zip", 200, Zip(("0.wav", long48k), ("1.wav", long48k), ("2.wav", long48k)));
        // Within 600 s at 96 kHz, yet past the limit of one response.
        server.Answer("/huge.wav", 200, BlankWave.Of(96_000, (int)SoundDecoder.MaxSamples + 1));
        // The wave leaves a thousand samples, fewer than the tone's: the tone stops while it decodes, first in the package.
        server.Answer("/topped.zip", 200, Zip(("tone.ogg", tone), ("full.wav", BlankWave.Of(96_000, (int)SoundDecoder.MaxSamples - 1000))));
        // Two long sounds and the tone, 24 million samples and a little more, are accepted where
        // the 36 million of many.zip are not.
        server.Answer("/fits.zip", 200, Zip(("tone.ogg", tone), ("0.wav", long48k), ("1.wav", long48k)));
        var outcomes = new Dictionary<string, object?>();

        foreach (var package in new[] { "many.zip", "topped.zip", "fits.zip" })
        {
            Manager.GetAssetPackage(server.Root + package, p => outcomes[package] = p);
        }

        var huge = new WebRequest(server.Root + "huge.wav", "GET", new DownloadHandlerAudioClip("huge.wav", AudioType.WAV)).SendWebRequest();
        StepUntil(() => outcomes.Count == 3 && huge.IsDone);

        Assert.Null(outcomes["many.zip"]);
        Assert.Null(outcomes["topped.zip"]);
        Assert.True(huge.IsDataError && huge.IsNetworkError, huge.Error);
        Assert.Contains("samples", huge.Error, StringComparison.Ordinal);
        var fits = Assert.IsType<AssetPackage>(outcomes["fits.zip"]);
        Assert.Equal(12_000_000, fits.LoadAsset<AudioClip>("1.wav")!.SampleCount);
        Assert.InRange(fits.LoadAsset<AudioClip>("tone.ogg")!.LengthSeconds, 0.2, 0.3);
        // At 22,050 Hz the tone of at least 0.2 s has 4,410 samples or more, so a limit of 1000 is
        // passed part of the way through decoding.
        Assert.Throws<InvalidDataException>(() => SoundDecoder.Decode("tone.ogg", tone, AudioType.OGGVORBIS, maxSamples: 1000));
    }

    [Fact]
    public void A_body_past_the_limit_fails_as_a_network_error()
    {
        server.Answer("/big", 200, new byte[5000]);
        // States 50,000 bytes up front, five times the 10,000 its request allows, and sends 20,000
        // of them, twice that limit.
        server.Break("/unsized", claimed: 50_000, sent: 20_000);
        var stated = new WebRequest(server.Root + "big", "GET", new DownloadHandlerBuffer()) { MaxResponseBytes = 1000 }.SendWebRequest();
        var streamed = new WebRequest(server.Root + "unsized", "GET", new DownloadHandlerBuffer()) { MaxResponseBytes = 10_000 }.SendWebRequest();

        StepUntil(() => stated.IsDone && streamed.IsDone);

        Assert.True(stated.IsNetworkError);
        Assert.True(streamed.IsNetworkError);
        Assert.Contains("limit", stated.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void Waiting_requests_stop_without_delivering_when_the_manager_goes()
    {
        server.Answer("/late", 200, "late"u8.ToArray());
        var delivered = 0;
        Manager.Get(server.Root + "late", _ => delivered++);
        // Destroyed before any frame is stepped, so the request is still waiting when its manager
        // goes.
        Node.Destroy(Manager.Node);
        game.StepFrames(1);
        // StepUntil cannot wait for something that must not happen, so a fixed run of 30 frames,
        // at least 150 ms, gives a late delivery its chance.
        SpinFrames(30);

        Assert.Equal(0, delivered);
    }

    /// <summary>
    /// Steps the game until the condition holds. The frames let callbacks run and the sleep gives
    /// the server and sockets real time; 2000 rounds of 5 ms make the 10 s of the message, though
    /// slow frames can stretch it. The condition is tested before each step, so no frame is spent
    /// once it holds.
    /// </summary>
    private void StepUntil(Func<bool> condition)
    {
        for (var i = 0; i < 2000 && !condition(); i++)
        {
            game.StepFrames(1);
            Thread.Sleep(5);
        }

        Assert.True(condition(), "the requests did not complete within 10 s");
    }

    private void SpinFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            game.StepFrames(1);
            Thread.Sleep(5);
        }
    }

    /// <summary>
    /// A real PNG with every pixel set to the same four different values, so that swapped colour
    /// channels would show in the decoded picture.
    /// </summary>
    private static byte[] Png(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)200, (byte)100, (byte)50, (byte)255);
        }

        using var output = new MemoryStream();
        PngWriter.Write(new Sprite("test", width, height, pixels), output);
        return output.ToArray();
    }

    private static byte[] Zip(params (string Name, byte[] Data)[] entries)
    {
        using var output = new MemoryStream();
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, data) in entries)
            {
                // Disposed at the end of each round, because an archive being created allows one
                // open entry at a time.
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(data);
            }
        }

        // Read after the inner block has closed the archive, which is when the zip's directory is
        // written; leaveOpen keeps the memory stream usable until then.
        return output.ToArray();
    }
}
