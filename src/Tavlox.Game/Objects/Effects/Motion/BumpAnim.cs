/*
 * Runs a small state machine in OnUpdate that grows the scale from 1 to PeakScale and back, about
 * a third of a second each way at the default speed.
 */
namespace Tavlox.Objects;

/// <summary>Pulses an object's size to draw the eye, once or for ever.</summary>
public sealed class BumpAnim : Component
{
    const float PeakScale = 1.25f;

    /// <summary>Scale gained or lost in a second.</summary>
    public float speed = 0.75f;

    bool growing;

    public bool isLooping { get; private set; }
    public bool isPlaying { get; private set; }

    public void Play(bool loop)
    {
        // A running loop ignores further calls, even Play(false); only Stop ends it.
        if (isLooping)
            return;

        isLooping = loop;
        if (!isPlaying && SceneObject.ActiveInTree)
            isPlaying = growing = true;
    }

    public void Stop()
    {
        isLooping = isPlaying = false;
        Transform.LocalScale = Vector3.One;
    }

    protected override void OnUpdate()
    {
        // Begins the next pulse of a loop, or the first when Play was called while the object was
        // inactive.
        if (isLooping && !isPlaying)
            isPlaying = growing = true;
        if (!isPlaying)
            return;

        float scale = Transform.LocalScale.X;
        growing &= scale < PeakScale;
        isPlaying = growing || scale > 1;
        if (isPlaying)
            Transform.LocalScale += Vector2.One * ((growing ? speed : -speed) * Time.Delta);
    }
}
