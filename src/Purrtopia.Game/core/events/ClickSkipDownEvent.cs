namespace Tool;

/// <summary>The Skip button was clicked.</summary>
public readonly record struct ClickSkipDownEvent;
