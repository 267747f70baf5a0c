namespace Tavlox.Objects;

/// <summary>Reddens or fades all of an object's pictures, and gives them back the colours they had before.</summary>
public sealed class BodyTint : Component
{
    static readonly Color hurt = Color.Bytes(255, 20, 20);

    // Filled only while a tint shows, so that the ambience may recolour the object at any other time.
    [Copied] readonly List<(SpriteRenderer Picture, Color Own)> tinted = [];

    public float Redness { get; set => Change(ref field, value); }
    public float Darkness { get; set => Change(ref field, value); }
    public float Transparency { get; set => Change(ref field, value); }
    public bool Flickering { get; set => Change(ref field, value); }

    public void Clear() => (Redness, Darkness, Transparency, Flickering) = (0, 0, 0, false);

    void Change<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;

        part = value;
        if (tinted.Count == 0)
            tinted.AddRange(GetAllInChildren<SpriteRenderer>(includeInactive: true).Select(picture => (picture, picture.Color)));

        foreach (var (picture, own) in tinted)
        {
            var red = Color.Lerp(own, hurt, Flickering ? 1 : Redness);
            picture.Color = Color.Lerp(red, Color.Black, Darkness).WithAlpha(own.A * Maths.Clamp01(1 - Transparency));
        }
        if ((Redness, Darkness, Transparency, Flickering) == (0, 0, 0, false))
            tinted.Clear();
    }
}
