/*
 * Builds the elder and two look-alikes of the hero as friendly creatures that can still shoot if
 * told to.
 */
using Tavlox.Character;
using static Tavlox.Objects.Bones;
using static Tavlox.Objects.CreatureClips;

namespace Tavlox.Objects;

/// <summary>The characters of a level's story, who do no harm unless they are programmed to.</summary>
static class FriendTemplates
{
    const float FaintSeconds = 1.2f;
    const float TwinJumpPower = 15;

    [Template(Creature.Folder + "Elder")]
    internal static SceneObject Elder()
    {
        var elder = new Creature("Elder", rows: 2, box: (1, 1.6f)).Friendly()
            .Drawn((LegBack, 12, 14), (LegFront, -10, 14), (Mane, 8, 34), (Torso, 0, 14), (ArmBack, 10, 42), (Head, -2, 48),
                (ArmFront, -12, 40));
        return elder.Playing(new WizardBehavior().Shooting(ShotTemplates.Spark, elder.Muzzle(-1.1f, 1.1f)),
            CreatureSounds.Magical(), new(Gait.Walk, Cast(), Pop()));
    }

    [Template(Creature.Folder + "Pufflin")]
    internal static SceneObject Pufflin() => Twin("Pufflin");

    [Template(Creature.Folder + "Avatar")]
    internal static SceneObject Avatar() => Twin("Avatar");

    /// <summary>
    /// The two differ only in name, which matters: PufflinBehavior fetches the level author's
    /// clothes when it finds "Avatar" in it.
    /// </summary>
    static SceneObject Twin(string name)
    {
        // The hero is drawn facing right.
        var figure = HeroFigure.Build();
        // Mirrors the figure to face left, as the other creatures do; multiplying keeps the size
        // it was built with.
        figure.Transform.LocalScale *= new Vector3(-1, 1, 1);
        var twin = new Creature(name, rows: 2, box: (HeroTuning.Width, HeroTuning.Height), figure).Friendly();
        // No clips are passed, as the hero's figure comes with its own.
        return twin.Playing(
            new PufflinBehavior { destroyDelayAfterDeath = FaintSeconds, jumpPower = TwinJumpPower }
                .Shooting(ShotTemplates.Spark, twin.Muzzle(-0.8f, 0.4f)),
            CreatureSounds.Magical());
    }
}
