namespace Tavlox.Engine;

/// <summary>Content that knows how much room it wants.</summary>
public interface IMeasured
{
    float PreferredWidth { get; }

    float HeightFor(float width);
}
