using Tavlox.Learning;
using Tavlox.Level;

namespace Tavlox.Runtime;

/// <summary>The finish of each universe: a gate, four cells by four.</summary>
static class FinishTemplates
{
    const float GroundLevel = -2, DoorMiddle = 1.35f;

    static readonly Clip Shimmer = new Clip("Shimmer", 4, loop: true).Spin("Swirl", 720).Scale("Glow", 1, 1.12f, 1, 1.12f, 1);

    [Template("Build/Prefab/LOGIC/LevelEnd")]
    internal static SceneObject Island() => Gate("LevelEnd", "island");

    [Template("Build/Prefab/LOGIC/LevelEnd_Forest")]
    internal static SceneObject Forest() => Gate("LevelEnd_Forest", "forest");

    [Template("Build/Prefab/LOGIC/LevelEnd_Castle")]
    internal static SceneObject Castle() => Gate("LevelEnd_Castle", "castle");

    static SceneObject Gate(string name, string look) =>
        Placeable.Template(name,
                new SceneObject("Graphics",
                        new SceneObject("Glow").At(0, DoorMiddle).With(new SpriteRenderer("ld_object/finish:glow")),
                        new SceneObject("Gate").With(new SpriteRenderer($"ld_object/finish:{look}", 1)),
                        new SceneObject("Swirl").At(0, DoorMiddle).With(new SpriteRenderer("ld_object/finish:swirl", 2)))
                    .At(0, GroundLevel).With(new ClipPlayer(Shimmer) { PlayOnEnable = true }))
            .With(
                new BoxCollider { Size = new Vector2(0.8f, 4), IsTrigger = true },
                new FinishLevel { winEffect = Templates.Require(AnimVictory.TemplatePath) },
                new FinishLesson { winEffect = Templates.Require(AnimVictory.TemplatePath) });
}
