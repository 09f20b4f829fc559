namespace Tool;

/// <summary>The Bonus2 button was clicked.</summary>
public readonly record struct ClickBonus2DownEvent;
