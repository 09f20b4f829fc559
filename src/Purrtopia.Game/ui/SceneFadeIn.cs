using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;

/// <summary>A curtain in the loading screen's colours over a newly loaded scene, faded away so the scene does not cut in.</summary>
public class SceneFadeIn : Behaviour
{
    /// <summary>How long the curtain takes to clear.</summary>
    public const float FadeSeconds = 0.6f;

    /// <summary>Starts clearing on the scene's first frame and leaves the tree when clear.</summary>
    protected override void OnFirstFrame() =>
        Node.GetComponent<Image>()!.TweenAlpha(0f, FadeSeconds).SetEase(Ease.InQuad).OnComplete(() => Node.Destroy(Node));
}
