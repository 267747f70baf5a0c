namespace Tavlox.Runtime;

/// <summary>The game scene's one camera, with both of its behaviours.</summary>
public static class LevelCamera
{
    // From the play camera's distance this shows fifteen tiles, and so the art at its own size in the design's window.
    const float FieldOfView = 56.357f;
    public const float StartSize = 10;

    public static SceneObject Build() =>
        new SceneObject("Main Camera").At(StartSize * CameraBehaviour.MarginPercentWidth, 7, -14).With(
            new Camera { FieldOfView = FieldOfView, OrthographicSize = StartSize, DeepBackdrop = true },
            new AudioListener(),
            new CameraController { CameraSpeed = 6, levelLimitMarginHeight = 1, Enabled = false },
            new CameraBehaviour { Enabled = false },
            new CameraModeSwitcher { transitionDuration = 0.4f });
}
