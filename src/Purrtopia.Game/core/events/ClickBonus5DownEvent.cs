namespace Tool;

/// <summary>The Bonus5 button was clicked.</summary>
public readonly record struct ClickBonus5DownEvent;
