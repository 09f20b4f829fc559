namespace Purrtopia.Raylib.Rendering;

/// <summary>A run of consecutive quads drawn in one state: one draw call.</summary>
internal readonly record struct DrawBatch(DrawState State, int FirstVertex, int VertexCount);
