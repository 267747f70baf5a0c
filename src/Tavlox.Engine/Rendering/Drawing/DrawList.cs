using Matrix3x2 = System.Numerics.Matrix3x2;
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Tavlox.Engine;

/// <summary>
/// One frame as batches of textured triangles in screen pixels. Everything is given in local coordinates,
/// y up, and passes through <see cref="Matrix"/>.
/// </summary>
public sealed partial class DrawList
{
    readonly Stack<Rect> outerClips = new();
    DrawVertex[] vertices = new DrawVertex[1 << 13];
    int[] indices = new int[1 << 14];
    DrawBatch[] batches = new DrawBatch[64];
    int batchCount;
    Matrix3x2 matrix;
    float scaleX, scaleY;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public Color Background { get; private set; }

    /// <summary>How the camera sees the world in this frame.</summary>
    public CameraView View { get; private set; }

    /// <summary>From local coordinates to screen pixels.</summary>
    public Matrix3x2 Matrix
    {
        get => matrix;
        set
        {
            matrix = value;
            scaleX = MathF.Sqrt(value.M11 * value.M11 + value.M12 * value.M12);
            scaleY = MathF.Sqrt(value.M21 * value.M21 + value.M22 * value.M22);
        }
    }

    /// <summary>Whether what follows adds its light to the picture instead of covering it.</summary>
    public bool Additive { get; set; }

    /// <summary>The part of the screen that can be drawn on now, in pixels.</summary>
    public Rect Clip { get; private set; }

    /// <summary>Screen pixels to one local unit.</summary>
    public float Scale => MathF.Max(scaleX, scaleY);

    /// <summary>The buffers are reused, and only their first <see cref="VertexCount"/> entries belong to this frame.</summary>
    public DrawVertex[] Vertices => vertices;
    public int VertexCount { get; private set; }
    public int[] Indices => indices;
    public int IndexCount { get; private set; }
    public ReadOnlySpan<DrawBatch> Batches => batches.AsSpan(0, batchCount);

    bool IsUpright => matrix is { M12: 0, M21: 0 };

    public void Begin(CameraView view, Color background)
    {
        (View, Background, Width, Height) = (view, background, view.Width, view.Height);
        Array.Clear(batches, 0, batchCount);
        VertexCount = IndexCount = batchCount = 0;
        ResetState();
    }

    /// <summary>Draws what follows in an object's own coordinates, as the camera sees it.</summary>
    public void Place(in Matrix4x4 localToWorld) => Matrix = View.ToScreen(localToWorld);

    /// <summary>Confines drawing to a local rectangle, within the present clip, until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect rect)
    {
        outerClips.Push(Clip);
        var box = rect.Through(matrix);
        float left = MathF.Max(Clip.X, MathF.Round(box.X)), right = MathF.Min(Clip.Right, MathF.Round(box.Right));
        float bottom = MathF.Max(Clip.Y, MathF.Round(box.Y)), top = MathF.Min(Clip.Top, MathF.Round(box.Top));
        Clip = new Rect(left, bottom, MathF.Max(0, right - left), MathF.Max(0, top - bottom));
    }

    public void PopClip() => Clip = outerClips.Pop();

    /// <summary>Whether any of a local rectangle falls inside the clip.</summary>
    public bool Shows(Rect rect)
    {
        var box = rect.Through(matrix);
        return box.Right > Clip.X && box.X < Clip.Right && box.Top > Clip.Y && box.Y < Clip.Top
            && Clip.Width > 0 && Clip.Height > 0;
    }

    internal void ResetState()
    {
        outerClips.Clear();
        Clip = new Rect(0, 0, Width, Height);
        Matrix = Matrix3x2.Identity;
        Additive = false;
    }

    static uint Pack(Color color)
    {
        float alpha = Math.Clamp(color.A, 0, 1) * 255;
        return Channel(color.R) | Channel(color.G) << 8 | Channel(color.B) << 16 | (uint)(alpha + 0.5f) << 24;

        uint Channel(float value) => (uint)(Math.Clamp(value, 0, 1) * alpha + 0.5f);
    }

    Vector2 ToScreen(float x, float y) =>
        new(x * matrix.M11 + y * matrix.M21 + matrix.M31, x * matrix.M12 + y * matrix.M22 + matrix.M32);

    Vector2 ToScreen(Vector2 point) => ToScreen(point.X, point.Y);

    void Use(Texture texture)
    {
        if (batchCount > 0 && batches[batchCount - 1] is var last
            && last.Texture == texture && last.Additive == Additive && last.Clip.Equals(Clip))
            return;

        if (batchCount == batches.Length)
            Array.Resize(ref batches, batchCount * 2);
        batches[batchCount++] = new DrawBatch(texture, Clip, Additive, IndexCount, 0);
    }

    void UsePlainColour() =>
        Use(batchCount > 0 && batches[batchCount - 1].Texture is { HasWhiteCorner: true } page ? page : Atlas.FirstPage);

    int AddVertex(Vector2 screen, uint color, Vector2 uv)
    {
        if (VertexCount == vertices.Length)
            Array.Resize(ref vertices, VertexCount * 2);
        vertices[VertexCount] = new DrawVertex(screen.X, screen.Y, color, uv.X, uv.Y);
        return VertexCount++;
    }

    int AddVertex(Vector2 screen, uint color) => AddVertex(screen, color, Atlas.WhiteCorner);

    void AddTriangle(int a, int b, int c)
    {
        if (IndexCount + 3 > indices.Length)
            Array.Resize(ref indices, indices.Length * 2);
        indices[IndexCount++] = a;
        indices[IndexCount++] = b;
        indices[IndexCount++] = c;
        batches[batchCount - 1].IndexCount += 3;
    }

    void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }
}
