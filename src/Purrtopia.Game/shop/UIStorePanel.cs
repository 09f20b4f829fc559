using Purrtopia.Engine.Scene;

namespace UI;

/// <summary>The cat shop: a panel listing one row per cat level, 1 to 40.</summary>
public sealed class UIStorePanel : BasePanel
{
    /// <summary>The number of rows, one per cat level.</summary>
    public const int RowCount = 40;

    /// <summary>The template of one shop row, carrying a <see cref="CatItem"/>.</summary>
    public Node item = null!;

    /// <summary>The list container; after its one fixed child come the rows, in level order.</summary>
    public Node Content = null!;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        for (int i = 0; i < RowCount; i++)
        {
            Node.Clone(item, Content);
        }
    }

    /// <summary>Opens the shop; each row refreshes itself as it shows.</summary>
    public override void Active() => Node.SetActive(true);

    /// <summary>Closes the shop.</summary>
    public override void UnActive() => Node.SetActive(false);
}
