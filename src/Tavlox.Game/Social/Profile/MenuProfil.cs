namespace Tavlox.Social;

/// <summary>The profile screen, at rest: it has no template, so nothing leads to it.</summary>
public sealed class MenuProfil : Component
{
    public void Init() { }
    public void OpenScreen() => SceneObject.Active = true;
}
