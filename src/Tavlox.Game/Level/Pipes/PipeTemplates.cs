using Tavlox.Core;

namespace Tavlox.Level;

/// <summary>
/// One pipe for each universe, registered with its sound by <c>PipeSounds</c>. The hero can grip whatever has "Pipe" in
/// its name.
/// </summary>
public static class PipeTemplates
{
    public static SceneObject Of(int skin) => Templates.Find("Pipe" + skin) ?? Templates.Require("Pipe0");

    public static int SkinOf(int universe) => universe is (int)Universe.forest or (int)Universe.castle ? universe : 0;
}
