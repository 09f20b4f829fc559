/*
 * Draws the game's icons from code, in a square of 128 units. Both Paint overloads create a canvas
 * and hand it to Draw, which picks one private method by kind; other painters can call Draw or
 * Canopy on a canvas of their own. Most icons stack parts made by Chunky, which gives shadow,
 * outline and gradient, then add flat details and a Gloss on top. Nothing is kept between calls
 * but the constant colours and line width, so the order of calls inside a drawing is what decides
 * which part hides which.
 */
using System.Numerics;
using Purrtopia.Engine.Resources;

namespace Purrtopia.Game.Content;

/// <summary>Paints the icon set in a 128-unit square: chunky shapes, warm outlines, soft gradients and a gloss.</summary>
internal static class IconPainter
{
    /// <summary>
    /// Default outline width in drawing units. SuperUpgrade and Check use it directly so that their
    /// hand-made outlines match Chunky's.
    /// </summary>
    private const float Line = 5;
    private static readonly ArtColor Ink = ArtColor.Hex(0x6B3F2A);
    private static readonly ArtColor ShadowColor = ArtColor.Hex(0x7A4A2A, 0.3f);
    private static readonly ArtColor Gold = ArtColor.Hex(0xFFC83D);
    private static readonly ArtColor Green = ArtColor.Hex(0x5CCB6E);
    private static readonly ArtColor Blue = ArtColor.Hex(0x4FA8E8);

    /// <summary>An icon as a transparent square sprite.</summary>
    public static Sprite Paint(IconKind kind)
    {
        // Draw runs without scaling here, so the 128-unit artwork fits the canvas exactly when
        // IconSize is 128.
        var canvas = new ArtCanvas(GameArt.IconSize, GameArt.IconSize, 2);
        Draw(canvas, kind);
        return canvas.ToSprite("UI/Icon" + kind);
    }

    /// <summary>An icon as a transparent square sprite of <paramref name="size"/> pixels, for pictures shown larger than an icon.</summary>
    public static Sprite Paint(IconKind kind, int size)
    {
        var canvas = new ArtCanvas(size, size, 2);
        // The cast to float matters: with integers, any size below IconSize would divide to a
        // scale of 0. A size of twice IconSize gives a scale of 2.
        canvas.Placed(Vector2.Zero, size / (float)GameArt.IconSize, () => Draw(canvas, kind));
        return canvas.ToSprite($"UI/Icon{kind}{size}");
    }

    /// <summary>Draws an icon into a canvas in 128-unit drawing space (place it with <see cref="ArtCanvas.Placed"/>).</summary>
    public static void Draw(ArtCanvas canvas, IconKind kind)
    {
        // There is no default case, so a kind not listed draws nothing and Paint returns an empty
        // sprite. A new IconKind needs its own line here.
        switch (kind)
        {
            case IconKind.Coin: Coin(canvas); break;
            case IconKind.Shop: Shop(canvas); break;
            case IconKind.Tasks: Tasks(canvas); break;
            case IconKind.Settings: Settings(canvas); break;
            case IconKind.Home: Home(canvas); break;
            case IconKind.DoubleIncome: DoubleIncome(canvas); break;
            case IconKind.DailyBox: DailyBox(canvas); break;
            case IconKind.RecycleBin: RecycleBin(canvas); break;
            case IconKind.SuperUpgrade: SuperUpgrade(canvas); break;
            case IconKind.GiftBox: GiftBox(canvas, new Vector2(64, 70), 1); break;
            case IconKind.ParachuteBox: ParachuteBox(canvas); break;
            case IconKind.ParachuteMoney: ParachuteMoney(canvas); break;
            case IconKind.GuideHand: GuideHand(canvas); break;
            case IconKind.Lock: Lock(canvas); break;
            case IconKind.Spinner: Spinner(canvas); break;
            case IconKind.Check: Check(canvas); break;
            case IconKind.Close: Close(canvas); break;
            case IconKind.PlayBadge: PlayBadge(canvas); break;
            case IconKind.MusicNote: MusicNote(canvas); break;
            case IconKind.Vibration: Vibration(canvas); break;
            case IconKind.Language: Language(canvas); break;
            case IconKind.Plus: Plus(canvas); break;
            case IconKind.Back: Back(canvas); break;
            case IconKind.Sparkle: Sparkle(canvas); break;
        }
    }

