using Tavlox.Blocks;
using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Objects;

/// <summary>The parts from which the templates of inanimate objects are put together.</summary>
static class Gadget
{
    public const string Prefabs = "Build/Prefab/OBJECT/";

    /// <summary>A placeable object that can be programmed, heard, and lit by the ambience. It has no body yet.</summary>
    public static SceneObject Placed(string name, params SceneObject[] pictures) => Placeable.Template(name, pictures)
        .With(new BlockManager(), new SFXObject { sfxPlaced = AudioClip.Named("gadget/placed") }, new TintApplicator());

    /// <summary>A picture, named as "sheet:sprite".</summary>
    public static SceneObject Part(string name, string sprite, int order = 0) =>
        new SceneObject(name).With(new SpriteRenderer("ld_object/" + sprite, order));

    /// <summary>Pictures that move for show alone, and so rest in the editor and far from the camera.</summary>
    public static SceneObject Idling(Clip loop, params SceneObject[] parts) =>
        new SceneObject("Graphics", parts).With(new ClipPlayer(loop) { PlayOnEnable = true }, new DisplayOptimizations());

    /// <summary>Pictures that follow the object's state, and whose clips may call its behaviour.</summary>
    public static SceneObject Animated(AnimatorGraph graph, params SceneObject[] parts) =>
        new SceneObject("Graphics", parts).With(new Animator { Graph = graph }, new AnimationEventReceiver());

    /// <summary>A child that notices what enters it, and tells its object too.</summary>
    public static SceneObject Sensor(string name, Vector2 size) =>
        new SceneObject(name).Tagged(Tags.NoShootable).With(new BoxCollider { Size = size, IsTrigger = true });

    public static SceneObject Sensor(string name, float radius) =>
        new SceneObject(name).Tagged(Tags.NoShootable).With(new CircleCollider { Radius = radius, IsTrigger = true });

    extension(SceneObject gadget)
    {
        /// <summary>Gives it a body that blocks.</summary>
        public SceneObject Solid(Vector2 size, float y = 0, int layer = Layers.Platforms) =>
            gadget.WithLevelPhysics(size, layer, new Vector2(0, y));

        /// <summary>Gives it a body that characters and shots pass through.</summary>
        public SceneObject Intangible(Vector2 size, float y = 0) =>
            gadget.Tagged(Tags.NoShootable).WithLevelPhysics(size, Layers.Default, new Vector2(0, y), isTrigger: true);

        public SceneObject Sounding(AudioClip? activated, AudioClip? disabled = null, AudioClip? updated = null)
        {
            var sounds = gadget.GetOrAdd<SFXObject>();
            (sounds.sfxActivated, sounds.sfxDisabled, sounds.sfxUpdated) = (activated, disabled, updated);
            return gadget;
        }
    }
}
