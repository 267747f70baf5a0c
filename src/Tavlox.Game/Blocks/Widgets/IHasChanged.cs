namespace Tavlox.Blocks;

/// <summary>Told that the content of some slots has changed.</summary>
public interface IHasChanged
{
    void HasChanged();
}