    /// <summary>A shape with a soft shadow, a dark outline, a top-lit gradient fill.</summary>
    private static void Chunky(ArtCanvas canvas, Shape shape, ArtColor color, float outline = Line)
    {
        // The gradient spans the shape's own bounds, so small and large parts are shaded over
        // their full height.
        ShapeBounds b = shape.Bounds;
        // Shadow and outline use the grown shape, so the outline lies outside the given geometry.
        // A circle of radius 50 with the default outline covers 55, from 9 to 119 around a centre
        // of 64; leave that margin when placing parts near the edge.
        canvas.Shadow(shape.Grow(outline), new Vector2(0, 3), 3, ShadowColor);
        // Half the darkened fill colour and half Ink, so outlines vary with the part yet keep a
        // common brown.
        canvas.Fill(shape.Grow(outline), ArtColor.Lerp(color.Darker(0.5f), Ink, 0.5f));
        canvas.Fill(shape, LinearGradientBrush.Vertical(b.MinY, b.MaxY, color.Lighter(0.3f), color.Darker(0.08f)));
    }

    /// <summary>A white highlight streak for the top-left of a round part.</summary>
    private static void Gloss(ArtCanvas canvas, Shape shape, float opacity = 0.55f) =>
        canvas.Fill(shape, ArtColor.White.WithAlpha(opacity));

    /// <summary>
    /// The dark disc is one unit larger than the bright face and sits 2 lower. It shows 3 units at
    /// the bottom and none at the top, which makes the face look sunk into the rim.
    /// </summary>
    private static void Coin(ArtCanvas canvas)
    {
        Shape rim = Shapes.Circle(64, 64, 50);
        Chunky(canvas, rim, ArtColor.Hex(0xF5B52E));
        canvas.Fill(Shapes.Circle(64, 66, 39), ArtColor.Hex(0xD98E1A));
        canvas.Fill(Shapes.Circle(64, 64, 38), new RadialGradientBrush(new Vector2(52, 50), 56, ArtColor.Hex(0xFFF0A0), ArtColor.Hex(0xFFC23A)));
        BoardPainter.PaintPaw(canvas, new Vector2(64, 66), 26, 0, ArtColor.Hex(0xE39A1E));
        Gloss(canvas, Shapes.Quadratic(new(34, 58), new(38, 34), new(62, 28), 7));
        canvas.Fill(Shapes.Star(92, 34, 9, 2.5f, 4), ArtColor.White.WithAlpha(0.95f));
    }

    /// <summary>
    /// Walls and door go first because the awning overlaps the top of the house.
    /// </summary>
    private static void Shop(ArtCanvas canvas)
    {
        Shape house = Shapes.RoundedRect(22, 50, 84, 60, 8);
        Chunky(canvas, house, ArtColor.Hex(0xFFE3C0));
        Chunky(canvas, Shapes.RoundedRect(50, 72, 28, 38, 6), ArtColor.Hex(0xC9824E), 3);
        canvas.Fill(Shapes.Circle(72, 92, 2.5f), Gold);
        // Five circles of radius 10, spaced 20 apart, touch along the lower edge and form the
        // scallops.
        Shape awning = Shapes.RoundedRect(14, 24, 100, 26, 8).Union(
            Enumerable.Range(0, 5).Select(i => Shapes.Circle(24 + i * 20, 50, 10)).ToArray());
        Chunky(canvas, awning, ArtPalette.Red);
        // Steps by 2 to whiten the first, third and fifth scallop; the intersection trims the tall
        // strips to the awning's outline.
        for (int i = 0; i < 5; i += 2)
        {
            canvas.Fill(Shapes.RoundedRect(14 + i * 20, 20, 20, 44, 0).Intersect(awning), ArtColor.White.WithAlpha(0.92f));
        }

        Gloss(canvas, Shapes.Capsule(24, 31, 60, 31, 5), 0.45f);
    }

