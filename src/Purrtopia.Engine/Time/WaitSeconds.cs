namespace Purrtopia.Engine.Time;

/// <summary>A routine wait of a number of game seconds.</summary>
public sealed class WaitSeconds(float seconds)
{
    /// <summary>The length of the wait.</summary>
    public float Seconds { get; } = seconds;
}
