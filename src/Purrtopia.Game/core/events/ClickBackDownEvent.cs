namespace Tool;

/// <summary>The Back button was clicked.</summary>
public readonly record struct ClickBackDownEvent;