    private static void Tasks(ArtCanvas canvas)
    {
        Chunky(canvas, Shapes.RoundedRect(22, 18, 84, 100, 12), ArtColor.Hex(0xD98A4E));
        canvas.Fill(Shapes.RoundedRect(30, 30, 68, 80, 6), ArtColor.Hex(0xFFFDF5));
        Chunky(canvas, Shapes.RoundedRect(44, 10, 40, 18, 7), Gold, 3.5f);
        for (int i = 0; i < 3; i++)
        {
            float y = 48 + i * 22;
            canvas.Fill(Shapes.Polyline(5, new(38, y), new(43, y + 5), new(52, y - 5)), Green.Darker(0.1f));
            canvas.Fill(Shapes.Capsule(60, y, 88, y, 5), ArtColor.Hex(0xD9C2A8));
        }
    }

    /// <summary>
    /// The gear is finished as a single shape before Chunky sees it, so one outline runs round all
    /// the teeth and the hub hole. That outline also grows inward, narrowing the hole from radius
    /// 15 to 10.
    /// </summary>
    private static void Settings(ArtCanvas canvas)
    {
        Shape gear = Shapes.Circle(64, 64, 38);
        for (int i = 0; i < 8; i++)
        {
            // The tooth is built at the top, spanning y 7 to 33 and so biting 7 into the disc,
            // then turned about the centre in steps of 45 degrees.
            gear = gear.Union(Shapes.RoundedBox(64, 20, 22, 26, 5).Rotate(i * 45, new Vector2(64, 64)));
        }

        gear = gear.Subtract(Shapes.Circle(64, 64, 15));
        Chunky(canvas, gear, ArtColor.Hex(0x8FB3D9));
        canvas.Stroke(Shapes.Circle(64, 64, 27), 4, ArtColor.White.WithAlpha(0.35f));
    }

    /// <summary>
    /// The order is chimney, walls, door, roof: the roof has to come after the chimney and walls to
    /// hide the chimney's foot and the top of the walls.
    /// </summary>
    private static void Home(ArtCanvas canvas)
    {
        Chunky(canvas, Shapes.RoundedRect(82, 22, 14, 30, 3), ArtColor.Hex(0xB86A4A), 4);
        Chunky(canvas, Shapes.RoundedRect(30, 56, 68, 54, 8), ArtColor.Hex(0xFFE9C8));
        Chunky(canvas, Shapes.RoundedRect(54, 78, 22, 32, 6), ArtColor.Hex(0x6FB5E8), 3);
        Shape roof = Shapes.Triangle(new(64, 14), new(14, 62), new(114, 62)).Grow(6);
        Chunky(canvas, roof, ArtColor.Hex(0xFF7A59));
        Gloss(canvas, Shapes.Capsule(34, 54, 58, 30, 5), 0.4f);
        canvas.Fill(Shapes.Heart(64, 44, 14), ArtColor.White.WithAlpha(0.9f));
    }

