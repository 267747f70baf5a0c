/*
 * A character is checked on entering, and while staying once coolDownCount has run below zero. A
 * successful check sets the count to coolDown, so the next one waits about 0.3 seconds, and
 * OnStopHook sets a longer wait.
 */
using Tavlox.Character;

namespace Tavlox.Objects;

/// <summary>A point that a character can hang from; it remembers for a moment that it was reached.</summary>
public sealed class HookAttachment : Component, ITriggerListener
{
    const float Headroom = 0.3f;
    const float SecondsAfterRelease = 0.8f;

    readonly float coolDown = 0.3f;
    [Copied] float coolDownCount;

    public void OnTriggerEnter(Collider other) => CheckHook(other);

    public void OnTriggerStay(Collider other)
    {
        if ((coolDownCount -= Time.FixedDelta) < 0)
            CheckHook(other);
    }

    public void CheckHook(Collider collider)
    {
        // The character's position may be at most 0.3 above the collider's offset height.
        var reach = Transform.Position.Y + Require<Collider>().Offset.Y + Headroom;
        if (collider.Has<CharacterBehavior>() && collider.Transform.Position.Y <= reach
            && GetInParents<IABehaviour>() is { canBeHook: true })
            coolDownCount = coolDown;
    }

    public void OnStopHook() => coolDownCount = SecondsAfterRelease;
}
