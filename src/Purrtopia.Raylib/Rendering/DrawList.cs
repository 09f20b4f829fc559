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
    private DrawState[] keptStates = new DrawState[1024];
    private ScreenBox[] keptBoxes = new ScreenBox[1024];
    private DrawVertex[] keptVertices = new DrawVertex[4096];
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

    /// <summary>The box around every quad of the <paramref name="batch"/>-th batch.</summary>
    public ScreenBox BoxOfBatch(int batch)
    {
        Batch();
        return covered[batch];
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

    // Walks from the last quad back, keeping the opaque rectangles met so far: a quad inside one of them, or outside its
    // own clip, draws nothing that stays and is left out; a plain rectangle mostly under one (the background and the
    // dimming under a card) keeps only the pieces around the one hiding most of it, so that rows scrolling over the
    // card do not change how what lies under both is cut. What stays is written back in order.
    private void LeaveOutHidden()
    {
        var occluderCount = 0;
        var kept = 0;
        Span<DrawVertex> pieces = stackalloc DrawVertex[QuadPieces.MostAround * 4];
        for (var quad = quadCount - 1; quad >= 0; quad--)
        {
            var clip = ScreenBox.Of(quadStates[quad].Clip);
            var box = quadBoxes[quad].Intersect(clip);
            var under = -1;
            var mostUnder = box.Area / 4;
            var isHidden = box.IsEmpty;
            for (var i = 0; i < occluderCount && !isHidden; i++)
            {
                isHidden = occluders[i].Contains(box);
                var overlap = occluders[i].Intersect(box).Area;
                (under, mostUnder) = overlap > mostUnder ? (i, overlap) : (under, mostUnder);
            }

            if (isHidden)
            {
                continue;
            }

            var hides = quadCovers[quad].Intersect(clip);
            var cut = under < 0 ? -1 : QuadPieces.Cut(recorded.AsSpan(quad * 4, 4), quadBoxes[quad], occluders[under], pieces);
            if (!hides.IsEmpty)
            {
                AddOccluder(hides, ref occluderCount);
            }

            var around = cut < 0 && under >= 0 ? QuadPieces.CutAround(recorded.AsSpan(quad * 4, 4), occluders[under], pieces) : -1;
            if (around >= 0)
            {
                // A turned picture (a pop-up's rays) is not shaded under the card; its parts keep the whole quad's box,
                // so the rectangles redrawn when it turns are the same as if it were drawn whole.
                for (var piece = around - 1; piece >= 0; piece--)
                {
                    Keep(ref kept, quadStates[quad], quadBoxes[quad], pieces.Slice(piece * 4, 4));
                }

                continue;
            }

            if (cut < 0)
            {
                Keep(ref kept, quadStates[quad], quadBoxes[quad], recorded.AsSpan(quad * 4, 4));
                continue;
            }

            // Backwards, like the quads around them, so that the pieces come out in the order they were cut.
            for (var piece = cut - 1; piece >= 0; piece--)
            {
                var corners = pieces.Slice(piece * 4, 4);
                Keep(ref kept, quadStates[quad], ScreenBox.Around(corners[0], corners[1], corners[2], corners[3]), corners);
            }
        }

        quadCount = kept;
        Array.Resize(ref recorded, Math.Max(recorded.Length, keptVertices.Length));
        Array.Resize(ref quadStates, Math.Max(quadStates.Length, keptStates.Length));
        Array.Resize(ref quadBoxes, quadStates.Length);
        Array.Resize(ref quadCovers, quadStates.Length);
        Array.Resize(ref batchOfQuad, quadStates.Length);
        for (var i = 0; i < kept; i++)
        {
            var from = kept - 1 - i;
            quadStates[i] = keptStates[from];
            quadBoxes[i] = keptBoxes[from];
            keptVertices.AsSpan(from * 4, 4).CopyTo(recorded.AsSpan(i * 4, 4));
        }
    }

    private void Keep(ref int kept, in DrawState state, in ScreenBox box, ReadOnlySpan<DrawVertex> corners)
    {
        if (kept == keptStates.Length)
        {
            Array.Resize(ref keptStates, keptStates.Length * 2);
            Array.Resize(ref keptBoxes, keptStates.Length);
            Array.Resize(ref keptVertices, keptStates.Length * 4);
        }

        keptStates[kept] = state;
        keptBoxes[kept] = box;
        corners.CopyTo(keptVertices.AsSpan(kept * 4, 4));
        kept++;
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
