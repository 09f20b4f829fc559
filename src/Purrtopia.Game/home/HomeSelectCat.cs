using Purrtopia.Engine.Scene;

/// <summary>The list of the forty cats, one of which sits in the room; shown and hidden as a plain panel.</summary>
public class HomeSelectCat : Singleton<HomeSelectCat>
{
    /// <summary>The template of one entry, a node that carries a <see cref="HomeCat"/> (set in the scene).</summary>
    public Node item = null!;

    /// <summary>The node the entries are cloned under; it holds nothing else, since an entry's place is its cat (set in the scene).</summary>
    public Node Content = null!;

    /// <summary>Shows the list.</summary>
    public void Active() => Node.SetActive(true);

    /// <summary>Hides the list.</summary>
    public void UnActive() => Node.SetActive(false);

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