    private static void DoubleIncome(ArtCanvas canvas)
    {
        Chunky(canvas, Shapes.Circle(64, 64, 50), ArtColor.Hex(0xFF9A2E));
        canvas.Fill(Shapes.Circle(64, 64, 40), new RadialGradientBrush(new Vector2(52, 48), 56, ArtColor.Hex(0xFFD27A), ArtColor.Hex(0xFF8A1E)));
        Shape x = Shapes.Capsule(28, 56, 50, 82, 9).Union(Shapes.Capsule(50, 56, 28, 82, 9));
        Shape two = Shapes.Polyline(10, new(62, 52), new(70, 44), new(84, 42), new(94, 50), new(92, 62), new(64, 86), new(96, 86));
        // Both glyphs are joined before being grown, so the dark border lies beneath the two of
        // them and cannot cut into a neighbour's white.
        canvas.Fill(x.Union(two).Grow(4), ArtColor.Hex(0xB85A10));
        canvas.Fill(x.Union(two), ArtColor.White);
        Gloss(canvas, Shapes.Quadratic(new(26, 56), new(30, 30), new(56, 22), 6), 0.5f);
    }

    /// <summary>
    /// The gift is shrunk and moved to the left to free the lower right corner, where the clock is
    /// painted over it. With its outline the clock reaches 120 across and 118 down.
    /// </summary>
    private static void DailyBox(ArtCanvas canvas)
    {
        GiftBox(canvas, new Vector2(56, 68), 0.82f);
        Shape clock = Shapes.Circle(94, 92, 22);
        Chunky(canvas, clock, ArtColor.Hex(0xFFFDF5), 4);
        canvas.Stroke(clock.Grow(-3), 3, Blue);
        canvas.Fill(Shapes.Polyline(4.5f, new(94, 78), new(94, 93), new(104, 98)), Ink);
    }

    /// <summary>
    /// The can tapers from 68 wide to 52. Lid and handle follow it, the lid covering the can's
    /// upper edge.
    /// </summary>
    private static void RecycleBin(ArtCanvas canvas)
    {
        Shape can = Shapes.Polygon(new(30, 40), new(98, 40), new(90, 114), new(38, 114)).Grow(4);
        Chunky(canvas, can, ArtColor.Hex(0x63C7A0));
        foreach (float x in (float[])[50, 64, 78])
        {
            canvas.Fill(Shapes.Capsule(x, 54, x, 100, 6), ArtColor.Hex(0x3E9E7A));
        }

        Chunky(canvas, Shapes.RoundedRect(20, 26, 88, 14, 6), ArtColor.Hex(0x7ED8B4), 4);
        Chunky(canvas, Shapes.RoundedRect(50, 14, 28, 12, 5), ArtColor.Hex(0x7ED8B4), 4);
        Gloss(canvas, Shapes.Capsule(38, 50, 40, 100, 4), 0.4f);
    }

    /// <summary>
    /// Repeats Chunky's steps by hand because the fill runs between two chosen greens and the
    /// outline has its own colour, neither of which Chunky accepts.
    /// </summary>
    private static void SuperUpgrade(ArtCanvas canvas)
    {
        Shape arrow = Shapes.Polygon(new(64, 12), new(112, 62), new(84, 62), new(84, 112), new(44, 112), new(44, 62), new(16, 62)).Grow(3);
        canvas.Shadow(arrow.Grow(Line), new Vector2(0, 3), 3, ShadowColor);
        canvas.Fill(arrow.Grow(Line), ArtColor.Hex(0x1E7A3E));
        canvas.Fill(arrow, LinearGradientBrush.Vertical(10, 114, ArtColor.Hex(0xB4F570), ArtColor.Hex(0x2EB85A)));
        Gloss(canvas, Shapes.Polyline(5, new(30, 58), new(62, 24)), 0.5f);
        canvas.Fill(Shapes.Star(104, 24, 12, 3.5f, 4), ArtColor.Hex(0xFFF3A0));
        canvas.Fill(Shapes.Star(22, 96, 8, 2.5f, 4), ArtColor.Hex(0xFFF3A0));
    }

