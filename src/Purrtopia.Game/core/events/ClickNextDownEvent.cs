namespace Tool;

/// <summary>The Next button was clicked.</summary>
public readonly record struct ClickNextDownEvent;
