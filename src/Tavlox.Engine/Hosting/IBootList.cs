namespace Tavlox.Engine;

/// <summary>An assembly's boot methods and templates, written down as it was compiled.</summary>
public interface IBootList
{
    IEnumerable<(string Path, Func<SceneObject> Build)> Templates { get; }

    IEnumerable<Action> BootMethods { get; }
}
