namespace Purrtopia.Raylib.Rendering;

/// <summary>
/// The frame's quads grouped into batches, one draw call each. Quads wholly hidden under an opaque picture drawn after
/// them (the board under the shop's card) are left out. A quad joins the batch of the same state drawn last, or an
/// earlier one when no quad drawn in between overlaps it, so pictures from different atlas pages that lie side by side
/// (the tiles, pictures and captions of a list) need not switch textures at every tile; overlapping quads keep the
/// order they were recorded in, so the picture is the same as drawing them one by one. Building the list touches no
/// GPU state, so the tree walk stays testable and the submission can be measured apart. Buffers are reused frame to frame.
/// </summary>
internal sealed class DrawList
{
    // How many batches back a quad may look for one in its state; each step costs one rectangle test.
    private const int Lookback = 24;

    // Opaque pictures kept as occluders while looking for hidden quads; the largest win when there are more.
    private const int MaxOccluders = 8;

    private DrawVertex[] recorded = new DrawVertex[4096];
    private DrawState[] quadStates = new DrawState[1024];
    private ScreenBox[] quadBoxes = new ScreenBox[1024];
    private ScreenBox[] quadCovers = new ScreenBox[1024];
    private int[] batchOfQuad = new int[1024];
    private DrawVertex[] grouped = new DrawVertex[4096];
    private DrawBatch[] batches = new DrawBatch[64];
    private ScreenBox[] covered = new ScreenBox[64];
    private int[] nextVertex = new int[64];
    private readonly ScreenBox[] occluders = new ScreenBox[MaxOccluders];
    private int quadCount;
    private int batchCount;
    private bool joinedEarlier;
    private bool isBatched = true;
    private bool isGrouped = true;

    /// <summary>Number of vertices to draw this frame (four per quad).</summary>
    public int VertexCount => QuadCount * 4;

    /// <summary>Number of quads to draw this frame, hidden ones left out.</summary>
    public int QuadCount
    {
        get
        {
            Batch();
            return quadCount;
        }
    }

    /// <summary>Number of batches, i.e. draw calls, recorded this frame.</summary>
    public int BatchCount
    {
        get
        {
            Batch();
            return batchCount;
        }
    }

