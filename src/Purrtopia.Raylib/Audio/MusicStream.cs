using Purrtopia.Engine.Resources;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Purrtopia.Raylib.Audio;

/// <summary>
/// Plays a clip's samples through a Raylib audio stream, refilled each frame a chunk at a time (decoded then when the
/// clip is held compressed), wrapping to the start when looping so the tune repeats without a gap.
/// </summary>
internal sealed class MusicStream : IDisposable
{
    /// <summary>Frames in each of the stream's sub-buffers: about 90 ms at 44.1 kHz, several frames of slack.</summary>
    private const int ChunkFrames = 4096;

    private readonly short[] chunk = new short[ChunkFrames];
    private AudioStream stream;
    private int streamRate;
    private AudioClip? clip;
    // A clip asked to play while its samples were not made yet: they are made off the main thread and it starts then.
    private AudioClip? waiting;
    private int position;
    private bool playing;
    private bool started;
    private float volume = 1f;

    /// <summary>The clip being played, or null.</summary>
    public AudioClip? Clip => clip;

    /// <summary>Whether the clip starts over at its end.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Loudness from 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (streamRate != 0)
            {
                SetAudioStreamVolume(stream, volume);
            }
        }
    }

    /// <summary>True while samples are being sent to the device.</summary>
    public bool IsPlaying => playing;

    /// <summary>
    /// Plays <paramref name="next"/>: a new clip from its start, the current one from where it paused. A clip whose
    /// samples are not made yet is made in the background and starts, from its start, once made.
    /// </summary>
    public void Play(AudioClip next)
    {
        if (!next.IsMade)
        {
            if (!ReferenceEquals(waiting, next))
            {
                waiting = next;
                _ = Task.Run(() => next.SampleCount);
            }

            return;
        }

        waiting = null;
        var finished = clip is not null && position >= clip.SampleCount;
        if (!ReferenceEquals(next, clip) || finished)
        {
            Open(next);
        }

        if (playing || next.SampleCount == 0)
        {
            return;
        }

        playing = true;
        if (started)
        {
            ResumeAudioStream(stream);
            return;
        }

        started = true;
        TopUp();
        PlayAudioStream(stream);
    }

    /// <summary>Holds the music where it is until the next <see cref="Play"/>.</summary>
    public void Pause()
    {
        waiting = null;
        if (playing)
        {
            playing = false;
            PauseAudioStream(stream);
        }
    }

    /// <summary>Stops and rewinds: the next <see cref="Play"/> starts from the beginning.</summary>
    public void Stop()
    {
        waiting = null;
        if (clip is not null)
        {
            Open(clip);
        }
    }

    /// <summary>Called once a frame: refills the sub-buffers the device has finished with.</summary>
    public void Update()
    {
        if (waiting is { IsMade: true } made)
        {
            Play(made);
        }

        if (playing)
        {
            TopUp();
        }
    }

    /// <summary>Releases the stream.</summary>
    public void Dispose()
    {
        if (streamRate != 0)
        {
            UnloadAudioStream(stream);
            streamRate = 0;
        }
    }

    private void Open(AudioClip next)
    {
        if (streamRate != next.SampleRate)
        {
            Dispose();
            SetAudioStreamBufferSizeDefault(ChunkFrames);
            stream = LoadAudioStream((uint)next.SampleRate, 16, 1);
            streamRate = next.SampleRate;
            SetAudioStreamVolume(stream, volume);
        }
        else
        {
            StopAudioStream(stream);
        }

        clip = next;
        position = 0;
        playing = false;
        started = false;
    }

    private unsafe void TopUp()
    {
        var length = clip!.SampleCount;
        while (IsAudioStreamProcessed(stream))
        {
            var filled = 0;
            while (filled < ChunkFrames)
            {
                if (position >= length)
                {
                    if (!Loop)
                    {
                        break;
                    }

                    position = 0;
                }

                var count = clip.ReadSamples(position, chunk.AsSpan(filled, Math.Min(ChunkFrames - filled, length - position)));
                filled += count;
                position += count;
            }

            if (filled == 0)
            {
                playing = false;
                return;
            }

            chunk.AsSpan(filled).Clear();
            fixed (short* data = chunk)
            {
                UpdateAudioStream(stream, data, ChunkFrames);
            }
        }
    }
}
