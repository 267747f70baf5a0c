namespace Tavlox.Character;

public sealed partial class CharacterBehavior
{
    /// <summary>The range of seconds that the character stands still before it fidgets.</summary>
    public float minCooldownBeforeRandIdle = 4, maxCooldownBeforeRandIdle = 8;

    float cooldownBeforeRandIdle;
    float randIdleTimer;
    int lastIdle;

    void DrawIdleWait() => cooldownBeforeRandIdle = Rng.Range(minCooldownBeforeRandIdle, maxCooldownBeforeRandIdle);

    void UpdateRandomIdle()
    {
        if (GetCurrentState() != CharacterStates.IDLE)
            (randIdleTimer, BehaviorState.RandIdle) = (0, 0);
        else if ((randIdleTimer += Time.Delta) > cooldownBeforeRandIdle)
        {
            randIdleTimer = 0;
            DrawIdleWait();

            // Any variation but the one shown last.
            lastIdle = (lastIdle + Rng.Range(0, HeroAnimation.IdleVariations - 1)) % HeroAnimation.IdleVariations + 1;
            BehaviorState.RandIdle = lastIdle;
        }
    }
}
