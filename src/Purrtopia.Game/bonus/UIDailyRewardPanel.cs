namespace UI;

/// <summary>The daily reward panel that offers the offline earnings.</summary>
public class UIDailyRewardPanel : CardPanel
{
}
