using System.Numerics;

namespace Purrtopia.Raylib.Rendering;

/// <summary>
/// A run of consecutive quads that share texture and shader: one draw call. Effect batches also
/// carry the effect's factor and the picture's rectangle in texture coordinates (u, v, width, height).
/// </summary>
internal readonly record struct DrawBatch(uint TextureId, DrawEffect Effect, float Factor, Vector4 PictureUv, int FirstVertex, int VertexCount);
