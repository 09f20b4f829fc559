namespace UI;

/// <summary>The cat shop.</summary>
public class UIStorePanel : CardPanel
{
}
