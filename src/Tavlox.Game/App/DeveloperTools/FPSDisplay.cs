using Tavlox.Level;

namespace Tavlox.App;

/// <summary>
/// The smoothed frame time and frame rate, in the top-left corner. Add <see cref="Build"/> to a scene to see it.
/// </summary>
public sealed class FPSDisplay : Component
{
    const float Smoothing = 0.1f;
    const float FastestShownRate = 10000;

    public Label label = null!;

    float deltaTime;

    public static SceneObject Build()
    {
        var display = new FPSDisplay();
        return Ui.Canvas("FPS", SortingLayerNames.Loader, order: short.MaxValue,
            Ui.Text("", Screen.DesignHeight * 2 / 100).Tint(Color.Red).At(Anchor.TopLeft).As(out display.label))
        .With(display);
    }

    protected override void OnUpdate()
    {
        deltaTime += (Time.UnscaledDelta - deltaTime) * Smoothing;
        label.Text = 1 / deltaTime < FastestShownRate ? $" {deltaTime * 1000:0.0} ms ({1 / deltaTime:0.} fps)" : " > 10000 fps";
    }
}
