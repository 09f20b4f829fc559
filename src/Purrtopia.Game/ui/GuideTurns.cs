using Purrtopia.Engine.Scene;

/// <summary>One guide hand at a time: two at once leave a new player guessing which to follow.</summary>
public static class GuideTurns
{
    /// <summary>True while one of <paramref name="guides"/> shows, so that a hand waiting its turn stays hidden.</summary>
    public static bool AnyShows(Node[] guides)
    {
        ArgumentNullException.ThrowIfNull(guides);
        foreach (Node guide in guides)
        {
            if (guide.ActiveInHierarchy)
            {
                return true;
            }
        }

        return false;
    }
}
