using Purrtopia.Engine.Resources;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Purrtopia.Raylib.Audio;

/// <summary>
/// A clip uploaded as a Raylib sound plus a few aliases sharing its samples, so that the same effect
/// can overlap itself (coins raining in) instead of restarting.
/// </summary>
internal sealed class ClipVoices : IDisposable
{
    private const int VoiceCount = 4;

    private readonly Sound[] voices = new Sound[VoiceCount];
    private int next;

    /// <summary>Uploads the clip's 16-bit samples to the audio device.</summary>
    public unsafe ClipVoices(AudioClip clip)
    {
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            voices[0] = LoadSoundFromWave(wave);
        }

        for (var i = 1; i < VoiceCount; i++)
        {
            voices[i] = LoadSoundAlias(voices[0]);
        }
    }

    /// <summary>Starts the clip at a loudness from 0 to 1 on a free voice, or on the one that started longest ago.</summary>
    public void Play(float volume)
    {
        var chosen = next;
        for (var i = 0; i < VoiceCount; i++)
        {
            if (!IsSoundPlaying(voices[(next + i) % VoiceCount]))
            {
                chosen = (next + i) % VoiceCount;
                break;
            }
        }

        SetSoundVolume(voices[chosen], Math.Clamp(volume, 0f, 1f));
        PlaySound(voices[chosen]);
        next = (chosen + 1) % VoiceCount;
    }

    /// <summary>Releases the aliases, then the sound that owns the samples.</summary>
    public void Dispose()
    {
        for (var i = 1; i < VoiceCount; i++)
        {
            UnloadSoundAlias(voices[i]);
        }

        UnloadSound(voices[0]);
    }
}
