namespace UI;

/// <summary>The double-income offer.</summary>
public class UIDoubleMoneyPanel : CardPanel
{
}
