using System.Numerics;
using Purrtopia.Engine.Resources;

namespace Purrtopia.Engine.Audio;

/// <summary>An audio device that records every sound instead of playing it, for headless runs and tests.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly RecentRecord<PlayedSound> oneShots = new();
    private readonly RecordingMusicSource music = new();

    /// <inheritdoc/>
    public IMusicSource MusicSource => music;

    /// <summary>The music player with its record of actions.</summary>
    public RecordingMusicSource Music => music;

    /// <summary>The one-shot clips played lately, in order: at least the last 512, so that a long run stays small.</summary>
    public IReadOnlyList<PlayedSound> OneShots => oneShots.Entries;

    /// <summary>How many one-shot clips were played in all.</summary>
    public long OneShotCount => oneShots.Total;

    /// <inheritdoc/>
    public void PlayOneShot(AudioClip clip, Vector3 position, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var frame = Runtime.HasCurrent ? Runtime.Current.Time.FrameCount : 0;
        oneShots.Add(new PlayedSound(clip, position, volume, frame));
    }

    /// <summary>Forgets what was recorded.</summary>
    public void Clear() => oneShots.Clear();
}
