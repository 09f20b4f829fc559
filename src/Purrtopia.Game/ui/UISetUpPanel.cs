namespace UI;

/// <summary>The settings panel: music, vibration and language.</summary>
public class UISetUpPanel : CardPanel
{
}