    /// <summary>
    /// Draws the gift around c at scale s; three icons share it. Positions go through P and lengths
    /// are multiplied by s, so a new part needs both. Outline widths are not scaled, which makes
    /// the border relatively heavier on a small box: at 0.5 it still takes the full 5 units.
    /// </summary>
    private static void GiftBox(ArtCanvas canvas, Vector2 c, float s)
    {
        ArtColor box = ArtColor.Hex(0xFF6F91);
        ArtColor ribbon = ArtColor.Hex(0xFFD23F);
        Vector2 P(float x, float y) => c + new Vector2(x, y) * s;
        Shape loopL = Shapes.Ellipse(P(-14, -34).X, P(-14, -34).Y, 16 * s, 11 * s).Rotate(-25, P(-14, -34));
        // Mirroring about c.X keeps the bow symmetrical, and the union below gives both loops one
        // outline.
        Shape loopR = loopL.MirrorX(c.X);
        Chunky(canvas, loopL.Union(loopR), ribbon, 4);
        Shape body = Shapes.RoundedRect(P(-40, -12).X, P(-40, -12).Y, 80 * s, 56 * s, 8 * s);
        Chunky(canvas, body, box);
        Shape lid = Shapes.RoundedRect(P(-48, -28).X, P(-48, -28).Y, 96 * s, 22 * s, 7 * s);
        Chunky(canvas, lid, box.Lighter(0.12f));
        canvas.Fill(Shapes.RoundedRect(P(-9, -28).X, P(-9, -28).Y, 18 * s, 22 * s, 0).Intersect(lid), ribbon);
        // Starts at -12 while the lid ends at -6, so this strip overlaps the lid's ribbon and
        // bridges the lid's lower outline. It has to be painted after the lid.
        canvas.Fill(Shapes.RoundedRect(P(-9, -12).X, P(-9, -12).Y, 18 * s, 56 * s, 0).Intersect(body), ribbon);
        canvas.Fill(Shapes.Circle(c.X, P(0, -30).Y, 8 * s), ribbon.Darker(0.1f));
        Gloss(canvas, Shapes.Capsule(P(-38, -22).X, P(-38, -22).Y, P(-16, -22).X, P(-16, -22).Y, 4 * s), 0.5f);
    }

    /// <summary>A parachute's striped canopy whose rim lies at <paramref name="bottom"/>, in 128-unit drawing space.</summary>
    internal static void Canopy(ArtCanvas canvas, ArtColor color, float bottom)
    {
        // The rectangle keeps the ellipse's upper half, and four flat ellipses 27.3 apart scallop
        // the rim from about 9 to 118. The dome rises 40 above bottom, so a value under 40 would
        // cut its top off at y 0.
        Shape dome = Shapes.Ellipse(64, bottom, 54, 40).Intersect(Shapes.RoundedRect(0, 0, 128, bottom, 0))
            .Union(Enumerable.Range(0, 4).Select(i => Shapes.Ellipse(23 + i * 27.3f, bottom, 13.6f, 6)).ToArray());
        Chunky(canvas, dome, color);
        foreach (float x in (float[])[37, 91])
        {
            // Taller than the dome, 44 against 40, so the stripe runs up to the edge and the
            // intersection trims it.
            canvas.Fill(Shapes.Ellipse(x, bottom, 9, 44).Intersect(dome), ArtColor.White.WithAlpha(0.85f));
        }

        Gloss(canvas, Shapes.Quadratic(new(24, bottom - 14), new(30, bottom - 32), new(52, bottom - 38), 5), 0.5f);
    }

    /// <summary>
    /// Three cords run from x 14, 64 and 114 at the canopy's rim to the load, spread by halfWidth:
    /// 22 gives ends at 42, 64 and 86. Call it before Canopy, which covers the upper ends; top
    /// should equal the canopy's bottom.
    /// </summary>
    private static void Strings(ArtCanvas canvas, float top, float bottom, float halfWidth)
    {
        foreach ((float x0, float x1) in (ReadOnlySpan<(float, float)>)[(14, 64 - halfWidth), (64, 64), (114, 64 + halfWidth)])
        {
            canvas.Fill(Shapes.Capsule(x0, top, x1, bottom, 2.5f), Ink);
        }
    }

