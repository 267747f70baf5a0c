namespace Tavlox.Economy;

/// <summary>Makes a hero in a menu fidget now and then, in the first and then the second way, in turn.</summary>
public sealed class AnimPlayerMenu : Component
{
    [Copied] Animator? animator;
    [Copied] List<int> idleList = [];
    [Copied] int lastIdle, randIdle;

    /// <summary>Seconds between two fidgets.</summary>
    public float minCooldownBeforeRandIdle = 5, maxCooldownBeforeRandIdle = 10;

    [Copied] float cooldownBeforeRandIdle, currentCooldown;

    protected override void OnStart()
    {
        animator = GetInChildren<Animator>();
        DrawCooldown();
        idleList = [1, 2];
    }

    // The parameter holds a variant for one frame only, which is enough for the animator to leave its idle.
    protected override void OnUpdate()
    {
        animator?.SetInt("randIdle", randIdle);
        if (currentCooldown > cooldownBeforeRandIdle)
        {
            currentCooldown = 0;
            DrawCooldown();
            randIdle = lastIdle = idleList.Find(variant => variant != lastIdle);
        }
        else
        {
            randIdle = 0;
            currentCooldown += animator is { Unscaled: true } ? Time.UnscaledDelta : Time.Delta;
        }
    }

    void DrawCooldown() => cooldownBeforeRandIdle = Rng.Range(minCooldownBeforeRandIdle, maxCooldownBeforeRandIdle);
}
