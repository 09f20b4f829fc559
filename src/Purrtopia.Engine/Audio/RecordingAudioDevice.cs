using System.Numerics;
using Purrtopia.Engine.Resources;

namespace Purrtopia.Engine.Audio;

/// <summary>An audio device that records every sound instead of playing it, for headless runs and tests.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly List<PlayedSound> oneShots = [];
    private readonly RecordingMusicSource music = new();

    /// <inheritdoc/>
    public IMusicSource MusicSource => music;

    /// <summary>The music player with its record of actions.</summary>
    public RecordingMusicSource Music => music;

    /// <summary>Every one-shot clip played, in order.</summary>
    public IReadOnlyList<PlayedSound> OneShots => oneShots;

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
