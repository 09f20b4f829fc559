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

    /// <summary>Tint the backend multiplies into the button's graphics while it is held down.</summary>
    public Color PressedColor { get; set; } = new(0.8f, 0.8f, 0.8f, 1f);

    /// <summary>How much brighter <see cref="CurrentBrighten"/> makes a hovered button (0.2: a fifth).</summary>
    public float HoverBrighten { get; set; } = 0.2f;

    /// <summary>Where the pointer stands on the button; the event system keeps it up to date.</summary>
    public ButtonLook Look { get; internal set; }

    /// <summary>The tint to draw the button's graphics with now.</summary>
    public Color CurrentTint => !Interactable ? DisabledColor : Look == ButtonLook.Pressed ? PressedColor : Color.White;

    /// <summary>
    /// How much brighter the backend draws the button's graphics now (0 as painted, 1 twice as bright, clamped at
    /// white): a little under the pointer, so that what can be clicked lights up. A tint cannot, since it only darkens.
    /// </summary>
    public float CurrentBrighten => Interactable && Look == ButtonLook.Hovered ? HoverBrighten : 0f;

    /// <summary>
    /// The scale the backend draws the button at on top of its own: a little smaller while held down, a little larger
    /// under the pointer, so that a press is felt before the click lands. The node's own scale is left alone.
    /// </summary>
    public float CurrentScale => !Interactable ? 1f : Look switch
    {
        ButtonLook.Pressed => 0.94f,
        ButtonLook.Hovered => 1.04f,
        _ => 1f,
    };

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
