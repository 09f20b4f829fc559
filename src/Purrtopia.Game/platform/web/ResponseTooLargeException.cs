namespace Purrtopia.Game.Platform.Web;

/// <summary>A response body went past the request's size limit, so the transfer was stopped.</summary>
public sealed class ResponseTooLargeException(long limit)
    : IOException($"the response is larger than the limit of {limit} bytes")
{
}
