using System.Collections;
using Purrtopia.Engine.Resources;
using Purrtopia.Game.Platform.Web;

/// <summary>HTTP for scene code: each operation starts one request and returns at once; its outcome reaches the callback on a later frame.</summary>
/// <remarks>The waits run on this manager's node, on the main thread, and stop with it without delivering.</remarks>
[BuiltWhenMissing]
public class WebRequestManager : Singleton<WebRequestManager>
{
    /// <summary>The expected-checksum value that skips the package's CRC-32 check.</summary>
    private const uint AnyChecksum = uint.MaxValue;

    /// <summary>GETs the address; the callback reads the request's flags, status and body, and the request is disposed after it.</summary>
    public void Get(string url, Action<WebRequest>? actionResult) => StartRoutine(_Get(url, actionResult));

    /// <summary>GETs the address into the file (installed only once the whole body has arrived); the callback gets the request.</summary>
    public void DownloadFile(string url, string? downloadFilePathAndName, Action<WebRequest>? actionResult) =>
        StartRoutine(_DownloadFile(url, downloadFilePathAndName, actionResult));

    /// <summary>GETs a PNG or JPEG picture; the callback gets it, or null when the request or the decoding failed.</summary>
    public void GetTexture(string url, Action<Sprite?>? actionResult) => StartRoutine(_GetTexture(url, actionResult));

    /// <summary>GETs an asset package; the callback gets it, or null when the request or the reading failed.</summary>
    public void GetAssetPackage(string url, Action<AssetPackage?>? actionResult) => StartRoutine(_GetAssetPackage(url, actionResult));

    /// <summary>GETs a sound of the given encoding; the callback runs only with a decoded clip, never on a failure.</summary>
    public void GetAudioClip(string url, Action<AudioClip>? actionResult, AudioType audioType) =>
        StartRoutine(_GetAudioClip(url, actionResult, audioType));

    /// <summary>POSTs a multipart form; the callback gets the request with the server's answer.</summary>
    public void Post(string serverURL, List<IMultipartFormSection> lstformData, Action<WebRequest>? actionResult) =>
        StartRoutine(_Post(serverURL, lstformData, actionResult));

    /// <summary>PUTs the bytes as they are (none for null); the callback gets true when neither the network nor the server reported an error.</summary>
    public void UploadByPut(string url, byte[]? contentBytes, Action<bool>? actionResult) =>
        StartRoutine(_UploadByPut(url, contentBytes ?? [], actionResult, ""));

    private static IEnumerator Sent(WebRequest request)
    {
        request.SendWebRequest();
        // One frame at least: the outcome never arrives in the frame of the call.
        yield return null;
        yield return request;
    }

    private static bool Failed(WebRequest request) => request.IsNetworkError || request.IsHttpError;

    private IEnumerator _Get(string url, Action<WebRequest>? actionResult)
    {
        using var request = WebRequest.Get(url);
        yield return Sent(request);
        actionResult?.Invoke(request);
    }

    private IEnumerator _DownloadFile(string url, string? downloadFilePathAndName, Action<WebRequest>? actionResult)
    {
        var request = new WebRequest(url, "GET", new DownloadHandlerFile(downloadFilePathAndName));
        yield return Sent(request);
        actionResult?.Invoke(request);
    }

    private IEnumerator _GetTexture(string url, Action<Sprite?>? actionResult)
    {
        var handler = new DownloadHandlerTexture(url);
        var request = new WebRequest(url, "GET", handler);
        yield return Sent(request);
        actionResult?.Invoke(Failed(request) ? null : handler.Texture);
    }

    private IEnumerator _GetAssetPackage(string url, Action<AssetPackage?>? actionResult)
    {
        var handler = new DownloadHandlerAssetPackage(url, AnyChecksum);
        var request = new WebRequest(url, "GET", handler);
        yield return Sent(request);
        actionResult?.Invoke(Failed(request) ? null : handler.AssetPackage);
    }

    private IEnumerator _GetAudioClip(string url, Action<AudioClip>? actionResult, AudioType audioType)
    {
        var handler = new DownloadHandlerAudioClip(url, audioType);
        using var request = new WebRequest(url, "GET", handler);
        yield return Sent(request);
        // A body that would not decode is a failure too: the callback never gets a clip that is not there.
        if (!Failed(request) && handler.AudioClip is { } clip)
        {
            actionResult?.Invoke(clip);
        }
    }

    private IEnumerator _Post(string serverURL, List<IMultipartFormSection> lstformData, Action<WebRequest>? actionResult)
    {
        var request = WebRequest.Post(serverURL, lstformData);
        yield return Sent(request);
        actionResult?.Invoke(request);
    }

    private IEnumerator _UploadByPut(string url, byte[] contentBytes, Action<bool>? actionResult, string contentType)
    {
        var request = new WebRequest(url, "PUT", new DownloadHandlerBuffer(), new UploadHandlerRaw(contentBytes) { ContentType = contentType });
        yield return Sent(request);
        actionResult?.Invoke(!Failed(request));
    }
}
