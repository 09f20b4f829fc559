using System.Numerics;
using Purrtopia.Engine.Input;

namespace Purrtopia.Raylib.Input;

/// <summary>
/// Turns each frame's <see cref="PointerSample"/> into the engine's pointer events: moves, left-button presses and
/// releases in order, the wheel as scroll, and Esc as the back key. A touch screen's taps arrive as mouse input on
/// the desktop, so touch works through the same path.
/// </summary>
/// <remarks>
/// The engine always sees presses and releases alternate. A frame may carry several (a touchpad tap sends both
/// between two frames, a double tap bunches a release and a press), and where only the button's state is sampled a
/// half may be missing: a release with no press since the last release means the press came in the same frame, and
/// a press while the engine holds the button means the release did. Either way the missing half is fed first.
/// </remarks>
internal sealed class PointerFeed
{
    private Vector2 last = new(float.NaN);
    private bool down;

    /// <summary>Queues one frame's pointer events on the event system.</summary>
    public void Feed(in PointerSample sample, EventSystem input)
    {
        var position = sample.Position;
        if (position != last)
        {
            input.PointerMove(position);
            last = position;
        }

        var presses = sample.Presses;
        var releases = sample.Releases;
        while (presses > 0 || releases > 0)
        {
            if (down)
            {
                input.PointerUp(position);
                releases = Math.Max(0, releases - 1);
            }
            else
            {
                input.PointerDown(position);
                presses = Math.Max(0, presses - 1);
            }

            down = !down;
        }

        if (down != sample.Down)
        {
            // The state moved without a reported event (the window lost and regained the button): follow it.
            if (down)
            {
                input.PointerUp(position);
            }
            else
            {
                input.PointerDown(position);
            }

            down = sample.Down;
        }

        if (sample.Wheel != 0f)
        {
            input.Scroll(sample.Wheel);
        }

        for (var i = 0; i < sample.BackPresses; i++)
        {
            input.Back();
        }
    }
}
