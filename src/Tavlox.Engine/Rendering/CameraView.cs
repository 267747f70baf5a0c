using Matrix3x2 = System.Numerics.Matrix3x2;
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Tavlox.Engine;

/// <summary>
/// How a camera maps the world onto a surface. <paramref name="Zoom"/> is pixels to a unit:
/// at any depth when orthographic, one unit in front of the camera in perspective.
/// </summary>
public readonly record struct CameraView(Vector3 Position, float Zoom, bool Perspective, int Width, int Height)
{
    const float NearestDepth = 0.1f;
    const float BackdropStart = 4;

    /// <summary>When above 0, an orthographic view shows what lies well behind z = 0 in perspective from this distance.</summary>
    public float BackdropDistance { get; init; }

    Vector2 Middle => new(Width / 2f, Height / 2f);

    /// <summary>Pixels to a unit for things at a world z; 0 behind a perspective camera.</summary>
    public float ScaleAt(float z)
    {
        if (Perspective)
            return z - Position.Z > NearestDepth ? Zoom / (z - Position.Z) : 0;
        return z > BackdropStart && BackdropDistance > 0 ? Zoom * BackdropDistance / (BackdropDistance + z) : Zoom;
    }

    /// <summary>Screen pixels, with the distance in front of the camera as z.</summary>
    public Vector3 ToScreen(Vector3 world)
    {
        var screen = Middle + (world.XY - Position.XY) * ScaleAt(world.Z);
        return new Vector3(screen.X, screen.Y, world.Z - Position.Z);
    }

    /// <summary>The world point under a pixel, at the distance in front of the camera that z gives.</summary>
    public Vector3 ToWorld(Vector3 screen) =>
        Position + (screen.XY - Middle) * (Perspective ? screen.Z : 1) / Zoom + Vector3.Forward * screen.Z;

    /// <summary>An object is flat at its origin's depth: one that turns about y narrows, without converging lines.</summary>
    public Matrix3x2 ToScreen(in Matrix4x4 m) => ToScreen(new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42), m.M43);

    /// <summary>The same for a placement in the plane whose origin lies at a depth.</summary>
    public Matrix3x2 ToScreen(in Matrix3x2 m, float z)
    {
        float scale = ScaleAt(z);
        return new Matrix3x2(m.M11 * scale, m.M12 * scale, m.M21 * scale, m.M22 * scale,
            Width / 2f + (m.M31 - Position.X) * scale, Height / 2f + (m.M32 - Position.Y) * scale);
    }

    /// <summary>The part of the world that shows at a depth.</summary>
    public Rect AreaAt(float z) =>
        Rect.Around(Position, ScaleAt(z) is > 0 and var scale ? new Vector2(Width, Height) / scale : Vector2.Zero);
}
