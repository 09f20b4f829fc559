namespace UI;

/// <summary>The panel of an opened gift box.</summary>
public class UIGiftBoxPanel : CardPanel
{
}
