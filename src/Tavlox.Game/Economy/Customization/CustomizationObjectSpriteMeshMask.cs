namespace Tavlox.Economy;

/// <summary>On an item's template: the parts of the other worn items that it hides.</summary>
public sealed class CustomizationObjectSpriteMeshMask : Component
{
    public List<string> spriteMeshNamesToMask = [];
}
