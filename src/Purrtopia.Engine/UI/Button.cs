using Purrtopia.Engine.Input;
using Purrtopia.Engine.Scene;

namespace Purrtopia.Engine.UI;

/// <summary>A clickable area: a press and release on it raises <see cref="Click"/> while interactable.</summary>
public sealed class Button : Component, IPointerClickHandler
{
    /// <summary>Raised on a click while the button is interactable.</summary>
    public event Action? Click;

    /// <summary>False blocks clicks and shows the disabled tint; the button still catches the touch.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Tint the backend multiplies into the button's graphics while it is not interactable.</summary>
    public Color DisabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.75f);

    /// <summary>The tint to draw the button's graphics with now.</summary>
    public Color CurrentTint => Interactable ? Color.White : DisabledColor;

    /// <summary>Adds a click handler; the same as subscribing to <see cref="Click"/>.</summary>
    public void OnClick(Action handler) => Click += handler;

    /// <summary>Clicks the button from code, as a tap would.</summary>
    public void Press()
    {
        if (Interactable && IsAlive && Node.ActiveInHierarchy)
        {
            Click?.Invoke();
        }
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Press();
}
