/*
 * Builds the face from back to front: eyes chosen by expression, then cheeks, nose, mouth and
 * whiskers. Paint picks one eye routine per side, and PaintMouth reads the same expression again,
 * so a new expression may need a case in both. The eye routines take a centre point and draw
 * relative to it, whereas the other features have fixed coordinates around the midline at x = 128.
 * LashedEye builds on OpenEye and paints a lid over it.
 */
using System.Numerics;

namespace Purrtopia.Game.Content;

/// <summary>Paints a cat's eyes, cheeks, nose, mouth and whiskers in head space, with the look its design asks for.</summary>
internal static class CatFacePainter
{
    /// <summary>
    /// Shared by eye rims, pupils, shut lids and lash lines, so a change here alters all the eye
    /// styles together.
    /// </summary>
    private static readonly ArtColor EyeDark = ArtColor.Hex(0x2A1C1A);
    private static readonly ArtColor Mouth = ArtColor.Hex(0x8A2E3E);
    private static readonly ArtColor Tongue = ArtColor.Hex(0xFF8FA3);

    /// <summary>The whole face of a design.</summary>
    public static void Paint(ArtCanvas canvas, CatDesign design, ArtColor outline)
    {
        Vector2 left = CatAnatomy.Eyes[0], right = CatAnatomy.Eyes[1];
        switch (design.Expression)
        {
            case CatExpression.Happy:
                ClosedEye(canvas, left);
                ClosedEye(canvas, right);
                break;
            case CatExpression.Wink:
                OpenEye(canvas, left, design.Eyes, false);
                ClosedEye(canvas, right);
                break;
            case CatExpression.Sleepy:
                DozingEye(canvas, left, outline);
                DozingEye(canvas, right, outline);
                break;
            case CatExpression.Proud:
                LashedEye(canvas, left, design);
                LashedEye(canvas, right, design);
                break;
            // Starry and the expressions without a case of their own, such as Blep, share open
            // eyes; only the highlights differ.
            default:
                bool stars = design.Expression == CatExpression.Starry;
                OpenEye(canvas, left, design.Eyes, stars);
                OpenEye(canvas, right, design.Eyes, stars);
                break;
        }

        foreach (float x in (float[])[66, 190])
        {
            canvas.FillSoft(Shapes.Ellipse(x, 148, 16, 9), ArtPalette.Pink.WithAlpha(0.6f), 4);
        }

        canvas.Fill(Shapes.Triangle(new(120, 138), new(136, 138), new(128, 146)).Grow(2.5f), ArtColor.Hex(0xF27A93));
        canvas.Fill(Shapes.Circle(125, 138.5f, 2), ArtColor.White.WithAlpha(0.7f));
        // Comes after the nose because the lip lines start at y 147, under the nose tip, and would
        // otherwise be partly covered by it.
        PaintMouth(canvas, design.Expression, outline);
        ArtColor whisker = outline.WithAlpha(0.55f);
        canvas.Fill(Shapes.Quadratic(new(58, 138), new(44, 134), new(30, 136), 2.5f), whisker);
        canvas.Fill(Shapes.Quadratic(new(58, 148), new(44, 150), new(32, 156), 2.5f), whisker);
        canvas.Fill(Shapes.Quadratic(new(198, 138), new(212, 134), new(226, 136), 2.5f), whisker);
        canvas.Fill(Shapes.Quadratic(new(198, 148), new(212, 150), new(224, 156), 2.5f), whisker);
    }

    private static void PaintMouth(ArtCanvas canvas, CatExpression expression, ArtColor outline)
    {
        if (expression == CatExpression.Happy)
        {
            // The ellipse spans y 145 to 163 and the rectangle starts at 148, so the cut gives the
            // open mouth a flat upper edge.
            Shape open = Shapes.Ellipse(128, 154, 11, 9).Intersect(Shapes.RoundedRect(110, 148, 36, 20, 2));
            canvas.FillOutlined(open, Mouth, outline, 2.5f);
            // The tongue's ellipse reaches y 164, one unit below the mouth, so it is clipped to
            // the opening.
            canvas.Fill(Shapes.Ellipse(128, 160, 7, 4).Intersect(open), Tongue);
            return;
        }

        canvas.Fill(Shapes.Quadratic(new(128, 147), new(125, 156), new(116, 153), 3.2f), outline);
        canvas.Fill(Shapes.Quadratic(new(128, 147), new(131, 156), new(140, 153), 3.2f), outline);
        if (expression == CatExpression.Blep)
        {
            // Subtracting the circle, which reaches down to y 154, hollows the top of the tongue
            // so it appears to come from under the lips; it ends at y 166.
            Shape tongue = Shapes.Ellipse(128, 159, 6, 7).Subtract(Shapes.Circle(128, 148, 6));
            canvas.FillOutlined(tongue, Tongue, outline, 2);
            canvas.Fill(Shapes.Capsule(128, 156, 128, 162, 1.4f), Tongue.Darker(0.2f));
        }
    }

