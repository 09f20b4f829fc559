using Purrtopia.Engine.Resources;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Time;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;

/// <summary>Turns the rays behind a pop-up's window at their steady speed.</summary>
/// <remarks>
/// The rays cover most of the canvas, so every change of their angle redraws most of it. They step every third frame,
/// by three frames' angle: the same degrees a second at a third of the redraws, still smooth for soft rays this slow.
/// The angle is kept within half a ray's spacing either side of upright, where the picture looks the same, so the box
/// around the turned picture, which is what gets redrawn, stays close to its upright square.
/// </remarks>
internal static class TurningRays
{
    /// <summary>Degrees the rays turn per frame, on average.</summary>
    public const float DegreesPerFrame = 0.3f;

    // The turn after which the rays picture looks as it did.
    private const float Spacing = 360f / BoardPainter.RayCount;

    /// <summary>Adds the rays picture named "Rays", <paramref name="side"/> units across, centred at (<paramref name="x"/>, <paramref name="y"/>) in <paramref name="parent"/>.</summary>
    /// <remarks>The rays fade out inside their square, so only the octagon around their disc is drawn.</remarks>
    public static Node Add(Node parent, Sprite rays, float x, float y, float side)
    {
        Image picture = UiKit.Picture(parent, "Rays", rays, x, y, side, side);
        picture.FillMethod = FillMethod.Round;
        return picture.Node;
    }

    /// <summary>Turns <paramref name="rays"/> on by a step when frame <paramref name="frame"/> is a stepping frame.</summary>
    public static void Turn(Node rays, int frame)
    {
        if (frame % GameTime.DecorationFrames != 0)
        {
            return;
        }

        float angle = rays.Rotation + DegreesPerFrame * GameTime.DecorationFrames;
        rays.Rotation = angle >= Spacing / 2f ? angle - Spacing : angle;
    }
}
