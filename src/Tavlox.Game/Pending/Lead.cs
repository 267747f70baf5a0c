namespace Tavlox.Economy;

public sealed partial class CharacterCustomizationManager : Component
{
    public void Initialize(List<CustomizationObject>? equipped, int playerId) { }
    public void SwitchSkinPart(CustomizationObject item) { }
}
public sealed partial class TintApplicator : Component { public void ChangeTint() { } }
public sealed partial class DisplayOptimizations : Component { public bool needsDisplayChange; }
