namespace Tavlox.App;

/// <summary>Keeps the rain falling wherever the camera looks, equally dense at any zoom.</summary>
[RunOrder(1100)]
public sealed class Rainfall : Component
{
    const float DropsPerSecondAndSquareUnit = 0.8f;
    const float Margin = 4;

    ParticleEmitter drops = null!;

    protected override void OnCreate() => drops = Require<ParticleEmitter>();

    protected override void OnUpdate()
    {
        var view = Camera.MainView.AreaAt(0).Grown(Margin);
        Transform.Position = view.Center + Vector2.Up * Margin;
        drops.Area = view.Size;
        drops.Rate = view.Width * view.Height * DropsPerSecondAndSquareUnit;
    }
}
