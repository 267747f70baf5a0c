namespace Tavlox.Menus;

/// <summary>Swaps the choice of character for the view of the one chosen.</summary>
public sealed class ChoixPersos : Component
{
    [Copied] readonly SceneObject vueBegin = null!, vuePersoA = null!, vuePersoB = null!, vuePersoC = null!;

    public void ChoixPerso(string perso)
    {
        vueBegin.Active = false;
        (perso switch { "A" => vuePersoA, "B" => vuePersoB, _ => vuePersoC }).Active = true;
    }
}
