using System.Globalization;
using Purrtopia.Engine;
using Purrtopia.Engine.Audio;
using Purrtopia.Engine.Resources;

/// <summary>Puts a scene's tune on the music player, looping, before the scene's game manager starts it.</summary>
internal static class MusicSetUp
{
    /// <summary>Sets the tune "Audio/" + number as the looping music, unless it is already the one playing.</summary>
    public static void Prepare(int tune)
    {
        Runtime runtime = Runtime.Current;
        IMusicSource music = runtime.Audio.MusicSource;
        AudioClip? clip = runtime.Resources.Load<AudioClip>("Audio/" + tune.ToString(CultureInfo.InvariantCulture));
        if (clip is null || ReferenceEquals(music.Clip, clip))
        {
            return;
        }

        music.Clip = clip;
        music.Loop = true;
    }
}
