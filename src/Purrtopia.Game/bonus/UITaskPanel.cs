namespace UI;

/// <summary>The daily tasks and their rewards.</summary>
public class UITaskPanel : CardPanel
{
}
