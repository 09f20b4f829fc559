using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Text;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;

namespace UI;

/// <summary>
/// Keeps a caption and the number label beside it (such as "Level" and "26") as one phrase: both measured as drawn, a
/// gap between them, the pair centred on <see cref="centreX"/>. The number follows the caption's reading direction, so
/// in Arabic it stands on the caption's left. It lays the pair out again whenever either text changes.
/// </summary>
public sealed class NumberedCaption : Behaviour
{
    // The gap between the two, as a share of the number's size: about a space's width in the game's faces.
    private const float GapShare = 0.3f;

    // A box a little wider than its text, so that laying it out again at draw time never shrinks it.
    private const float Slack = 2f;

    private string laidCaption = "";
    private string laidNumber = "";

    /// <summary>The caption, such as the translated "Level" (set in the scene).</summary>
    public Label caption = null!;

    /// <summary>The number read with the caption (set in the scene).</summary>
    public Label number = null!;

    /// <summary>Where, in the labels' parent, the phrase is centred (set in the scene).</summary>
    public float centreX;

    /// <summary>The widest the phrase may be; a longer caption shrinks to fit it (set in the scene).</summary>
    public float room;

    /// <summary>Adds the pair's layout to <paramref name="number"/>'s node and lays it out once.</summary>
    public static NumberedCaption Attach(Label caption, Label number, float centreX, float room)
    {
        NumberedCaption pair = number.Node.AddComponent<NumberedCaption>();
        pair.caption = caption;
        pair.number = number;
        pair.centreX = centreX;
        pair.room = room;
        pair.Layout();
        return pair;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => Layout();

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (!caption.Characters.SequenceEqual(laidCaption) || !number.Characters.SequenceEqual(laidNumber))
        {
            Layout();
        }
    }

    private void Layout()
    {
        laidCaption = caption.Text;
        laidNumber = number.Text;
        FontSet fonts = GameFonts.Load();
        float gap = GapShare * number.FontSize;
        float numberWidth = TextLayout.Fit(laidNumber, fonts, number.FontSize, float.PositiveInfinity, number.Node.Size.Y).Width;
        float captionRoom = Math.Max(room - gap - numberWidth, 0f);
        float captionWidth = TextLayout.Fit(laidCaption, fonts, caption.FontSize, captionRoom, caption.Node.Size.Y).Width;
        float left = centreX - ((captionWidth + gap + numberWidth) / 2f);
        bool numberFirst = BidiText.IsRightToLeft(laidCaption);
        float captionLeft = numberFirst ? left + numberWidth + gap : left;
        float numberLeft = numberFirst ? left : left + captionWidth + gap;
        Place(caption.Node, captionLeft, captionWidth, captionRoom);
        Place(number.Node, numberLeft, numberWidth, float.PositiveInfinity);
    }

    private static void Place(Node node, float left, float width, float most)
    {
        node.LocalPosition = new Vector3(left + (width / 2f), node.LocalPosition.Y, node.LocalPosition.Z);
        node.Size = new Vector2(Math.Min(width + Slack, Math.Max(most, width)), node.Size.Y);
    }
}
