namespace Tool;

/// <summary>The Timer button was clicked.</summary>
public readonly record struct ClickTimerDownEvent;
