using System.Numerics;
using Purrtopia.Engine.Audio;
using Purrtopia.Engine.Resources;

namespace Purrtopia.Raylib.Audio;

/// <summary>The engine's audio device on Raylib: 2D sound (positions are ignored), silent when no device opened.</summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IMusicSource, IDisposable
{
    private readonly AudioOutput output;
    private AudioClip? clip;
    private bool loop = true;
    private float volume = 1f;

    /// <summary>Opens the default audio device; see <see cref="AudioOutput.Open"/>.</summary>
    public RaylibAudioDevice(TextWriter error) => output = AudioOutput.Open(error);

    /// <inheritdoc />
    public bool IsAudible => output.IsReady;

    /// <inheritdoc />
    public IMusicSource MusicSource => this;

    /// <inheritdoc />
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (!ReferenceEquals(value, clip))
            {
                clip = value;
                output.Music?.Stop();
            }
        }
    }

    /// <inheritdoc />
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            output.Music?.Loop = value;
        }
    }

    /// <inheritdoc />
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            output.Music?.Volume = volume;
        }
    }

    /// <inheritdoc />
    public bool IsPlaying => output.Music is { IsPlaying: true } music && ReferenceEquals(music.Clip, clip);

    /// <inheritdoc />
    public void Play()
    {
        if (clip is not null && output.Music is { } music)
        {
            music.Loop = loop;
            music.Volume = volume;
            music.Play(clip);
        }
    }

    /// <inheritdoc />
    public void Pause() => output.Music?.Pause();

    /// <inheritdoc />
    public void Stop() => output.Music?.Stop();

    /// <inheritdoc />
    public void PlayOneShot(AudioClip clip, Vector3 position, float volume = 1f) => output.PlayOnce(clip, volume);

    /// <summary>Called once a frame to keep the music fed.</summary>
    public void Update() => output.Update();

    /// <summary>Closes the device.</summary>
    public void Dispose() => output.Dispose();
}
