namespace Tavlox.Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    /// <summary>Where progress rests while activation is held.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(int index) => Index = index;

    public bool AllowActivation { get; set; } = true;
    public float Progress { get; internal set; }
    public bool IsDone => Progress >= 1;

    internal int Index { get; }
}
