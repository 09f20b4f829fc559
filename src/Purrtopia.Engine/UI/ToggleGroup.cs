using Purrtopia.Engine.Scene;

namespace Purrtopia.Engine.UI;

/// <summary>Keeps at most one of its toggles on: switching one on switches the one that was on off.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    /// <summary>Whether a tap may switch the one toggle that is on off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The toggles of the group, in the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => toggles;

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            for (var i = 0; i < toggles.Count; i++)
            {
                if (toggles[i].IsOn)
                {
                    return toggles[i];
                }
            }

            return null;
        }
    }

    internal void Join(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
        {
            toggles.Add(toggle);
        }
    }

    internal void Leave(Toggle toggle) => toggles.Remove(toggle);

    internal void SwitchOthersOff(Toggle keptOn)
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            if (toggles[i] != keptOn && toggles[i].IsOn)
            {
                toggles[i].IsOn = false;
            }
        }
    }
}
