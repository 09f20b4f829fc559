namespace Tool;

/// <summary>The AllMode button was clicked.</summary>
public readonly record struct ClickAllModeDownEvent;