    private static void OpenEye(ArtCanvas canvas, Vector2 eye, ArtColor iris, bool stars)
    {
        canvas.Fill(Shapes.Ellipse(eye.X, eye.Y, 19, 22), EyeDark);
        // The iris sits 4 units low inside the dark ellipse, leaving a dark edge of 10 units above
        // but only 2 below, which reads as an upper lid line. The gradient centre is lower still,
        // so the iris is brightest near the bottom.
        canvas.Fill(Shapes.Ellipse(eye.X, eye.Y + 4, 15, 16),
            new RadialGradientBrush(new Vector2(eye.X, eye.Y + 12), new Vector2(16), new ColorRamp(
                (0f, iris.Lighter(0.35f)), (0.7f, iris), (1f, iris.Darker(0.5f)))));
        canvas.Fill(Shapes.Ellipse(eye.X, eye.Y + 2, 8, 10), EyeDark);
        if (stars)
        {
            canvas.Fill(Shapes.Star(eye.X - 6, eye.Y - 8, 10, 3, 4), ArtColor.White);
            canvas.Fill(Shapes.Star(eye.X + 7, eye.Y + 9, 5, 1.6f, 4), ArtColor.White.WithAlpha(0.95f));
            // Stars replace the round highlights, so the method stops before drawing those.
            return;
        }

        canvas.Fill(Shapes.Circle(eye.X - 7, eye.Y - 9, 7), ArtColor.White);
        canvas.Fill(Shapes.Circle(eye.X + 7, eye.Y + 8, 3.5f), ArtColor.White.WithAlpha(0.9f));
    }

    /// <summary>
    /// The control point lies above the ends, so the line arches upwards: from 6 below the eye's
    /// centre to 5 above it in the middle. DozingEye bends the other way.
    /// </summary>
    private static void ClosedEye(ArtCanvas canvas, Vector2 eye) =>
        canvas.Fill(Shapes.Quadratic(eye + new Vector2(-17, 6), eye + new Vector2(0, -16), eye + new Vector2(17, 6), 6), EyeDark);

    // A contented shut eye: a downward curve with two little lashes at the outer corner.
    private static void DozingEye(ArtCanvas canvas, Vector2 eye, ArtColor outline)
    {
        canvas.Fill(Shapes.Quadratic(eye + new Vector2(-17, 0), eye + new Vector2(0, 16), eye + new Vector2(17, 0), 5.5f), EyeDark);
        // Points away from the midline: -1 for an eye left of x = 128 and 1 otherwise, so one set
        // of offsets serves both eyes.
        float side = eye.X < 128 ? -1 : 1;
        canvas.Fill(Shapes.Capsule(eye.X + 15 * side, eye.Y + 2, eye.X + 22 * side, eye.Y - 3, 3), outline);
    }

    // A calm eye: the lid lowered a little under a dark lash line that sweeps out into two lashes.
    private static void LashedEye(ArtCanvas canvas, Vector2 eye, CatDesign design)
    {
        OpenEye(canvas, eye, design.Eyes, false);
        float side = eye.X < 128 ? -1 : 1;
        // The ellipse is 2 units larger than the eye each way so no dark rim shows around the lid.
        // The rectangle ends at eye.Y - 14, so the lid covers only the strip from eye.Y - 24 to
        // there.
        Shape lid = Shapes.Ellipse(eye.X, eye.Y, 21, 24).Intersect(Shapes.RoundedRect(eye.X - 30, eye.Y - 40, 60, 26, 1));
        canvas.Fill(lid, CatPainter.Shaded(design.Fur, eye - new Vector2(6, 16), 30));
        // Runs from the inner corner to the outer one and passes eye.Y - 14.5 in the middle, which
        // hides the lid's cut edge. It has to follow the lid fill.
        canvas.Fill(Shapes.Quadratic(new(eye.X - 20 * side, eye.Y - 12), new(eye.X, eye.Y - 18), new(eye.X + 21 * side, eye.Y - 10), 4.5f), EyeDark);
        canvas.Fill(Shapes.Capsule(eye.X + 19 * side, eye.Y - 11, eye.X + 28 * side, eye.Y - 17, 3.2f), EyeDark);
        canvas.Fill(Shapes.Capsule(eye.X + 15 * side, eye.Y - 15, eye.X + 22 * side, eye.Y - 23, 3.2f), EyeDark);
    }
}
