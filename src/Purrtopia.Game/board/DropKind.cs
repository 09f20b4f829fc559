namespace UI;

/// <summary>What letting a dragged cat go at a point will do.</summary>
public enum DropKind
{
    /// <summary>Nothing: the cat goes back to its box.</summary>
    None,

    /// <summary>Onto a cat of its own level: the two become one cat of the next level.</summary>
    Merge,

    /// <summary>Onto a cat of another level: the two change boxes.</summary>
    Swap,

    /// <summary>Onto an empty box: the cat moves there.</summary>
    Move,

    /// <summary>Onto the recycling target: its panel opens.</summary>
    Recycle,

    /// <summary>Onto the super-upgrade target: its panel opens while today's allowance lasts.</summary>
    Upgrade,
}
