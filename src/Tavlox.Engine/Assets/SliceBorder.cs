namespace Tavlox.Engine;

/// <summary>The margins of a sprite, in its own pixels, that keep their size when it is stretched.</summary>
public readonly record struct SliceBorder(float Left, float Top, float Right, float Bottom)
{
    public SliceBorder(float all) : this(all, all, all, all)
    {
    }
}
