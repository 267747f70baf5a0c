namespace Tavlox.Level;

/// <summary>Something that goes back to its starting form whenever its object is put into the level.</summary>
public interface IReinitializable
{
    void Enable();
}
