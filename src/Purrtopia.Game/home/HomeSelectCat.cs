using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

/// <summary>The list of the forty cats, one of which sits in the room; shown and hidden as a plain panel.</summary>
public class HomeSelectCat : Singleton<HomeSelectCat>, UI.IClosablePanel
{
    /// <summary>The template of one entry, a node that carries a <see cref="HomeCat"/> (set in the scene).</summary>
    public Node item = null!;

    /// <summary>The node the entries are cloned under; it holds nothing else, since an entry's place is its cat (set in the scene).</summary>
    public Node Content = null!;

    /// <summary>Shows the list, scrolled so that the cat in the room is in view.</summary>
    public void Active()
    {
        Node.SetActive(true);
        ScrollToChosen();
    }

    /// <summary>Hides the list.</summary>
    public void UnActive() => Node.SetActive(false);

    // The row of the chosen cat goes to the middle of the list's window; the scroll view keeps the offset in range.
    private void ScrollToChosen()
    {
        if (Content.Parent?.GetComponent<ScrollView>() is not ScrollView scroll || Content.GetComponent<GridLayout>() is not GridLayout grid)
        {
            return;
        }

        int row = HomeSave.HomeCat() / grid.Columns;
        float rowCentre = grid.PaddingTop + (row * (grid.CellSize.Y + grid.Spacing.Y)) + (grid.CellSize.Y / 2f);
        scroll.Offset = rowCentre - (scroll.Node.Size.Y / 2f);
        scroll.ApplyLayout();
    }

    /// <summary>Makes the forty entries, one per cat level.</summary>
    protected override void OnCreate()
    {
        for (int i = 0; i < CatTemplates.TopLevel; i++)
        {
            Node entry = Node.Clone(item, Content);
            entry.SetActive(true);
        }
    }
}
