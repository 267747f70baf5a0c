namespace Tavlox.App;

/// <summary>A manager that sets itself up each time its group is switched on.</summary>
public interface IInitializable
{
    void Initialize();
}
