using System.Numerics;
using Purrtopia.Engine.Resources;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;

/// <summary>
/// Makes a cat born of a merge or an upgrade arrive with a bang: it springs up from small in its box, a ring of
/// sparkles bursts out around it, and the "merge" sound plays. Sits on a full-screen layer drawn above the board.
/// </summary>
public class MergeEffect : Behaviour
{
    private const int SparkleCount = 10;

    // A new cat burns in over a second from fully dissolved; one that pops out of a merge starts nearly whole.
    private const float BurnInLeft = 0.25f;

    private readonly List<Cat> arriving = [];

    /// <summary>The picture of one sparkle, set in the scene.</summary>
    public Sprite sparkle = null!;

    /// <summary>Plays the effect on a cat that has just been placed in its box.</summary>
    public void Play(Node cat)
    {
        ArgumentNullException.ThrowIfNull(cat);
        cat.LocalScale = new Vector3(0.55f, 0.55f, 1f);
        cat.TweenScale(1f, 0.5f).SetEase(Ease.OutBack);
        GameManager.Instance.PlaySound("merge");
        if (cat.GetComponent<Cat>() is { } arrival)
        {
            arriving.Add(arrival);
        }

        Vector3 centre = cat.Position;
        for (int i = 0; i < SparkleCount; i++)
        {
            // Evenly round the ring, with every other sparkle further out and smaller, so the burst does not look stamped.
            float angle = (i * MathF.Tau / SparkleCount) + 0.3f;
            float reach = i % 2 == 0 ? 150f : 105f;
            float side = i % 2 == 0 ? 56f : 40f;
            var node = new Node("Sparkle") { Size = new Vector2(side, side) };
            node.SetParent(Node, false);
            node.Position = centre;
            Image image = node.AddComponent<Image>();
            image.Sprite = sparkle;
            image.RaycastTarget = false;
            node.TweenLocalPosition(node.LocalPosition + new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach, 0f), 0.55f).SetEase(Ease.OutCubic);
            node.TweenScale(0.3f, 0.6f);
            image.TweenAlpha(0f, 0.6f).SetEase(Ease.InQuad).OnComplete(() => Node.Destroy(node));
        }
    }

    /// <summary>Shortens the burn-in of arriving cats once their own first frame has started it.</summary>
    protected override void OnUpdate()
    {
        for (int i = arriving.Count - 1; i >= 0; i--)
        {
            Cat cat = arriving[i];
            if (cat.IsAlive && cat.dissolveEffect is null)
            {
                continue;
            }

            cat.time = MathF.Min(cat.time, BurnInLeft);
            arriving.RemoveAt(i);
        }
    }
}