    private static void ParachuteBox(ArtCanvas canvas)
    {
        // The spread of 22 stays just inside the half-size lid, which reaches 24 to either side.
        Strings(canvas, 52, 84, 22);
        Canopy(canvas, ArtColor.Hex(0x4FC3E8), 52);
        GiftBox(canvas, new Vector2(64, 106), 0.5f);
    }

    private static void ParachuteMoney(ArtCanvas canvas)
    {
        Strings(canvas, 52, 84, 14);
        Canopy(canvas, ArtColor.Hex(0x7ED957), 52);
        // The triangle, narrowing downwards into the sack, forms the gathered neck; the band
        // painted after it at y 88 ties it.
        Shape bag = Shapes.Ellipse(64, 104, 24, 20).Union(Shapes.Triangle(new(52, 82), new(76, 82), new(64, 94)).Grow(3));
        Chunky(canvas, bag, ArtColor.Hex(0xD9A066), 4);
        canvas.Fill(Shapes.Capsule(52, 88, 76, 88, 4), ArtColor.Hex(0x8A5A36));
        canvas.Fill(Shapes.Circle(64, 106, 10), Gold);
        BoardPainter.PaintPaw(canvas, new Vector2(64, 106), 7, 0, ArtColor.Hex(0xD98E1A));
    }

    /// <summary>
    /// The hand is laid out upright, and hand, cuff and nail are then turned by the same -18
    /// degrees about (64, 70). A part with another angle or pivot would drift off the hand.
    /// </summary>
    private static void GuideHand(ArtCanvas canvas)
    {
        ArtColor skin = ArtColor.Hex(0xFFF4EA);
        Shape finger = Shapes.Capsule(50, 16, 50, 64, 20);
        Shape fist = Shapes.RoundedRect(38, 54, 56, 48, 18);
        Shape knuckles = Shapes.Circle(70, 60, 11).Union(Shapes.Circle(86, 66, 10), Shapes.Circle(32, 74, 11));
        Shape hand = finger.Union(fist, knuckles).Rotate(-18, new Vector2(64, 70));
        Chunky(canvas, hand, skin);
        Chunky(canvas, Shapes.RoundedRect(44, 96, 54, 22, 6).Rotate(-18, new Vector2(64, 70)), ArtColor.Hex(0x4FA8E8), 4);
        canvas.Fill(Shapes.Ellipse(50, 22, 6, 7).Rotate(-18, new Vector2(64, 70)), ArtColor.Hex(0xFFD6E0));
    }

    /// <summary>
    /// The shackle's ends go down to y 60 while the body begins at 54, so the body has to be
    /// painted second to hide them.
    /// </summary>
    private static void Lock(ArtCanvas canvas)
    {
        Shape shackle = Shapes.Polyline(12, new(40, 60), new(40, 40), new(48, 24), new(64, 18), new(80, 24), new(88, 40), new(88, 60));
        Chunky(canvas, shackle, ArtColor.Hex(0xC9CED6), 4);
        Chunky(canvas, Shapes.RoundedRect(24, 54, 80, 62, 14), Gold);
        canvas.Fill(Shapes.Circle(64, 80, 9).Union(Shapes.RoundedBox(64, 92, 8, 20, 3)), ArtColor.Hex(0x8A5A1E));
        Gloss(canvas, Shapes.Capsule(34, 64, 34, 100, 5), 0.45f);
    }

    private static void Spinner(ArtCanvas canvas)
    {
        for (int i = 0; i < 10; i++)
        {
            Vector2 p = Shapes.OnCircle(64, 64, 42, i * 36);
            // Dividing by 9 for ten dots takes t from exactly 0 to 1. The radius grows from 6 to
            // 11 and the alpha from 0.15 to full, so the boldest dot ends up beside the faintest
            // and the ring seems to have a head and a tail.
            float t = i / 9f;
            canvas.Fill(Shapes.Circle(p.X, p.Y, 6 + 5 * t), ArtColor.Lerp(ArtColor.Hex(0x9B5DE5, 0.15f), ArtColor.Hex(0x9B5DE5), t));
        }
    }

