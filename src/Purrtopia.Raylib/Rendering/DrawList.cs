namespace Purrtopia.Raylib.Rendering;

/// <summary>
/// The frame's quads in drawing order, grouped into batches. Building it touches no GPU state, so the
/// tree walk stays testable and the submission can be measured apart. Buffers are reused frame to frame.
/// </summary>
internal sealed class DrawList
{
    private DrawVertex[] vertices = new DrawVertex[4096];
    private DrawBatch[] batches = new DrawBatch[64];

    /// <summary>Number of vertices recorded this frame (four per quad).</summary>
    public int VertexCount { get; private set; }

    /// <summary>Number of batches, i.e. draw calls, recorded this frame.</summary>
    public int BatchCount { get; private set; }

    /// <summary>The recorded vertices.</summary>
    public ReadOnlySpan<DrawVertex> Vertices => vertices.AsSpan(0, VertexCount);

    /// <summary>The recorded batches in order.</summary>
    public ReadOnlySpan<DrawBatch> Batches => batches.AsSpan(0, BatchCount);

    /// <summary>Forgets the last frame.</summary>
    public void Clear()
    {
        VertexCount = 0;
        BatchCount = 0;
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
        // Effect quads carry per-picture uniforms, so each starts its own batch.
        if (BatchCount == 0 || !batches[BatchCount - 1].State.Batches(state))
        {
            if (BatchCount == batches.Length)
            {
                Array.Resize(ref batches, batches.Length * 2);
            }

            batches[BatchCount++] = new DrawBatch(state, VertexCount, 0);
        }

        if (VertexCount + 4 > vertices.Length)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
        }

        vertices[VertexCount] = a;
        vertices[VertexCount + 1] = b;
        vertices[VertexCount + 2] = c;
        vertices[VertexCount + 3] = d;
        VertexCount += 4;
        ref var batch = ref batches[BatchCount - 1];
        batch = batch with { VertexCount = batch.VertexCount + 4 };
    }
}
