namespace Tavlox.Menus;

/// <summary>Leaves the choice of character.</summary>
public sealed class PersoChoiceManager : Component
{
    public void validatePercoChoice(int choice) => MenuManagerGlobal.instance?.GoBack();
}
