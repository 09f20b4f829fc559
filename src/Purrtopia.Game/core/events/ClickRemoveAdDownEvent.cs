namespace Tool;

/// <summary>The RemoveAd button was clicked.</summary>
public readonly record struct ClickRemoveAdDownEvent;
