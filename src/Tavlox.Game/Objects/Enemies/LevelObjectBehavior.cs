namespace Tavlox.Objects;

/// <summary>The base of level objects with a life of their own, which a level reset must undo.</summary>
public class LevelObjectBehavior : Component
{
    public bool hasBlockProg_Attack = true;
    public bool hasBlockProg_Shoot = true;
    public bool hasBlockProg_Jump = true;
    public bool hasBlockProg_Move = true;
    public float jumpPower = 20;

    public SFXObject sfxObject => field ??= SceneObject.GetOrAdd<SFXObject>();

    public virtual void ResetBehavior() => StopAllRoutines();
}
