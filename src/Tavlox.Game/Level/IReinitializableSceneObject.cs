namespace Tavlox.Level;

/// <summary>A record that can build its scene object again.</summary>
public interface IReinitializableSceneObject
{
    void ReInitializeSceneObject(SceneObject root);
}
