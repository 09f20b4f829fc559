using Purrtopia.Engine.Resources;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Purrtopia.Raylib.Audio;

/// <summary>
/// The Raylib audio device with the game's music and one-shot clips. When no device can be opened
/// every call does nothing, so the game runs silent.
/// </summary>
internal sealed class AudioOutput : IDisposable
{
    private readonly Dictionary<AudioClip, ClipVoices> uploaded = [];
    private readonly MusicStream? music;

    private AudioOutput(bool ready)
    {
        IsReady = ready;
        music = ready ? new MusicStream() : null;
    }

    /// <summary>True when sound reaches a device.</summary>
    public bool IsReady { get; }

    /// <summary>The music player, or null when silent.</summary>
    public MusicStream? Music => music;

    /// <summary>Opens the default device; without one says so once on <paramref name="error"/> and runs silent.</summary>
    public static AudioOutput Open(TextWriter error)
    {
        AlsaMessages.Silence();
        SetTraceLogLevel(TraceLogLevel.None);
        InitAudioDevice();
        SetTraceLogLevel(TraceLogLevel.Warning);
        if (IsAudioDeviceReady())
        {
            return new AudioOutput(true);
        }

        error.WriteLine("Purrtopia: no audio device found; the game runs silent.");
        return new AudioOutput(false);
    }

    /// <summary>Plays a clip once from its start at a loudness from 0 to 1.</summary>
    public void PlayOnce(AudioClip clip, float volume)
    {
        if (!IsReady || clip.Samples.Length == 0)
        {
            return;
        }

        if (!uploaded.TryGetValue(clip, out var voices))
        {
            voices = new ClipVoices(clip);
            uploaded.Add(clip, voices);
        }

        voices.Play(volume);
    }

    /// <summary>Called once a frame to keep the music fed.</summary>
    public void Update() => music?.Update();

    /// <summary>Stops everything and closes the device.</summary>
    public void Dispose()
    {
        if (!IsReady)
        {
            return;
        }

        music!.Dispose();
        foreach (var voices in uploaded.Values)
        {
            voices.Dispose();
        }

        uploaded.Clear();
        CloseAudioDevice();
    }
}
