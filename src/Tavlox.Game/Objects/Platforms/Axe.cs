/*
 * Start and reset both play the clip that startAnimated selects: Axe_Rotate when it is set,
 * Axe_Stand when it is not.
 */
namespace Tavlox.Objects;

/// <summary>An axe that swings, or stands still.</summary>
public sealed class Axe : LevelObjectBehavior
{
    public ClipPlayer anim = null!;
    public bool startAnimated;

    public void ChangeState(bool state) => anim.Play(startAnimated ? "Axe_Rotate" : "Axe_Stand");

    public override void ResetBehavior() => ChangeState(false);

    protected override void OnStart() => ChangeState(false);
}
