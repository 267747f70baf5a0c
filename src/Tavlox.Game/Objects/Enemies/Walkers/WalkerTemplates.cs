/*
 * Builds the walkers as scene objects, each under the path in its Template attribute. A method
 * sets up a Creature with its box, draws its bones, and ends with Playing, which joins the figure
 * to a behaviour, its sounds and its clips. From then on the behaviour runs the creature, using
 * the transforms, effects and projectile that it was given here.
 */
using static Tavlox.Objects.Bones;
using static Tavlox.Objects.CreatureClips;

namespace Tavlox.Objects;

/// <summary>The small creatures of the undergrowth.</summary>
static class WalkerTemplates
{
    [Template(Creature.Folder + "HedgeBlob")]
    internal static SceneObject HedgeBlob()
    {
        var blob = new Creature("HedgeBlob", rows: 1, box: (1.15f, 0.95f)).Striking("impact", -2, 0.55f, scale: 1.2f)
            .Drawn((LegBack, 13, 8), (LegFront, -13, 8), (Mane, 0, 26), (Torso, 0, 2), (Head, -9, 22));
        // HedgeBlobBehavior hands this head to Burst when the blob dies, so the bones have to be
        // drawn before the head is looked up.
        return blob.Playing(
            new HedgeBlobBehavior { bodyTransform = blob[Head], hitParticleSystems = blob.Shedding("leaf", Theme.Leaf) },
            CreatureSounds.Squishy(), new(Gait.Hop, Pounce(), Pop()));
    }

    [Template(Creature.Folder + "Plant")]
    internal static SceneObject Plant()
    {
        var plant = new Creature("Plant", rows: 2, box: (0.9f, 1.8f)).Seeing(9)
            .Drawn((ArmBack, 3, 8), (WingFront, -3, 8), (Torso, 0, 2), (Jaw, 10, 60), (Head, 8, 52));
        // The seed is required because ShootProjectile returns at once without one. Shots are
        // measured from the muzzle; without it they would start from the plant's own position.
        return plant.Playing(
            new PlantBehavior
            {
                prefab_Projectile = Templates.Require(ShotTemplates.Seed),
                projectileStartingTransform = plant.Muzzle(0, 1),
                dieParticleSystems = plant.Shedding("leaf", Theme.Leaf, Theme.Violet),
            },
            CreatureSounds.Squishy(), new(Gait.Hop, Spit(), Pop()) { Pace = 0.8f });
    }

    [Template(Creature.Folder + "Caramel")]
    internal static SceneObject Caramel() => new Creature("Caramel", rows: 1, box: (0.85f, 0.9f)).Friendly()
        .Drawn((LegBack, 10, 8), (LegFront, -8, 8), (Torso, 0, 5), (Head, -4, 18), (Tail, 1, 40))
        .Playing(new CaramelBehavior { dieParticleSystems = Templates.Find("FX/SoftFightAction") },
            CreatureSounds.Squishy(), new(Gait.Hop, Bluff(), Pop()));

    [Template(Creature.Folder + "NemesisUndercover")]
    internal static SceneObject NemesisUndercover() => new Creature("NemesisUndercover", rows: 2, box: (1.1f, 1.45f))
        .Drawn((Tail, 22, 22), (LegBack, 12, 18), (LegFront, -11, 18), (Torso, 0, 16), (Head, -6, 44))
        .Playing(new NemesisUndercoverBehavior { dieParticleSystems = Templates.Find("FX/Portal") },
            CreatureSounds.Magical(), new(Gait.Walk, Bluff(), Pop()));
}
