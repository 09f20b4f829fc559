using System.Collections;
using System.Globalization;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Time;
using Purrtopia.Engine.UI;

/// <summary>
/// Drives the loading scene: loads the next scene in the background and counts the shown percentage up by
/// one each frame, letting the loaded scene in only once 100 has been shown.
/// </summary>
public class LoadManager : Behaviour
{
    /// <summary>The progress bar.</summary>
    public Slider slider = null!;

    /// <summary>The percentage label.</summary>
    public Label sliderText = null!;

    /// <summary>Starts the loading routine again.</summary>
    public void LoadNextScene() => StartRoutine(LoadScene());

    /// <summary>Shows the percentage on the bar and its label.</summary>
    public void SetLoadingPercentage(int displayProgress) => LoadingPercentage.Show(slider, sliderText, displayProgress);

    /// <summary>Starts loading on the first frame.</summary>
    protected override void OnFirstFrame() => LoadNextScene();

    private IEnumerator LoadScene()
    {
        var displayProgress = 0;
        int toProgress;
        var operation = Runtime.Scenes.LoadAsync(SavedState.GetInt(SaveKeys.SceneIndex));
        operation.AllowActivation = false;
        while (!operation.IsDone)
        {
            sliderText.Text = (operation.Progress * 100f).ToString("G7", CultureInfo.CurrentCulture) + "%";
            if (operation.Progress < 0.9f)
            {
                toProgress = (int)(operation.Progress * 100f);
                while (displayProgress < toProgress)
                {
                    ++displayProgress;
                    SetLoadingPercentage(displayProgress);
                    yield return Wait.EndOfFrame;
                }
            }
            else
            {
                SetLoadingPercentage(100);
            }

            toProgress = 100;
            if (displayProgress < toProgress)
            {
                ++displayProgress;
                SetLoadingPercentage(displayProgress);
                yield return Wait.EndOfFrame;
            }
            else
            {
                operation.AllowActivation = true;
            }

            yield return Wait.NextFrame;
        }
    }
}
