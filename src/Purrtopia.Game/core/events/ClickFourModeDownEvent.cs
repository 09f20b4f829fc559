namespace Tool;

/// <summary>The FourMode button was clicked.</summary>
public readonly record struct ClickFourModeDownEvent;
