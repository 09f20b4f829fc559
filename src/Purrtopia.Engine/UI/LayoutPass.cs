using Purrtopia.Engine.Scene;

namespace Purrtopia.Engine.UI;

/// <summary>The layout groups on running nodes, laid out once a frame before drawing.</summary>
internal sealed class LayoutPass
{
    private readonly List<Component> groups = [];

    internal void Add(Component group)
    {
        if (!groups.Contains(group))
        {
            groups.Add(group);
        }
    }

    internal void Remove(Component group) => groups.Remove(group);

    internal void Apply()
    {
        for (var i = 0; i < groups.Count; i++)
        {
            if (groups[i].Node.ActiveInHierarchy)
            {
                ((ILayoutGroup)groups[i]).ApplyLayout();
            }
        }
    }
}
