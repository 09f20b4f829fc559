using System.Globalization;
using Purrtopia.Engine.UI;

/// <summary>Shows a whole percentage on a progress bar and its label, as both loading screens do.</summary>
internal static class LoadingPercentage
{
    /// <summary>Sets the bar to percent / 100 and the label to the percent followed by "%".</summary>
    public static void Show(Slider slider, Label label, int percent)
    {
        slider.Value = percent / 100f;
        label.Text = percent.ToString(CultureInfo.CurrentCulture) + "%";
    }
}
