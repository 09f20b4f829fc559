using System.Numerics;
using Purrtopia.Engine.Resources;

namespace Purrtopia.Game.Content;

/// <summary>Paints the presents that drop onto the board, at the size they are shown.</summary>
internal static class PresentPainter
{
    private static readonly ArtColor Cord = ArtColor.Hex(0x6B3F2A);

    /// <summary>
    /// A parachute carrying a gift box, <paramref name="width"/> wide and twice as tall: the lower square is the gift box
    /// exactly as the landed one is drawn, so the parachute can be swapped for it without a jump.
    /// </summary>
    public static Sprite ParachuteGift(int width)
    {
        var canvas = new ArtCanvas(width, 2 * width, 2);
        canvas.Placed(Vector2.Zero, width / (float)GameArt.IconSize, () =>
        {
            foreach ((Vector2 from, Vector2 to) in (ReadOnlySpan<(Vector2, Vector2)>)[
                (new(12, 84), new(30, 166)), (new(64, 84), new(64, 150)), (new(116, 84), new(98, 166))])
            {
                canvas.Fill(Shapes.Capsule(from.X, from.Y, to.X, to.Y, 2.2f), Cord);
            }

            canvas.Placed(new Vector2(-8, 0), 1.125f, () => IconPainter.Canopy(canvas, ArtColor.Hex(0x4FC3E8), 75));
            canvas.Placed(new Vector2(0, GameArt.IconSize), 1f, () => IconPainter.Draw(canvas, IconKind.GiftBox));
        });
        return canvas.ToSprite($"UI/ParachuteGift{width}");
    }
}