    /// <summary>
    /// Uses no Chunky, so it has neither outline nor shadow. The glow fades to nothing at radius 40
    /// while the star's points reach 58, well clear of it.
    /// </summary>
    private static void Sparkle(ArtCanvas canvas)
    {
        canvas.Fill(Shapes.Circle(64, 64, 40), new RadialGradientBrush(new Vector2(64, 64), 40, ArtColor.Hex(0xFFF6C0, 0.7f), ArtColor.Hex(0xFFE27A, 0f)));
        canvas.Fill(Shapes.Star(64, 64, 58, 12, 4), ArtColor.Hex(0xFFD54A));
        canvas.Fill(Shapes.Star(64, 64, 44, 8, 4), ArtColor.Hex(0xFFFBE6));
    }

    /// <summary>
    /// Follows Chunky's order of shadow, outline and fill by hand, with the outline colour of
    /// SuperUpgrade and a similar green gradient.
    /// </summary>
    private static void Check(ArtCanvas canvas)
    {
        Shape tick = Shapes.Polyline(20, new(24, 66), new(52, 94), new(104, 36));
        canvas.Shadow(tick.Grow(Line), new Vector2(0, 3), 3, ShadowColor);
        canvas.Fill(tick.Grow(Line), ArtColor.Hex(0x1E7A3E));
        canvas.Fill(tick, LinearGradientBrush.Vertical(30, 100, ArtColor.Hex(0xA8F07A), ArtColor.Hex(0x2EB85A)));
    }

    private static void Close(ArtCanvas canvas)
    {
        Shape disc = Shapes.Circle(64, 64, 48);
        Chunky(canvas, disc, ArtPalette.Red);
        Shape x = Shapes.Capsule(44, 44, 84, 84, 14).Union(Shapes.Capsule(84, 44, 44, 84, 14));
        // The same cross in a darker red, 3 units lower and painted first, shows under the white
        // one as a pressed edge. Plus and Back use the same device.
        canvas.Fill(x.Translate(new Vector2(0, 3)), ArtPalette.Red.Darker(0.35f));
        canvas.Fill(x, ArtColor.White);
        Gloss(canvas, Shapes.Quadratic(new(28, 58), new(32, 34), new(56, 26), 6), 0.45f);
    }

    private static void PlayBadge(ArtCanvas canvas)
    {
        Shape disc = Shapes.Circle(64, 64, 50);
        Chunky(canvas, disc, ArtColor.White, 6);
        // The corners average to about (64.7, 64), so the triangle's weight sits on the disc's
        // centre although its bounding box lies to the right.
        Shape play = Shapes.Triangle(new(50, 38), new(50, 90), new(94, 64)).Grow(4);
        canvas.Fill(play, LinearGradientBrush.Vertical(34, 94, ArtPalette.Purple.Lighter(0.25f), ArtPalette.Purple.Darker(0.1f)));
    }

    private static void MusicNote(ArtCanvas canvas)
    {
        Shape beam = Shapes.Polygon(new(46, 26), new(104, 14), new(104, 30), new(46, 42));
        Shape stems = Shapes.Capsule(48, 30, 48, 94, 9).Union(Shapes.Capsule(102, 20, 102, 82, 9));
        Shape heads = Shapes.Ellipse(36, 96, 17, 13).Rotate(-20, new Vector2(36, 96))
            .Union(Shapes.Ellipse(90, 84, 17, 13).Rotate(-20, new Vector2(90, 84)));
        // Beam, stems and heads are merged first, so no outline crosses a joint. The right head
        // sits 12 higher than the left, matching the beam's slope.
        Chunky(canvas, beam.Union(stems, heads), ArtColor.Hex(0xFF7FA6));
        Gloss(canvas, Shapes.Ellipse(30, 92, 6, 4), 0.6f);
    }

