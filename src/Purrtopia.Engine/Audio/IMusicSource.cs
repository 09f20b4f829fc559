using Purrtopia.Engine.Resources;

namespace Purrtopia.Engine.Audio;

/// <summary>The one background-music player.</summary>
public interface IMusicSource
{
    /// <summary>The music to play.</summary>
    AudioClip? Clip { get; set; }

    /// <summary>Whether the music starts again when it ends.</summary>
    bool Loop { get; set; }

    /// <summary>Loudness from 0 to 1.</summary>
    float Volume { get; set; }

    /// <summary>True while the music plays.</summary>
    bool IsPlaying { get; }

    /// <summary>Starts the clip, or resumes it where it was paused.</summary>
    void Play();

    /// <summary>Holds the music where it is.</summary>
    void Pause();

    /// <summary>Stops the music and rewinds it.</summary>
    void Stop();
}
