namespace UI;

/// <summary>A panel that opens and closes at once, by showing and hiding its node.</summary>
/// <remarks>Any motion is its content's own, as the gift box window's growth on opening.</remarks>
public abstract class CardPanel : BasePanel
{
    /// <inheritdoc/>
    public override void Active() => Node.SetActive(true);

    /// <inheritdoc/>
    public override void UnActive() => Node.SetActive(false);
}
