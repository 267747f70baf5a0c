/*
 * Registers a pipe template for each Universe at boot, combining an open terrain, a LevelPipe and
 * the sound of laying it.
 */
using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Objects;

/// <summary>The pipes of <see cref="PipeTemplates"/>, each of which sounds as it is laid.</summary>
public static class PipeSounds
{
    [OnBoot]
    public static void Register()
    {
        foreach (var universe in Enum.GetValues<Universe>())
        {
            // The name follows the skin but the style follows the number, so universe 2 uses
            // terrain/pipe2.
            string name = "Pipe" + PipeTemplates.SkinOf((int)universe);
            Templates.Register(name, () => new SceneObject(name).OnLayer(Layers.Platforms).With(
                new Terrain { Closed = false, Style = new TerrainStyle($"terrain/pipe{(int)universe}"), SortingOrder = -1 },
                new LevelPipe(), new SFXObject { sfxPlaced = AudioClip.Named("editor/pipe") }));
        }
    }
}
