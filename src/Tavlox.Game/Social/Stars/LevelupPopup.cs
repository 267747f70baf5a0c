namespace Tavlox.Social;

/// <summary>A panel that is shown and hidden through its canvas.</summary>
public sealed class LevelupPopup : Component
{
    public void OpenPopup() => Require<Canvas>().Enabled = true;

    public void ClosePopup() => Require<Canvas>().Enabled = false;
}
