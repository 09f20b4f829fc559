namespace Purrtopia.Engine.Time;

/// <summary>A routine wait that ends on the first frame its condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    /// <summary>The condition checked once a frame.</summary>
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}
