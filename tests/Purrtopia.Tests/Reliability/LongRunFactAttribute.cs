namespace Purrtopia.Tests.Reliability;

/// <summary>A test that runs for many minutes: skipped unless the environment variable PURRTOPIA_LONG_RUNS is 1.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LongRunFactAttribute : FactAttribute
{
    /// <summary>Skips the test unless long runs were asked for.</summary>
    public LongRunFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("PURRTOPIA_LONG_RUNS") != "1")
        {
            Skip = "a long run: set PURRTOPIA_LONG_RUNS=1 to run it (see the README)";
        }
    }
}
