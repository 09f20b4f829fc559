/// <summary>Where the trusted clock reads the local date and time.</summary>
public interface ILocalTimeSource
{
    /// <summary>The local date and time as this source sees it now.</summary>
    DateTime LocalNow { get; }
}
