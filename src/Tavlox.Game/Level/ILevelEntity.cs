namespace Tavlox.Level;

/// <summary>A piece of a level that has an edit form and a play form.</summary>
public interface ILevelEntity
{
    void GoToEdit();
    void GoToPlay();
}
