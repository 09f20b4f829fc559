using Purrtopia.Engine;
using Purrtopia.Engine.Prefs;

namespace Purrtopia;

/// <summary>The saved game's chores between frames: a rotating backup every five minutes of play.</summary>
internal sealed class StoreUpkeep(SqlitePreferenceStore store, Runtime runtime)
{
    /// <summary>Seconds of play between two backups.</summary>
    public const double BackupPeriod = 300;

    private double lastBackup;

    /// <summary>Runs before each frame; cheap when there is nothing to do.</summary>
    public void BeforeFrame()
    {
        var now = runtime.Time.Seconds;
        if (now - lastBackup >= BackupPeriod)
        {
            lastBackup = now;
            store.BackUp();
        }
    }
}
