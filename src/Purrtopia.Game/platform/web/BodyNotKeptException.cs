namespace Purrtopia.Game.Platform.Web;

/// <summary>The body arrived but its handler could not keep it: a file or folder that could not be made or written.</summary>
/// <remarks>Kept apart from the network's own <see cref="IOException"/>s, which a transfer reports as no answer.</remarks>
public sealed class BodyNotKeptException(Exception reason) : Exception(reason?.Message, reason)
{
}
