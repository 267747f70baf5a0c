namespace Tavlox.Objects;

/// <summary>Starts an object's clip after a random wait and keeps it going, so that neighbours do not move in step.</summary>
public sealed class StartAnimations : Component
{
    public float minTime, maxTime = 2;

    ClipPlayer? player;
    float wait;

    protected override void OnStart() => (player, wait) = (Get<ClipPlayer>(), Rng.Range(minTime, maxTime));

    protected override void OnUpdate()
    {
        if (wait > 0)
            wait -= Time.Delta;
        else if (player is { IsPlaying: false })
            player.Play();
    }
}
