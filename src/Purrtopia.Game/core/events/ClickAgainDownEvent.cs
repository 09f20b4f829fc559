namespace Tool;

/// <summary>The Again button was clicked.</summary>
public readonly record struct ClickAgainDownEvent;
