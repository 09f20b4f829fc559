namespace Purrtopia.Game.Platform.Web;

/// <summary>The encodings an audio-clip request can decode.</summary>
public enum AudioType
{
    /// <summary>Let the decoder tell from the data's own header.</summary>
    UNKNOWN,

    /// <summary>RIFF WAVE, 8- or 16-bit PCM.</summary>
    WAV,

    /// <summary>Ogg Vorbis.</summary>
    OGGVORBIS,
}
