namespace Tavlox.Level;

/// <summary>A piece of a level that can be erased.</summary>
public interface IDeletable
{
    /// <param name="fromFill">Ground is filling its place, as opposed to the eraser passing over it.</param>
    void Delete(bool fromFill);
}
