namespace Tool;

/// <summary>The Classic button was clicked.</summary>
public readonly record struct ClickClassicDownEvent;
