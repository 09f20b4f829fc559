namespace Tool;

/// <summary>The Play button was clicked.</summary>
public readonly record struct ClickPlayDownEvent;
