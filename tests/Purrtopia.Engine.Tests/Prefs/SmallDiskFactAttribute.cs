namespace Purrtopia.Engine.Tests.Prefs;

/// <summary>A test that needs a small file system of its own; skipped, with the reason, where none can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.WhyUnavailable is { } reason)
        {
            Skip = reason;
        }
    }
}
