namespace Purrtopia.Raylib.Rendering;

/// <summary>
/// The pace of small changes while the player does nothing: a second after the last input, with no drag held, a frame
/// that changes little (a beckoning bar, a breathing cat, a pulsing hint) is drawn only every other frame, so that
/// endless decorations cost half. Anything the player does, and any large change, is drawn at once.
/// </summary>
internal sealed class IdlePace
{
    /// <summary>Share of the canvas below which a change counts as small.</summary>
    public const double SmallChange = 0.1;

    private long inputsSeen = -1;
    private int framesWithoutInput;
    private int frame;

    /// <summary>
    /// True when this frame's change may wait for the next frame; <paramref name="inputsReceived"/> counts the inputs so
    /// far, <paramref name="lastChangedShare"/> is the share the last drawn frame redrew.
    /// </summary>
    public bool MayWait(long inputsReceived, bool dragging, double lastChangedShare, int frameRate)
    {
        frame++;
        framesWithoutInput = inputsReceived == inputsSeen ? framesWithoutInput + 1 : 0;
        inputsSeen = inputsReceived;
        return framesWithoutInput >= frameRate && !dragging && lastChangedShare < SmallChange && frame % 2 == 1;
    }
}
