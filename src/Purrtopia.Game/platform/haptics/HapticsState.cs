/// <summary>One game's haptics: the switch, the count of pulses played and who shows them.</summary>
public sealed class HapticsState
{
    /// <summary>Whether pulses play at all; follows the vibration setting.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>How many pulses and patterns have played in this game.</summary>
    public int PlayedCount { get; private set; }

    /// <summary>Raised with the intensity of every pulse that plays (1 for the success pattern).</summary>
    public event Action<float>? Played;

    /// <summary>Plays one pulse of the intensity, when switched on.</summary>
    public void Play(float intensity)
    {
        if (!Enabled)
        {
            return;
        }

        PlayedCount++;
        Played?.Invoke(intensity);
    }
}
