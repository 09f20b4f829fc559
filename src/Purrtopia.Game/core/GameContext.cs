using Purrtopia.Engine;

/// <summary>What one game holds, made when the game starts and carried by its runtime: a new game is new state.</summary>
public sealed class GameContext
{
    /// <summary>The board: boxes, levels, highest level, income and the double-income period.</summary>
    public Board Board { get; } = new();

    /// <summary>The game of the runtime that is running now.</summary>
    public static GameContext Current => Of(Runtime.Current);

    /// <summary>The game that a runtime carries.</summary>
    public static GameContext Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Game as GameContext ?? throw new InvalidOperationException("No game has been started in this runtime.");
    }
}
