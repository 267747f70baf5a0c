namespace Tavlox.Blocks;

/// <summary>Keeps the particles of a sign mirrored with the object that shows it.</summary>
public sealed class FeedBackPosition : Component
{
    public SceneObject? mainObject;

    protected override void OnUpdate()
    {
        if (mainObject.Exists && Transform.LocalScale != mainObject.Transform.LocalScale && Has<ParticleEmitter>())
            Transform.LocalScale = mainObject.Transform.LocalScale;
    }
}
