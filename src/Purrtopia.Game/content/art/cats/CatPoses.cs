/*
 * Holds the geometry of the poses as ready-made CatBody objects, built when the class is first
 * used and then handed out by index. Each builder lays out torso, limbs and tail in the same
 * picture space, with y growing downwards and the ground near y 245, and merges the overlapping
 * parts into one silhouette. It also says where the head, toe lines and shadow go, and for some
 * poses where a hand is. Because cats in one pose share the same object, nothing may change a body
 * after it is built.
 */
using System.Numerics;

namespace Purrtopia.Game.Content;

/// <summary>The body of each pose, built once; every shape is immutable and shared by all cats in that pose.</summary>
internal static class CatPoses
{
    /// <summary>
    /// The order must match CatPose exactly, since For uses the enum value as the index. Swapping
    /// two entries gives cats the wrong body without an error, and a pose added to the enum but not
    /// here makes For throw an out-of-range exception.
    /// </summary>
    private static readonly CatBody[] Bodies = [Sitting(), Loafing(), Standing(), Stretching(), Waving(), Upright(), Floating()];

    /// <summary>The body of a pose.</summary>
    public static CatBody For(CatPose pose) => Bodies[(int)pose];

    /// <summary>
    /// The pose whose head needs no moving: the identity matrix leaves it where head space has it.
    /// Toe lines lie 6 to either side of the paw centres, so 102 gives 96 and 108.
    /// </summary>
    private static CatBody Sitting()
    {
        Shape torso = Shapes.Ellipse(128, 190, 62, 52);
        Shape paws = Shapes.Ellipse(102, 230, 21, 14).Union(Shapes.Ellipse(154, 230, 21, 14));
        (Shape tail, Shape tip) = CatTail.Along(new(172, 222), new(228, 226), new(236, 170), new(214, 140), 22);
        return new CatBody
        {
            Torso = torso,
            Silhouette = torso.Union(paws),
            Paws = paws,
            Chest = Shapes.Ellipse(128, 200, 34, 40),
            Tail = tail,
            TailTip = tip,
            Toes = Toes(233, 240, 96, 108, 148, 160),
            HeadPlacement = Matrix3x2.Identity,
            Shadow = (new Vector2(128, 244), 78),
        };
    }

    /// <summary>
    /// The only pose with its tail in front: the curve leaves at the right, at x 232, and comes
    /// back to x 164 across the lower body, so it would be hidden if drawn behind.
    /// </summary>
    private static CatBody Loafing()
    {
        Shape torso = Shapes.Ellipse(142, 206, 98, 42);
        Shape paws = Shapes.Ellipse(86, 240, 17, 9).Union(Shapes.Ellipse(122, 242, 17, 9));
        (Shape tail, Shape tip) = CatTail.Along(new(232, 206), new(250, 246), new(206, 250), new(164, 242), 18);
        return new CatBody
        {
            Torso = torso,
            Silhouette = torso.Union(paws),
            Paws = paws,
            Chest = Shapes.Ellipse(104, 224, 40, 24),
            Tail = tail,
            TailTip = tip,
            TailInFront = true,
            Toes = Toes(242, 247, 82, 92, 118, 128),
            HeadPlacement = CatBody.PlaceHead(new Vector2(104, 142), 0.86f, -4),
            Shadow = (new Vector2(142, 248), 100),
        };
    }

    /// <summary>
    /// A side view facing left: the head sits at x 92 while the torso's centre is at 158.
    /// </summary>
    private static CatBody Standing()
    {
        Shape torso = Shapes.Ellipse(158, 176, 70, 42);
        // Each leg starts inside the torso ellipse, so the union leaves no gap at the hip or
        // shoulder.
        Shape legs = Leg(106, 186, 104, 240).Union(Leg(132, 190, 132, 242), Leg(186, 186, 188, 240), Leg(210, 180, 214, 236));
        // All four paws are shaped here, but the toe lines below cover just the front two, at 104
        // and 132, with 4 units to either side.
        Shape paws = Shapes.Ellipse(104, 238, 15, 9).Union(Shapes.Ellipse(132, 240, 15, 9), Shapes.Ellipse(188, 238, 15, 9), Shapes.Ellipse(214, 234, 15, 9));
        (Shape tail, Shape tip) = CatTail.Along(new(220, 160), new(252, 140), new(222, 98), new(242, 60), 18);
        return new CatBody
        {
            Torso = torso,
            Silhouette = torso.Union(legs, paws),
            Paws = paws,
            Chest = Shapes.Ellipse(108, 190, 26, 30),
            Tail = tail,
            TailTip = tip,
            Toes = Toes(240, 246, 100, 108, 128, 136),
            HeadPlacement = CatBody.PlaceHead(new Vector2(92, 114), 0.8f, -6),
            Shadow = (new Vector2(158, 245), 92),
        };
    }

    private static CatBody Stretching()
    {
        // Tilting the ellipse about its own centre lifts the right end to about y 146, close to
        // the tail root at (226, 142), and lowers the chest towards the front legs. Change the
        // angle and the tail and leg starts must follow.
        Shape torso = Shapes.Ellipse(162, 176, 74, 38).Rotate(-24, new Vector2(162, 176));
        Shape front = Shapes.Capsule(104, 208, 46, 234, 22).Union(Shapes.Capsule(120, 216, 68, 240, 22));
        Shape back = Shapes.Capsule(196, 176, 198, 236, 24).Union(Shapes.Capsule(220, 160, 226, 230, 24));
        // The front paws sit 8 units beyond the ends of their legs, which makes the stretch look
        // longer.
        Shape paws = Shapes.Ellipse(38, 236, 16, 10).Union(Shapes.Ellipse(60, 242, 16, 10), Shapes.Ellipse(198, 240, 16, 9), Shapes.Ellipse(228, 236, 16, 9));
        (Shape tail, Shape tip) = CatTail.Along(new(226, 142), new(252, 118), new(218, 74), new(240, 34), 18);
        return new CatBody
        {
            Torso = torso,
            Silhouette = torso.Union(front, back, paws),
            Paws = paws,
            Chest = Shapes.Ellipse(116, 200, 30, 22),
            Tail = tail,
            TailTip = tip,
            Toes = Toes(238, 244, 32, 40, 54, 62),
            HeadPlacement = CatBody.PlaceHead(new Vector2(86, 150), 0.78f, -10),
            Shadow = (new Vector2(134, 246), 110),
        };
    }

