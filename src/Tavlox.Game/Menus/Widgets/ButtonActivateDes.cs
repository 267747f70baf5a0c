namespace Tavlox.Menus;

/// <summary>Actions for buttons that show or hide something.</summary>
public sealed class ButtonActivateDes : Component
{
    public void ActivateObject(SceneObject target) => target.Active = true;

    public void DesactivateObjet(SceneObject target) => target.Active = false;
}
