using System.Numerics;
using Purrtopia.Engine.Resources;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;

/// <summary>The loading screen's cats: painted off the main thread, they pop in once their pictures are ready.</summary>
/// <remarks>The first frame then waits for nothing, and the pictures stay for any later start of the game in this process.</remarks>
public sealed class LoadingCats : Behaviour
{
    private const float PopSeconds = 0.6f;
    private const float PopFromScale = 0.4f;

    /// <summary>The pictures being painted, one for each of <see cref="cats"/>.</summary>
    public Task<Sprite[]> pictures = null!;

    /// <summary>The images that show the cats; hidden until their pictures arrive.</summary>
    public Image[] cats = [];

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!pictures.IsCompletedSuccessfully)
        {
            return;
        }

        Sprite[] painted = pictures.Result;
        for (int i = 0; i < cats.Length; i++)
        {
            Node cat = cats[i].Node;
            cats[i].Sprite = painted[i];
            cat.LocalScale = new Vector3(PopFromScale);
            cat.SetActive(true);
            cat.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack);
        }

        Enabled = false;
    }
}
