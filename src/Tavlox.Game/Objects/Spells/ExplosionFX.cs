namespace Tavlox.Objects;

/// <summary>An explosion that gives a warning first.</summary>
public sealed class ExplosionFX : Component
{
    const float LingerSeconds = 2;

    public SceneObject preExplo = null!;
    public SceneObject explo = null!;

    /// <summary>The warning lasts as long as its first clip.</summary>
    public Animator preExploAnim = null!;

    public Impulsion physicExplosion = null!;

    public void Explode()
    {
        preExplo.Active = false;
        physicExplosion.StartExplosion();
        explo.Active = true;
        SceneObject.Destroy(LingerSeconds);
    }

    protected override void OnStart()
    {
        (preExplo.Active, explo.Active) = (true, false);
        After(preExploAnim.Graph!.Clips.First().Length, Explode);
    }
}
