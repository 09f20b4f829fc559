using Purrtopia.Engine.Input;
using Purrtopia.Engine.Scene;

namespace Purrtopia.Engine.UI;

/// <summary>An on/off switch; a tap flips it, and setting <see cref="IsOn"/> from code raises the same event as a tap.</summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    /// <summary>Raised with the new value whenever the flag changes, by a tap, by code or by the group.</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>The on flag; switching on inside a group first switches the group's other toggle off.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>False ignores taps (code can still set the flag).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The node shown while on and hidden while off, e.g. a check mark.</summary>
    public Node? Checkmark { get; set; }

    /// <summary>The one-on group this toggle belongs to, or null.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
            {
                return;
            }

            group?.Leave(this);
            group = value;
            group?.Join(this);
            if (isOn)
            {
                group?.SwitchOthersOff(this);
            }
        }
    }

    /// <summary>Sets the flag without raising <see cref="ValueChanged"/> (the group still switches its other toggle off).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (!Interactable || !IsAlive || (isOn && group is { AllowSwitchOff: false }))
        {
            return;
        }

        IsOn = !isOn;
    }

    internal override void DestroyFinished() => group?.Leave(this);

    internal override void AfterClone()
    {
        group?.Join(this);
        Checkmark?.SetActive(isOn);
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }

        isOn = value;
        Checkmark?.SetActive(value);
        if (value)
        {
            group?.SwitchOthersOff(this);
        }

        if (notify)
        {
            ValueChanged?.Invoke(value);
        }
    }
}
