namespace Purrtopia.Raylib.Rendering;

/// <summary>
/// The frame's quads grouped into batches, one draw call each. A quad joins the batch of the same state drawn last,
/// or an earlier one when no quad drawn in between overlaps it, so pictures from different atlas pages that lie side
/// by side (the tiles, pictures and captions of a list) need not switch textures at every tile; overlapping quads keep
/// the order they were recorded in, so the picture is the same as drawing them one by one. Building the list touches
/// no GPU state, so the tree walk stays testable and the submission can be measured apart. Buffers are reused frame to frame.
/// </summary>
internal sealed class DrawList
{
    // How many batches back a quad may look for one in its state; each step costs one rectangle test.
    private const int Lookback = 24;

    private DrawVertex[] recorded = new DrawVertex[4096];
    private int[] batchOfQuad = new int[1024];
    private ScreenBox[] quadBoxes = new ScreenBox[1024];
    private DrawVertex[] grouped = new DrawVertex[4096];
    private DrawBatch[] batches = new DrawBatch[64];
    private ScreenBox[] covered = new ScreenBox[64];
    private int[] nextVertex = new int[64];
    private bool joinedEarlier;
    private bool isGrouped = true;

    /// <summary>Number of vertices recorded this frame (four per quad).</summary>
    public int VertexCount { get; private set; }

    /// <summary>Number of quads recorded this frame.</summary>
    public int QuadCount => VertexCount / 4;

    /// <summary>Number of batches, i.e. draw calls, recorded this frame.</summary>
    public int BatchCount { get; private set; }

    /// <summary>The recorded vertices, batch after batch, each batch's in the order they were recorded.</summary>
    public ReadOnlySpan<DrawVertex> Vertices
    {
        get
        {
            Group();
            return (joinedEarlier ? grouped : recorded).AsSpan(0, VertexCount);
        }
    }

    /// <summary>The batches in drawing order.</summary>
    public ReadOnlySpan<DrawBatch> Batches
    {
        get
        {
            Group();
            return batches.AsSpan(0, BatchCount);
        }
    }

    /// <summary>The state of the <paramref name="quad"/>-th quad in recording order.</summary>
    public DrawState StateOfQuad(int quad) => batches[batchOfQuad[quad]].State;

    /// <summary>The four corners of the <paramref name="quad"/>-th quad in recording order.</summary>
    public ReadOnlySpan<DrawVertex> CornersOfQuad(int quad) => recorded.AsSpan(quad * 4, 4);

    /// <summary>The box around the <paramref name="quad"/>-th quad in recording order.</summary>
    public ref readonly ScreenBox BoxOfQuad(int quad) => ref quadBoxes[quad];

    /// <summary>True when quad <paramref name="quad"/> of this list and quad <paramref name="otherQuad"/> of <paramref name="other"/> draw the same pixels.</summary>
    public bool SameQuad(int quad, DrawList other, int otherQuad) =>
        quadBoxes[quad] == other.quadBoxes[otherQuad]
        && CornersOfQuad(quad).SequenceEqual(other.CornersOfQuad(otherQuad))
        && StateOfQuad(quad) == other.StateOfQuad(otherQuad);

    /// <summary>Forgets the last frame.</summary>
    public void Clear()
    {
        VertexCount = 0;
        BatchCount = 0;
        joinedEarlier = false;
        isGrouped = true;
    }

    /// <summary>True when both lists hold the same quads in the same batches: drawing either gives the same picture.</summary>
    public bool SameAs(DrawList other) =>
        VertexCount == other.VertexCount
        && BatchCount == other.BatchCount
        && Vertices.SequenceEqual(other.Vertices)
        && Batches.SequenceEqual(other.Batches);

    /// <summary>Appends a quad (corners in order around its edge) drawn in the given state.</summary>
    public void AddQuad(in DrawState state, in DrawVertex a, in DrawVertex b, in DrawVertex c, in DrawVertex d)
    {
        var box = ScreenBox.Around(a, b, c, d);
        var batch = BatchToJoin(state, box);
        if (batch < 0)
        {
            if (BatchCount == batches.Length)
            {
                Array.Resize(ref batches, batches.Length * 2);
                Array.Resize(ref covered, batches.Length);
                Array.Resize(ref nextVertex, batches.Length);
            }

            batch = BatchCount++;
            batches[batch] = new DrawBatch(state, 0, 0);
            covered[batch] = box;
        }
        else
        {
            covered[batch] = covered[batch].Union(box);
            joinedEarlier |= batch != BatchCount - 1;
        }

        if (VertexCount + 4 > recorded.Length)
        {
            Array.Resize(ref recorded, recorded.Length * 2);
            Array.Resize(ref batchOfQuad, recorded.Length / 4);
            Array.Resize(ref quadBoxes, recorded.Length / 4);
        }

        quadBoxes[VertexCount / 4] = box;

        batchOfQuad[VertexCount / 4] = batch;
        recorded[VertexCount] = a;
        recorded[VertexCount + 1] = b;
        recorded[VertexCount + 2] = c;
        recorded[VertexCount + 3] = d;
        VertexCount += 4;
        ref var joined = ref batches[batch];
        joined = joined with { VertexCount = joined.VertexCount + 4 };
        isGrouped = false;
    }

    // The newest batch in the quad's state that no later batch overlaps, or -1 for a new batch. Effect quads carry
    // per-picture uniforms, so they never share a batch, though quads may pass them where they do not overlap.
    private int BatchToJoin(in DrawState state, in ScreenBox box)
    {
        var oldest = Math.Max(0, BatchCount - Lookback);
        for (var i = BatchCount - 1; i >= oldest; i--)
        {
            if (batches[i].State.Batches(state))
            {
                return i;
            }

            if (covered[i].Overlaps(box))
            {
                return -1;
            }
        }

        return -1;
    }

    // Lays the batches' first vertices out one after the other and, when some quad joined an earlier batch, copies
    // the vertices into batch order.
    private void Group()
    {
        if (isGrouped)
        {
            return;
        }

        isGrouped = true;
        var first = 0;
        for (var i = 0; i < BatchCount; i++)
        {
            batches[i] = batches[i] with { FirstVertex = first };
            nextVertex[i] = first;
            first += batches[i].VertexCount;
        }

        if (!joinedEarlier)
        {
            return;
        }

        if (grouped.Length < recorded.Length)
        {
            grouped = new DrawVertex[recorded.Length];
        }

        for (var v = 0; v < VertexCount; v += 4)
        {
            ref var next = ref nextVertex[batchOfQuad[v / 4]];
            recorded.AsSpan(v, 4).CopyTo(grouped.AsSpan(next, 4));
            next += 4;
        }
    }
}
