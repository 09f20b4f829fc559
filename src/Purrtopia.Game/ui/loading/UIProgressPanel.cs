using System.Collections;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Time;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;

namespace UI;

/// <summary>A curtain with a logo and a progress bar that counts up inside a scene, then fades and switches on its manager node.</summary>
public class UIProgressPanel : BasePanel
{
    /// <summary>The logo on the curtain.</summary>
    public Node logo = null!;

    /// <summary>The progress bar.</summary>
    public Slider slider = null!;

    /// <summary>The percentage label.</summary>
    public Label sliderText = null!;

    /// <summary>The node switched on once the curtain has gone.</summary>
    public Node manager = null!;

    /// <summary>Starts the curtain's count again.</summary>
    public void LoadNextScene() => StartRoutine(Count());

    /// <summary>Shows the percentage on the bar and its label.</summary>
    public void SetLoadingPercentage(int displayProgress) => LoadingPercentage.Show(slider, sliderText, displayProgress);

    /// <summary>Shows the curtain.</summary>
    public override void Active() => Node.SetActive(true);

    /// <summary>Lifts the curtain: hides its content, fades it out, then hides it and switches the manager node on.</summary>
    public override void UnActive()
    {
        logo.SetActive(false);
        slider.Node.SetActive(false);
        sliderText.Node.SetActive(false);
        Node.GetComponent<Image>()!.TweenAlpha(0f, 0.5f).OnComplete(() =>
        {
            Node.SetActive(false);
            manager.SetActive(true);
        });
    }

    /// <summary>Starts counting on the first frame.</summary>
    protected override void OnFirstFrame() => LoadNextScene();

    private IEnumerator Count()
    {
        var displayProgress = 0;
        var toProgress = 100;
        while (slider.Value < 0.7f)
        {
            if (displayProgress < toProgress)
            {
                ++displayProgress;
                SetLoadingPercentage(displayProgress);
                yield return Wait.EndOfFrame;
            }

            yield return Wait.NextFrame;
        }

        SetLoadingPercentage(100);
        UnActive();
    }
}
