/*
 * Gives callers two customization methods to compile against; calling them changes nothing.
 */
namespace Tavlox.Economy;

public sealed partial class CharacterCustomizationManager : Component
{
    public void Initialize(List<CustomizationObject>? equipped, int playerId) { }
    public void SwitchSkinPart(CustomizationObject item) { }
}
