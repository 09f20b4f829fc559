using Purrtopia.Engine;
using Purrtopia.Engine.Prefs;

namespace Purrtopia;

/// <summary>The saved game's chores between frames: writes that could not go through tried again each second, a rotating backup every five minutes of play.</summary>
internal sealed class StoreUpkeep(SqlitePreferenceStore store, Runtime runtime)
{
    /// <summary>Seconds of play between two backups.</summary>
    public const double BackupPeriod = 300;

    /// <summary>Seconds of play between two tries of writes that could not go through.</summary>
    public const double RetryPeriod = 1;

    private double lastBackup;
    private double lastRetry;

    /// <summary>Runs before each frame; cheap when there is nothing to do.</summary>
    public void BeforeFrame()
    {
        var now = runtime.Time.Seconds;
        if (now - lastRetry >= RetryPeriod)
        {
            lastRetry = now;
            store.RetryUnsaved();
        }

        if (now - lastBackup >= BackupPeriod)
        {
            lastBackup = now;
            store.BackUpInBackground();
        }
    }
}
