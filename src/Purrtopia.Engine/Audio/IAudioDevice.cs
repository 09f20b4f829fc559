using System.Numerics;
using Purrtopia.Engine.Resources;

namespace Purrtopia.Engine.Audio;

/// <summary>Where sound goes: the backend's speakers, or a recorder in headless runs and tests.</summary>
public interface IAudioDevice
{
    /// <summary>False when sound goes nowhere (no device could be opened): clips need not be made ahead then.</summary>
    bool IsAudible => true;

    /// <summary>The background-music player.</summary>
    IMusicSource MusicSource { get; }

    /// <summary>Plays a clip once, at a position in the scene, overlapping any other sounds.</summary>
    void PlayOneShot(AudioClip clip, Vector3 position, float volume = 1f);
}
