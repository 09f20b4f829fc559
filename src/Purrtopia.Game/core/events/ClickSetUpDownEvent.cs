namespace Tool;

/// <summary>The SetUp button was clicked.</summary>
public readonly record struct ClickSetUpDownEvent;
