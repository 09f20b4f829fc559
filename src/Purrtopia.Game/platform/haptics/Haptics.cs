/// <summary>The haptics service: a global switch, a transient pulse and a success pattern.</summary>
/// <remarks>The desktop has no vibration motor; listeners of <see cref="Played"/> show the pulse instead (a nudge of the board).</remarks>
public static class Haptics
{
    /// <summary>Whether pulses play at all; follows the vibration setting.</summary>
    public static bool Enabled
    {
        get => State.Enabled;
        set => State.Enabled = value;
    }

    /// <summary>How many pulses and patterns have played since the game started.</summary>
    public static int PlayedCount => State.PlayedCount;

    /// <summary>Raised with the intensity of every pulse that plays (1 for the success pattern).</summary>
    public static event Action<float>? Played
    {
        add => State.Played += value;
        remove => State.Played -= value;
    }

    private static HapticsState State => GameContext.Current.Haptics;

    /// <summary>A short pulse with the given intensity and sharpness, 0 to 1; the desktop shows the intensity only.</summary>
    public static void Transient(float intensity, float sharpness)
    {
        State.Play(intensity);
    }

    /// <summary>The pattern that marks a success.</summary>
    public static void Success() => State.Play(1f);
}
