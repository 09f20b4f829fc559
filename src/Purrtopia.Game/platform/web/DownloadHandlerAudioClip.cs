using Purrtopia.Engine.Resources;

namespace Purrtopia.Game.Platform.Web;

/// <summary>Decodes a WAV or Ogg Vorbis response body into a sound clip.</summary>
public sealed class DownloadHandlerAudioClip(string name, AudioType type) : DownloadHandlerBuffer
{
    /// <summary>The decoded sound, or null until a successful response has been decoded.</summary>
    public AudioClip? AudioClip { get; private set; }

    /// <inheritdoc/>
    internal override void Complete(bool success)
    {
        if (success)
        {
            AudioClip = SoundDecoder.Decode(name, Data, type);
        }
    }
}
