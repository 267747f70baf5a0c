namespace Tavlox.Economy;

/// <summary>The screen where the hero is dressed, at rest: it has no template, so nothing leads to it.</summary>
public sealed class MenuCharacter : Component
{
    public bool IsVisible() => SceneObject.Active;

    public void OpenScreen()
    {
        PopupManager.instance.HideProfil();
        SceneObject.Active = true;
    }
}
