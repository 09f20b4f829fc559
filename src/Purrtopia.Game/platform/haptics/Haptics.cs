/// <summary>The haptics service: a global switch, a transient pulse and a success pattern.</summary>
/// <remarks>The desktop has no vibration motor; listeners of <see cref="Played"/> show the pulse instead (a nudge of the board).</remarks>
public static class Haptics
{
    /// <summary>Whether pulses play at all; follows the vibration setting.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>How many pulses and patterns have played since the game was configured.</summary>
    public static int PlayedCount { get; private set; }

    /// <summary>Raised with the intensity of every pulse that plays (1 for the success pattern).</summary>
    public static event Action<float>? Played;

    /// <summary>A short pulse with the given intensity and sharpness, 0 to 1; the desktop shows the intensity only.</summary>
    public static void Transient(float intensity, float sharpness)
    {
        Play(intensity);
    }

    /// <summary>The pattern that marks a success.</summary>
    public static void Success() => Play(1f);

    /// <summary>Switches the service on and forgets the count and the listeners, for a fresh game.</summary>
    public static void Reset()
    {
        Enabled = true;
        PlayedCount = 0;
        Played = null;
    }

    private static void Play(float intensity)
    {
        if (!Enabled)
        {
            return;
        }

        PlayedCount++;
        Played?.Invoke(intensity);
    }
}
