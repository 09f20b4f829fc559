using Purrtopia.Engine.Scene;

namespace Purrtopia.Engine.UI;

/// <summary>Fades a whole subtree and decides whether its nodes take pointer hits.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>Transparency multiplied into everything drawn below this node, from 0 to 1.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False lets pointer hits pass through the whole subtree to what lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
