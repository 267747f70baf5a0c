/*
 * Throws what touches the mushroom along its up axis and plays the bump with its effect and sound.
 * A player is thrown through its controller, while another movable body has its velocity replaced;
 * both take their speed from Launch.
 */
using Tavlox.Character;

namespace Tavlox.Objects;

/// <summary>A solid mushroom that bounces what lands on it.</summary>
public sealed class ChampiBumper : Component, IContactListener
{
    /// <summary>The height of a bounce, in units.</summary>
    public float JumpPlatformBoost = 10;

    /// <summary>Holds "Bump" and "Bumper_Idle".</summary>
    public ClipPlayer anim = null!;

    public void OnContactEnter(in Contact contact)
    {
        if (contact.Other.TryGet(out CharacterBehavior? player))
            Bounce(player);
        else if (contact.Other.Body is { IsKinematic: false } body)
            body.Velocity = Launch(Physics.Gravity.Length);
        else if (!contact.Other.Has<TundoController>())
            return;

        // Stops the pending return to idle of an earlier bounce, which would cut the new bump
        // short.
        StopAllRoutines();
        StartRoutine(WaitBeforeReplayIdle());
    }

    /// <summary>
    /// From v² = 2gh: a boost of 4.3 under a gravity of 10 gives √86, about 9.3 units a second.
    /// </summary>
    Vector2 Launch(float gravity) => Transform.Up * MathF.Sqrt(2 * JumpPlatformBoost * gravity);

    void Bounce(CharacterBehavior player)
    {
        var controller = player.Require<TundoController>();
        player.SetCurrentState(CharacterStates.BUMPED, force: true);
        controller.SetForce(Launch(controller.GravityScale * Physics.Gravity.Length), Space.Self);
    }

    IEnumerable<Wait> WaitBeforeReplayIdle()
    {
        FxCreator.AddFX("Spore_Bumper", Transform.Position);
        Get<SFXObject>()?.PlayActivatedNear();
        anim.Play("Bump");
        yield return Wait.Seconds(anim.FindClip("Bump")!.Length);
        anim.Play("Bumper_Idle");
    }
}
