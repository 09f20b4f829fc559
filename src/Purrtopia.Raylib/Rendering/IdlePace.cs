using Purrtopia.Engine.Time;

namespace Purrtopia.Raylib.Rendering;

/// <summary>
/// The pace of small changes while the player does nothing: a second after the last input, with no drag held, a frame
/// that changes little (a beckoning bar, a breathing cat, a pulsing hint) is drawn only on every
/// <see cref="GameTime.DecorationFrames"/>-th frame, the frames on which a pop-up's turning rays step, so that endless
/// decorations cost a third and wait for the rays' redraw. Anything the player does, and any large change, is drawn at once.
/// </summary>
internal sealed class IdlePace
{
    /// <summary>Share of the canvas below which a change counts as small.</summary>
    public const double SmallChange = 0.1;

    private long inputsSeen = -1;
    private int framesWithoutInput;

    /// <summary>
    /// True when frame <paramref name="frame"/>'s change may wait for a later frame; <paramref name="inputsReceived"/>
    /// counts the inputs so far, <paramref name="changedShare"/> is the share of the canvas the frame changes.
    /// </summary>
    public bool MayWait(long inputsReceived, bool dragging, double changedShare, int frame, int frameRate)
    {
        framesWithoutInput = inputsReceived == inputsSeen ? framesWithoutInput + 1 : 0;
        inputsSeen = inputsReceived;
        return framesWithoutInput >= frameRate && !dragging && changedShare < SmallChange && frame % GameTime.DecorationFrames != 0;
    }
}
