/*
 * Gives a cookie its spin, its sticking and its fuse, beside the SimpleProjectile on the same
 * object, which flies it and calls StickTo on a hit. Until then the late update only turns it;
 * afterwards the same update counts stuckFor up to cookieLifeTime, blinking on the way, and then
 * calls destroyCookie. While there is a ProjectileManager, the cookie enters itself in its list on
 * starting and leaves it on being destroyed.
 */
using Tavlox.Character;

namespace Tavlox.Objects;

/// <summary>A thrown cookie: it sticks to what it hits, blinks ever faster and blows up.</summary>
public sealed class ExplosiveCookie : Component
{
    static readonly Blast blast = new(Radius: 3, Damage: 5, Force: 10, Seconds: 0.3f);

    /// <summary>Degrees a second.</summary>
    public float speedRotate;

    /// <summary>Seconds from sticking to the blast.</summary>
    public float cookieLifeTime;

    public SceneObject? stickedEffect;

    float angleZ;
    float stuckFor;
    float sinceBlink;
    bool isRed;

    public bool isSticked { get; private set; }

    public void StickTo(Collider collider)
    {
        isSticked = true;
        Require<SimpleProjectile>().Direction = Vector2.Zero;
        if (TryGet(out Body? body))
            (body.IsKinematic, body.Velocity) = (true, Vector2.Zero);

        FxCreator.Play(stickedEffect, Transform.Position, Transform.Angle);
        // The cookie becomes a child of what it hit and so travels with it. A collider within the
        // cookie itself is passed over, as that would make the cookie its own ancestor.
        if (!collider.SceneObject.IsWithin(SceneObject))
            SceneObject.Parent = collider.GetInParents<TundoController>()?.cookieStickedPart ?? collider.SceneObject;
    }

    /// <summary>
    /// A stuck cookie ends here and not in SimpleProjectile.DestroyProjectile, so this area does
    /// the harm, to players and enemies alike.
    /// </summary>
    public void destroyCookie()
    {
        EnemyBehavior.CreateDamagaArea(
            SceneObject, blast.Radius, Transform.Position, blast.Damage, blast.Force, blast.Seconds,
            harmPlayer: true, harmEnemies: true, hitOnceOnly: true, ignoreHost: false, getParent: false);
        FxCreator.Play(Require<SimpleProjectile>().DestroyedEffect, Transform.Position, Transform.Angle);
        SceneObject.Destroy();
    }

    protected override void OnStart() => ProjectileManager.instance?.cookies.Add(SceneObject);

    protected override void OnDestroy() => ProjectileManager.instance?.cookies.Remove(SceneObject);

    // Late, as the flight has just turned it along its direction.
    protected override void OnLateUpdate()
    {
        // The sum is kept in angleZ, since SimpleProjectile sets the angle back to the heading on
        // each move.
        if (!isSticked)
            Transform.Angle = angleZ += speedRotate * Time.Delta;
        else if ((stuckFor += Time.Delta) >= cookieLifeTime)
            destroyCookie();
        else
            Blink(cookieLifeTime - stuckFor);
    }

    void Blink(float secondsLeft)
    {
        // With 3 seconds left, red lasts 1 second and white 0.4; with 0.8 left, they last 0.4 and
        // 0.2.
        var phaseSeconds = isRed ? MathF.Min(secondsLeft / 2, 1) : MathF.Min(secondsLeft / 4, 0.4f);
        if ((sinceBlink += Time.Delta) < phaseSeconds)
            return;

        (isRed, sinceBlink) = (!isRed, 0);
        SceneObject.Find("Sprite")?.Get<SpriteRenderer>()?.Color = isRed ? Color.Red : Color.White;
    }
}
