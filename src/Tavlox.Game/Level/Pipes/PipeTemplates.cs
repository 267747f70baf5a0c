namespace Tavlox.Level;

/// <summary>One pipe for each universe. The hero can grip whatever has "Pipe" in its name.</summary>
public static class PipeTemplates
{
    public static SceneObject Of(int skin) => Templates.Find("Pipe" + skin) ?? Templates.Require("Pipe0");

    public static int SkinOf(int universe) => universe is (int)Universe.forest or (int)Universe.castle ? universe : 0;

    [OnBoot]
    internal static void Register()
    {
        foreach (var universe in Enum.GetValues<Universe>())
        {
            string name = "Pipe" + SkinOf((int)universe);
            Templates.Register(name, () => new SceneObject(name).OnLayer(Layers.Platforms).With(
                new Terrain { Closed = false, Style = new TerrainStyle($"terrain/pipe{(int)universe}"), SortingOrder = -1 },
                new LevelPipe(), new SFXObject { sfxPlaced = AudioClip.Named("editor/pipe") }));
        }
    }
}
