namespace Tavlox.Menus;

/// <summary>Swaps one view for the next.</summary>
public sealed class ChangementVue : Component
{
    [Copied] readonly SceneObject vueCourante = null!, vueSuivante = null!;

    public void ChangerVue() => (vueCourante.Active, vueSuivante.Active) = (false, true);
}
