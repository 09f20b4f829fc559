namespace Tool;

/// <summary>The EightMode button was clicked.</summary>
public readonly record struct ClickEightModeDownEvent;
