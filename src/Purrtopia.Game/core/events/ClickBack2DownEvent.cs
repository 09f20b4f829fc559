namespace Tool;

/// <summary>The Back2 button was clicked.</summary>
public readonly record struct ClickBack2DownEvent;
