using Tavlox.Blocks;
using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Level;
using static Tavlox.Objects.Bones;

namespace Tavlox.Objects;

/// <summary>Puts a creature's template together. Places are in tiles from between its feet; it faces left.</summary>
sealed class Creature
{
    public const string Folder = "Build/Prefab/IA/";

    // Of the bubble that fits a figure of the hero's height.
    const float ShieldedHeight = 1.8f;
    const float AlertGap = 0.4f;
    const int SignOrder = 100;

    readonly SceneObject root, figure;
    readonly Vector2 box, feet;
    bool isHostile = true;

    /// <param name="rows">The height of its catalogue entry.</param>
    /// <param name="box">What can be hit and touched: a little less than what is seen.</param>
    /// <param name="ownFigure">In place of one that is cut out of the creature's sheet.</param>
    public Creature(string name, int rows, Vector2 box, SceneObject? ownFigure = null)
    {
        (this.box, feet) = (box, new Vector2(0, -rows / 2f));
        figure = (ownFigure ?? new SceneObject("Figure", new SceneObject(Rig))).At(feet.X, feet.Y).With<AnimationEventReceiver>();
        root = Placeable.Template(name, figure)
            .WithLevelPhysics(box, Layers.Enemies, offset: feet + Vector2.Up * box.Y / 2)
            .With(new Health
            {
                HurtEffect = Templates.Find("Effects/HurtEffect"),
                DestroyEffect = Templates.Find("FX/Death_Mobs"),
            })
            .With(new BlockManager(), new IABehaviour(), new TintApplicator());
    }

    float Height => -2 * feet.Y;

    public Transform this[string bone] => figure.FindDescendant(bone)!.Transform;

    /// <summary>Cuts the parts out of its sheet, from back to front. Their pivots are in pixels of the drawing.</summary>
    public Creature Drawn(params (string Bone, float X, float Y)[] parts)
    {
        var made = parts.Index().ToDictionary(part => part.Item.Bone, part =>
            new SceneObject(part.Item.Bone).With(new SpriteRenderer($"ld_ai/{root.Name}:{part.Item.Bone}", part.Index)));
        made[Rig] = this[Rig].SceneObject;
        foreach (var (bone, x, y) in parts)
        {
            var parent = Array.Find(parts, part => part.Bone == ParentOf(bone));
            made[ParentOf(bone)].Containing(
                made[bone].At((x - parent.X) / Sprite.ArtPixelsPerUnit, (y - parent.Y) / Sprite.ArtPixelsPerUnit));
        }
        figure.Containing(Sign(Alert, "alert").At(0, Height + AlertGap));
        return this;
    }

    /// <summary>Shows where its blow hurts, while it does.</summary>
    public Creature Striking(string sign, float x, float y, float scale = 1)
    {
        figure.Containing(Sign(Strike, sign).At(x, y).Scaled(scale));
        return this;
    }

    /// <summary>Touching it does no harm.</summary>
    public Creature Friendly()
    {
        isHostile = false;
        return this;
    }

    /// <summary>Vanishes in that effect instead of a small puff.</summary>
    public Creature EndingIn(string effect)
    {
        root.Require<Health>().DestroyEffect = Templates.Require(effect);
        return this;
    }

    public Creature Seeing(float distance)
    {
        root.Require<IABehaviour>().seeingDistance = distance;
        return this;
    }

    /// <summary>Something that goes along with the creature but not with its clips.</summary>
    public SceneObject Holding(SceneObject thing, float x, float y)
    {
        root.Containing(thing.At(feet.X + x, feet.Y + y));
        return thing;
    }

    /// <param name="aim">From 0, straight down, to 180, straight up.</param>
    public Transform Muzzle(float x, float y, float aim = 90) =>
        Holding(new SceneObject("ShootPoint").Rotated(aim), x, y).Transform;

    /// <summary>Bits that fly off it.</summary>
    public List<ParticleEmitter> Shedding(string shape, params Color[] palette)
    {
        var bits = Particles.Bits(shape, 6, 0.4f, 7, palette);
        (bits.PlayOnEnable, bits.WorldSpace, bits.SortingOrder) = (false, true, SignOrder);
        Holding(new SceneObject("Bits").With(bits), 0, box.Y / 2);
        return [bits];
    }

    /// <summary>The finished template. Without <paramref name="moves"/> the figure brings its own animator.</summary>
    public SceneObject Playing(EnemyBehavior behaviour, SFXObject sounds, MoveSet? moves = null)
    {
        behaviour.ProtegoSize = MathF.Max(box.X, Height) / ShieldedHeight;
        if (moves is not null)
        {
            figure.Add(new Animator { Graph = moves.ToGraph(behaviour.defaultAnimationState) });
            (behaviour.deathAnim, behaviour.boneHead) = (moves.Death, this[Head].SceneObject);
        }
        if (moves?.Gait == Gait.Fly)
            root.Add<Flyer>();
        if (isHostile)
            root.Add<GiveDamageToPlayer>();

        // For when a program or its gravity setting makes the creature a rigid body.
        root.Add<AIEnginePhysicsController>();
        return root.With(sounds, behaviour);
    }

    static SceneObject Sign(string bone, string picture) =>
        new SceneObject(bone).Inactive().With(new SpriteRenderer($"ld_ai/signs:{picture}", SignOrder));
}