    private static void Vibration(ArtCanvas canvas)
    {
        Chunky(canvas, Shapes.RoundedRect(40, 18, 48, 92, 12), ArtColor.Hex(0x7C8CFF));
        canvas.Fill(Shapes.RoundedRect(47, 28, 34, 66, 5), ArtColor.Hex(0xDDE8FF));
        canvas.Fill(Shapes.Circle(64, 101, 4), ArtColor.White);
        foreach (float side in (float[])[-1, 1])
        {
            // The waves mirror about x 64, starting at 26 and 102. The outer, paler pair reaches
            // 55 from the middle, so it stays within the square.
            float x = 64 + side * 38;
            canvas.Fill(Shapes.Polyline(5, new(x, 40), new(x + side * 6, 50), new(x, 60), new(x + side * 6, 70), new(x, 80)), Ink);
            canvas.Fill(Shapes.Polyline(4, new(x + side * 12, 48), new(x + side * 17, 57), new(x + side * 12, 66), new(x + side * 17, 75)), Ink.WithAlpha(0.7f));
        }
    }

    /// <summary>
    /// Land comes before the grid so that the white lines cross it. The continents and the two
    /// curved parallels are cut to the globe because their ellipses extend past its edge.
    /// </summary>
    private static void Language(ArtCanvas canvas)
    {
        Shape globe = Shapes.Circle(64, 64, 48);
        Chunky(canvas, globe, Blue);
        ArtColor land = ArtColor.Hex(0x7ED957);
        canvas.Fill(Shapes.Ellipse(46, 50, 20, 14).Union(Shapes.Ellipse(40, 70, 10, 14), Shapes.Ellipse(86, 80, 18, 12), Shapes.Ellipse(88, 40, 10, 7)).Intersect(globe), land);
        ArtColor grid = ArtColor.White.WithAlpha(0.75f);
        canvas.Stroke(Shapes.Ellipse(64, 64, 22, 48), 3.5f, grid);
        canvas.Fill(Shapes.Capsule(64, 16, 64, 112, 3.5f), grid);
        canvas.Fill(Shapes.Capsule(16, 64, 112, 64, 3.5f), grid);
        canvas.Stroke(Shapes.Ellipse(64, 24, 40, 16).Intersect(globe), 3, grid);
        canvas.Stroke(Shapes.Ellipse(64, 104, 40, 16).Intersect(globe), 3, grid);
        Gloss(canvas, Shapes.Quadratic(new(26, 56), new(30, 32), new(54, 24), 6), 0.5f);
    }

    /// <summary>
    /// BoardPainter also draws this icon, scaled down, in the add-box cell.
    /// </summary>
    private static void Plus(ArtCanvas canvas)
    {
        Chunky(canvas, Shapes.Circle(64, 64, 48), Green);
        Shape plus = Shapes.Capsule(64, 36, 64, 92, 16).Union(Shapes.Capsule(36, 64, 92, 64, 16));
        canvas.Fill(plus.Translate(new Vector2(0, 3)), Green.Darker(0.35f));
        canvas.Fill(plus, ArtColor.White);
        Gloss(canvas, Shapes.Quadratic(new(28, 58), new(32, 34), new(56, 26), 6), 0.45f);
    }

    private static void Back(ArtCanvas canvas)
    {
        Chunky(canvas, Shapes.Circle(64, 64, 48), ArtPalette.Orange);
        // The shaft begins at 48, a little behind the tip at 44, so its rounded end does not poke
        // out of the arrowhead.
        Shape arrow = Shapes.Polyline(14, new(70, 36), new(44, 64), new(70, 92)).Union(Shapes.Capsule(48, 64, 90, 64, 14));
        canvas.Fill(arrow.Translate(new Vector2(0, 3)), ArtPalette.Orange.Darker(0.35f));
        canvas.Fill(arrow, ArtColor.White);
    }
}
