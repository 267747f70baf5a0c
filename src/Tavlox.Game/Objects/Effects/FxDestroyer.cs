namespace Tavlox.Objects;

/// <summary>Destroys its object once that object's particles are gone. Without particles it does nothing.</summary>
public sealed class FxDestroyer : Component
{
    ParticleEmitter? ps;

    protected override void OnStart() => ps = Get<ParticleEmitter>();

    protected override void OnUpdate()
    {
        if (ps is { IsAlive: false })
            SceneObject.Destroy();
    }
}
