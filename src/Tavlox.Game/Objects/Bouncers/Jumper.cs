using Tavlox.Blocks;
using Tavlox.Character;
using Tavlox.Level;

namespace Tavlox.Objects;

/// <summary>A spring that throws whatever enters it along its up axis.</summary>
public sealed class Jumper : Component, ITriggerListener
{
    const float ThrowSeconds = 0.5f;

    /// <summary>How high a throw would rise against the world's gravity, in units.</summary>
    public float JumpPlatformBoost = 40;

    /// <summary>Seconds at normal gravity, so that one landing is one throw.</summary>
    public float cooldown = 0.03f;

    /// <summary>Where a thrown body starts from.</summary>
    public Transform? ejectionPoint;

    float readyAt;

    public void OnTriggerEnter(Collider other) => OnTriggerStay(other);

    public void OnTriggerStay(Collider other)
    {
        if (!LevelObjects.InEditor && Time.Now >= readyAt
            && other.GetInParents<BlockManager>()?.BrickInst?.gravity != LevelObjectInstance.GravityOff)
            Eject(other);
    }

    public void OnTriggerExit(Collider other) => other.Get<CharacterBehavior>()?.GetInChildren<Animator>()?.SetTrigger("jump");

    public void Eject(Collider collider)
    {
        if (collider.ActiveBody() is not { } body || body.SceneObject == SceneObject)
            return;

        var gravity = Physics.Gravity.Length;
        var speed = MathF.Sqrt(2 * JumpPlatformBoost * gravity);
        collider.Get<CharacterBehavior>()?.SetCurrentState(CharacterStates.BUMPED, force: true);
        body.SetForce(Transform.Up * (body is SimulatedBody ? speed : MathF.Sqrt(speed * gravity / 3)), ThrowSeconds, Space.Self);
        if (ejectionPoint is not null)
            body.Transform.Position = ejectionPoint.Position;

        GetInChildren<Animator>()?.SetTrigger("bump");
        FxCreator.AddFX("Spore_Bumper", Transform.Position);
        Get<SFXObject>()?.PlayActivatedNear();
        readyAt = Time.Now + cooldown * PhysicEvents.NORMAL_GRAVITY / MathF.Max(gravity, 1);
    }
}
