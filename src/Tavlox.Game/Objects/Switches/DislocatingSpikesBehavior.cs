/*
 * Ties the damage area to the spikes: on when Build succeeds, off when OnOpen runs, which here
 * means switched off.
 */
namespace Tavlox.Objects;

/// <summary>Spikes that rise when switched on.</summary>
public sealed class DislocatingSpikesBehavior : DislocatingBehavior
{
    public SceneObject damageArea = null!;

    public void BuildSpikes() => damageArea.Active = Build();

    protected override void OnOpen()
    {
        damageArea.Active = false;
        base.OnOpen();
    }
}
