namespace Tavlox.Engine;

/// <summary>A run of triangles that share a texture, a clip rectangle in screen pixels and a way of blending.</summary>
public record struct DrawBatch(Texture Texture, Rect Clip, bool Additive, int FirstIndex, int IndexCount);
