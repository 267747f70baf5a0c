using System.Runtime.InteropServices;

namespace Tavlox.Engine;

/// <summary>A corner of a triangle: screen pixels from the bottom left, premultiplied RGBA, texture coordinates.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct DrawVertex(float X, float Y, uint Color, float U, float V);
