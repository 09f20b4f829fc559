namespace Tool;

/// <summary>The Reset button was clicked.</summary>
public readonly record struct ClickResetDownEvent;
