/*
 * Plays the switch's clip and sound, and keeps a static list that each Graviton joins in OnCreate
 * and leaves in OnDestroy. Activate resets all of them, itself included, before it plays its own
 * clip. As each Reset also stops the global gravity shift, a shift begun before Activate is ended
 * by it.
 */
using Tavlox.Blocks;
using Tavlox.Character;

namespace Tavlox.Objects;

/// <summary>The switch whose program turns gravity over.</summary>
public sealed class Graviton : Component
{
    static readonly List<Graviton> gravitons = [];

    public Transform? arrow;
    public ClipPlayer? activeAnim;
    public SceneObject? disapearEffect;
    [Copied] bool isEnable = true;

    /// <summary>Shows that it has been used.</summary>
    public void Trigger()
    {
        if (!isEnable || activeAnim is null)
            return;

        // The sound starts only if the clip is not already playing, so quick repeats do not pile
        // up sounds.
        if (!activeAnim.IsPlaying)
            Get<SFXObject>()?.PlayActivated();
        activeAnim.Play();
    }

    /// <summary>Also puts gravity back to normal.</summary>
    public void Reset()
    {
        activeAnim?.Stop();
        isEnable = true;
        PhysicEvents.Instance.StopGlobalGravityShift();
    }

    public void Disable() => Reset();

    public void Activate()
    {
        gravitons.ForEach(graviton => graviton.Reset());
        activeAnim?.Play();
    }

    public void PlayDestroyEffect() => FxCreator.Play(disapearEffect, Transform.Position);

    protected override void OnCreate()
    {
        gravitons.Add(this);
        Get<BlockManager>()?.OnDestroyBlock += PlayDestroyEffect;
    }

    protected override void OnStart() => Reset();

    protected override void OnDestroy() => gravitons.Remove(this);

    [OnBoot]
    internal static void ForgetAll() => gravitons.Clear();
}
