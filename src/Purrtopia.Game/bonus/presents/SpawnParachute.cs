using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;

/// <summary>
/// Drops the timed presents while the main scene runs: a parachute with a gift box into an empty box every minute,
/// and parachute money drifting down across the screen every two minutes.
/// </summary>
public class SpawnParachute : Behaviour
{
    private const float Above = 1200f;

    /// <summary>The parachute with its box, shown while it falls (set in the scene).</summary>
    public Node parachuteBox = null!;

    /// <summary>The falling money, opened by a tap (set in the scene).</summary>
    public Node parachuteMoney = null!;

    /// <summary>The landed gift box, opened by a tap (set in the scene).</summary>
    public Node giftBox = null!;

    /// <summary>Sends a parachute into the first empty box; the box is taken at once, and holds a gift box once it lands.</summary>
    /// <remarks>
    /// The parachute falls from 1200 to 100 units above the box in the box's own units, but it is drawn in this layer,
    /// above the main menu, so that it does not pass behind the top bar on its way down.
    /// </remarks>
    public void ParachuteBox()
    {
        if (Runtime.Scenes.FindWithTag("Box") is { } box)
        {
            DropInto(box);
        }
    }

    // Apart from the check, so that the landing's closure is made only for a parachute that falls (the check runs on a full board too).
    private void DropInto(Node box)
    {
        Node parachute = Node.Clone(parachuteBox, Node);
        parachute.Position = box.TransformPoint(new(0f, Above, 0f));
        parachute.LocalScale = box.LossyScale / Node.LossyScale.X;
        float landing = Node.InverseTransformPoint(box.TransformPoint(new(0f, 100f, 0f))).Y;
        BoxList.Instance.Reserve(box);
        parachute.TweenLocalPositionY(landing, 5f).SetSnapping(false).OnComplete(() =>
        {
            Node.Destroy(parachute);
            Node.Clone(giftBox, box);
        });
    }

    /// <summary>Lets money drift down across the screen; untapped, it is gone after 20 s.</summary>
    public void ParachuteMoney()
    {
        Node money = Node.Clone(parachuteMoney, Node);
        money.LocalPosition = new(Runtime.Random.Range(-300, 300), Above, 0f);
        money.TweenLocalPositionY(-Above, 20f).SetSnapping(false).OnComplete(() => Node.Destroy(money));
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        InvokeRepeating(nameof(ParachuteBox), 30f, 60f);
        InvokeRepeating(nameof(ParachuteMoney), 60f, 120f);
    }
}
