/// <summary>The operating system's local time.</summary>
public sealed class SystemTimeSource : ILocalTimeSource
{
    /// <inheritdoc/>
    public DateTime LocalNow => DateTime.Now;
}