    /// <summary>The vertices to draw, batch after batch, each batch's in the order they were recorded.</summary>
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
            return batches.AsSpan(0, batchCount);
        }
    }

    /// <summary>The state of the <paramref name="quad"/>-th quad to draw, in recording order.</summary>
    public DrawState StateOfQuad(int quad)
    {
        Batch();
        return quadStates[quad];
    }

    /// <summary>The four corners of the <paramref name="quad"/>-th quad to draw, in recording order.</summary>
    public ReadOnlySpan<DrawVertex> CornersOfQuad(int quad)
    {
        Batch();
        return recorded.AsSpan(quad * 4, 4);
    }

    /// <summary>The box around the <paramref name="quad"/>-th quad to draw, in recording order.</summary>
    public ScreenBox BoxOfQuad(int quad)
    {
        Batch();
        return quadBoxes[quad];
    }

    /// <summary>True when quad <paramref name="quad"/> of this list and quad <paramref name="otherQuad"/> of <paramref name="other"/> draw the same pixels.</summary>
    public bool SameQuad(int quad, DrawList other, int otherQuad) =>
        BoxOfQuad(quad) == other.BoxOfQuad(otherQuad)
        && CornersOfQuad(quad).SequenceEqual(other.CornersOfQuad(otherQuad))
        && quadStates[quad] == other.quadStates[otherQuad];

    /// <summary>Forgets the last frame.</summary>
    public void Clear()
    {
        quadCount = 0;
        batchCount = 0;
        joinedEarlier = false;
        isBatched = true;
        isGrouped = true;
    }

    /// <summary>True when both lists hold the same quads in the same batches: drawing either gives the same picture.</summary>
    public bool SameAs(DrawList other) =>
        QuadCount == other.QuadCount
        && BatchCount == other.BatchCount
        && Vertices.SequenceEqual(other.Vertices)
        && Batches.SequenceEqual(other.Batches);

    /// <summary>
    /// Appends a quad (corners in order around its edge) drawn in the given state. <paramref name="hides"/> is the
    /// rectangle of window pixels it surely paints opaque (empty for most quads): quads recorded before it that lie
    /// wholly inside are not drawn.
    /// </summary>
    public void AddQuad(in DrawState state, in DrawVertex a, in DrawVertex b, in DrawVertex c, in DrawVertex d, in ScreenBox hides = default)
    {
        if (quadCount == quadStates.Length)
        {
            Array.Resize(ref recorded, recorded.Length * 2);
            Array.Resize(ref quadStates, quadStates.Length * 2);
            Array.Resize(ref quadBoxes, quadStates.Length);
            Array.Resize(ref quadCovers, quadStates.Length);
            Array.Resize(ref batchOfQuad, quadStates.Length);
        }

        var quad = quadCount++;
        quadStates[quad] = state;
        quadBoxes[quad] = ScreenBox.Around(a, b, c, d);
        quadCovers[quad] = hides;
        recorded[quad * 4] = a;
        recorded[quad * 4 + 1] = b;
        recorded[quad * 4 + 2] = c;
        recorded[quad * 4 + 3] = d;
        isBatched = false;
        isGrouped = false;
    }

    // Once all quads are in: leaves out the hidden ones, then sorts the rest into batches.
    private void Batch()
    {
        if (isBatched)
        {
            return;
        }

        isBatched = true;
        LeaveOutHidden();
        batchCount = 0;
        joinedEarlier = false;
        for (var quad = 0; quad < quadCount; quad++)
        {
            var batch = BatchToJoin(quadStates[quad], quadBoxes[quad]);
            if (batch < 0)
            {
                if (batchCount == batches.Length)
                {
                    Array.Resize(ref batches, batches.Length * 2);
                    Array.Resize(ref covered, batches.Length);
                    Array.Resize(ref nextVertex, batches.Length);
                }

                batch = batchCount++;
                batches[batch] = new DrawBatch(quadStates[quad], 0, 0);
                covered[batch] = quadBoxes[quad];
            }
            else
            {
                covered[batch] = covered[batch].Union(quadBoxes[quad]);
                joinedEarlier |= batch != batchCount - 1;
            }

            batchOfQuad[quad] = batch;
            ref var joined = ref batches[batch];
            joined = joined with { VertexCount = joined.VertexCount + 4 };
        }
    }

    // Walks from the last quad back, keeping the opaque rectangles met so far; a quad inside one of them, or outside
    // its own clip, draws nothing that stays. The others move up in order.
    private void LeaveOutHidden()
    {
        var occluderCount = 0;
        var hidden = 0;
        for (var quad = quadCount - 1; quad >= 0; quad--)
        {
            var clip = ScreenBox.Of(quadStates[quad].Clip);
            var box = quadBoxes[quad].Intersect(clip);
            var isHidden = box.IsEmpty;
            for (var i = 0; i < occluderCount && !isHidden; i++)
            {
                isHidden = occluders[i].Contains(box);
            }

            if (isHidden)
            {
                // Marked by an empty state clip; the quads after it move up below.
                quadBoxes[quad] = default;
                hidden++;
                continue;
            }

            var hides = quadCovers[quad].Intersect(clip);
            if (!hides.IsEmpty)
            {
                AddOccluder(hides, ref occluderCount);
            }
        }

        if (hidden == 0)
        {
            return;
        }

        var kept = 0;
        for (var quad = 0; quad < quadCount; quad++)
        {
            if (quadBoxes[quad] == default)
            {
                continue;
            }

            if (kept != quad)
            {
                quadStates[kept] = quadStates[quad];
                quadBoxes[kept] = quadBoxes[quad];
                recorded.AsSpan(quad * 4, 4).CopyTo(recorded.AsSpan(kept * 4, 4));
            }

            kept++;
        }

        quadCount = kept;
    }

    private void AddOccluder(in ScreenBox hides, ref int count)
    {
        if (count < MaxOccluders)
        {
            occluders[count++] = hides;
            return;
        }

        var smallest = 0;
        for (var i = 1; i < count; i++)
        {
            smallest = occluders[i].Area < occluders[smallest].Area ? i : smallest;
        }

        if (hides.Area > occluders[smallest].Area)
        {
            occluders[smallest] = hides;
        }
    }

    // The newest batch in the quad's state that no later batch overlaps, or -1 for a new batch. Effect quads carry
    // per-picture uniforms, so they never share a batch, though quads may pass them where they do not overlap.
    private int BatchToJoin(in DrawState state, in ScreenBox box)
    {
        var oldest = Math.Max(0, batchCount - Lookback);
        for (var i = batchCount - 1; i >= oldest; i--)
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
        Batch();
        if (isGrouped)
        {
            return;
        }

        isGrouped = true;
        var first = 0;
        for (var i = 0; i < batchCount; i++)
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
