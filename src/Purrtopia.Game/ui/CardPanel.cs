namespace UI;

/// <summary>A panel shown as a plain card with a title and a close button; opens and closes at once.</summary>
/// <remarks>The panels whose content comes later start from it, so that the main menu's registry is complete meanwhile.</remarks>
public abstract class CardPanel : BasePanel
{
    /// <inheritdoc/>
    public override void Active() => Node.SetActive(true);

    /// <inheritdoc/>
    public override void UnActive() => Node.SetActive(false);
}
