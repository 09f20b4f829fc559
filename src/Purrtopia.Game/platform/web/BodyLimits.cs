namespace Purrtopia.Game.Platform.Web;

/// <summary>What a response body may cost a download handler: its size, and the longest pause between two of its chunks.</summary>
internal readonly record struct BodyLimits(long MaxBytes, TimeSpan IdleTimeout);
