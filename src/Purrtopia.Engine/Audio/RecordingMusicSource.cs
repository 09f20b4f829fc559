using Purrtopia.Engine.Resources;

namespace Purrtopia.Engine.Audio;

/// <summary>A music player that plays nothing and remembers what it was told, for headless runs and tests.</summary>
public sealed class RecordingMusicSource : IMusicSource
{
    private readonly RecentRecord<string> actions = new();

    /// <inheritdoc/>
    public AudioClip? Clip { get; set; }

    /// <inheritdoc/>
    public bool Loop { get; set; }

    /// <inheritdoc/>
    public float Volume { get; set; } = 1f;

    /// <inheritdoc/>
    public bool IsPlaying { get; private set; }

    /// <summary>What was asked lately, in order (at least the last 512): "Play Music/main", "Pause", "Stop".</summary>
    public IReadOnlyList<string> Actions => actions.Entries;

    /// <inheritdoc/>
    public void Play()
    {
        IsPlaying = Clip is not null;
        actions.Add("Play " + (Clip?.Name ?? "(no clip)"));
    }

    /// <inheritdoc/>
    public void Pause()
    {
        IsPlaying = false;
        actions.Add("Pause");
    }

    /// <inheritdoc/>
    public void Stop()
    {
        IsPlaying = false;
        actions.Add("Stop");
    }
}