    /// <summary>
    /// The tail is on the left here, leaving the right side free for the raised arm.
    /// </summary>
    private static CatBody Waving()
    {
        Shape torso = Shapes.Ellipse(124, 192, 60, 50);
        Shape paw = Shapes.Ellipse(98, 232, 21, 14);
        Shape haunch = Shapes.Ellipse(162, 226, 28, 20);
        // The arm is kept out of the silhouette and given as Arms, so it can be painted as a part
        // of its own. Its paw circle is repeated in Paws below; move both together.
        Shape arm = Shapes.Capsule(158, 188, 204, 150, 26).Union(Shapes.Circle(210, 140, 19));
        (Shape tail, Shape tip) = CatTail.Along(new(86, 226), new(32, 232), new(22, 178), new(44, 144), 22);
        return new CatBody
        {
            Torso = torso,
            Silhouette = torso.Union(paw, haunch),
            Paws = paw.Union(Shapes.Circle(210, 140, 19)),
            Chest = Shapes.Ellipse(124, 204, 32, 36),
            Tail = tail,
            TailTip = tip,
            Arms = arm,
            Toes = Toes(235, 242, 92, 104),
            HeadPlacement = CatBody.PlaceHead(new Vector2(114, 110), 0.9f, -5),
            Hand = (new Vector2(212, 132), 12),
            Shadow = (new Vector2(126, 244), 80),
        };
    }

    private static CatBody Upright()
    {
        // A wide lower ellipse and a narrower upper one make a pear shape: half-widths of 48 and
        // 38, overlapping between y 158 and 204.
        Shape torso = Shapes.Ellipse(128, 200, 48, 42).Union(Shapes.Ellipse(128, 174, 38, 30));
        Shape feet = Shapes.Ellipse(104, 238, 23, 12).Union(Shapes.Ellipse(152, 238, 23, 12));
        // The second arm ends at (196, 196), and the Hand point lies 4 units further out, so the
        // two must move together.
        Shape arms = Shapes.Capsule(88, 176, 72, 212, 22).Union(Shapes.Capsule(168, 178, 196, 196, 22));
        (Shape tail, Shape tip) = CatTail.Along(new(98, 222), new(44, 232), new(30, 180), new(52, 146), 20);
        return new CatBody
        {
            Torso = torso,
            Silhouette = torso.Union(feet),
            Paws = feet,
            Chest = Shapes.Ellipse(128, 206, 30, 32),
            Tail = tail,
            TailTip = tip,
            Arms = arms,
            Toes = Toes(240, 246, 96, 108, 148, 160),
            HeadPlacement = CatBody.PlaceHead(new Vector2(128, 100), 0.86f),
            Hand = (new Vector2(200, 196), 24),
            Shadow = (new Vector2(128, 246), 66),
        };
    }

    /// <summary>
    /// The one pose marked as floating. Its paws end at y 229 while the shadow lies at 248, and
    /// that shadow is the narrowest of all the poses, which makes the cat look lifted.
    /// </summary>
    private static CatBody Floating()
    {
        Shape torso = Shapes.Ellipse(138, 180, 54, 40).Rotate(10, new Vector2(138, 180));
        Shape paws = Shapes.Ellipse(110, 212, 15, 11).Union(Shapes.Ellipse(136, 218, 15, 11), Shapes.Ellipse(170, 210, 16, 11), Shapes.Ellipse(188, 196, 14, 10));
        Shape arm = Shapes.Capsule(104, 190, 78, 198, 20);
        (Shape tail, Shape tip) = CatTail.Along(new(186, 196), new(232, 200), new(204, 244), new(242, 232), 18);
        // Paws also takes in a circle at the end of the arm, (78, 198), so the front paw counts as
        // a paw although the arm is a separate shape.
        return new CatBody
        {
            Torso = torso,
            Silhouette = torso.Union(paws),
            Paws = paws.Union(Shapes.Circle(78, 198, 10)),
            Chest = Shapes.Ellipse(124, 194, 28, 24),
            Tail = tail,
            TailTip = tip,
            Arms = arm,
            Toes = Toes(214, 220, 106, 114, 132, 140),
            HeadPlacement = CatBody.PlaceHead(new Vector2(126, 102), 0.9f, 8),
            Hand = (new Vector2(76, 198), -14),
            Shadow = (new Vector2(132, 248), 44),
            Floats = true,
        };
    }

    private static Shape Leg(float x0, float y0, float x1, float y1) => Shapes.Capsule(x0, y0, x1, y1, 24);

    /// <summary>
    /// Turns each x into one vertical line between the shared top and bottom: Toes(235, 242, 92,
    /// 104) gives (92, 235) to (92, 242) and (104, 235) to (104, 242). ToArray runs the query at
    /// once, so the shared body holds finished values.
    /// </summary>
    private static (Vector2 From, Vector2 To)[] Toes(float top, float bottom, params float[] xs) =>
        xs.Select(x => (new Vector2(x, top), new Vector2(x, bottom))).ToArray();
}
