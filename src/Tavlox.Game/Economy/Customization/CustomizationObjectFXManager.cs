/*
 * Hangs an item's effects on the bones of the figure that wears it, and takes them down again.
 * CharacterCustomizationManager calls InitializeFX once the item's pieces are bound to the bones,
 * and ClearFX before it destroys the item.
 */
using Tavlox.Level;

namespace Tavlox.Economy;

/// <summary>On an item's template: the effects that it hangs on the wearer's bones.</summary>
public sealed class CustomizationObjectFXManager : Component
{
    /// <summary>
    /// Paired by index with boneNames, so entries must be added, moved and removed in both.
    /// </summary>
    public List<SceneObject?> effectTemplates = [];

    /// <summary>The bone of each effect.</summary>
    public List<string> boneNames = [];

    /// <summary>The effects hung so far. They hang on the wearer's bones, so destroying the item leaves them.</summary>
    [Copied] readonly List<SceneObject> FXInstantiated = [];

    /// <summary>
    /// Empty until InitializeFX supplies the wearer's bones; until then no bone name is found.
    /// </summary>
    [Copied] IReadOnlyDictionary<string, SceneObject> boneDictionnary = new Dictionary<string, SceneObject>();

    public void InitializeFX(IReadOnlyDictionary<string, SceneObject> bones, bool isUI)
    {
        // With 3 effects and 2 names, the loop would read past the names at i = 2, so nothing is
        // hung.
        if (effectTemplates.Count != boneNames.Count)
        {
            Log.Warning("The FXManager doesn't have the same number of FXPrefabs and boneNames");
            return;
        }

        boneDictionnary = bones;
        InstantiateAllFX(isUI);
    }

    public void InstantiateAllFX(bool isUI)
    {
        // Clearing first makes a repeated call replace the effects instead of doubling them.
        ClearFX();
        for (var i = 0; i < effectTemplates.Count; i++)
        {
            // A missing template or bone costs only that effect; the rest are still hung.
            if (effectTemplates[i] is not { } template)
                Log.Warning($"There was no FX prefab found at index: {i}");
            else if (!boneDictionnary.TryGetValue(boneNames[i], out var bone))
                Log.Warning($"There was no bone found for name: \"{boneNames[i]}\"");
            else
                FXInstantiated.Add(Hang(template, bone, isUI));
        }
    }

    public void ClearFX()
    {
        for (var i = FXInstantiated.Count - 1; i >= 0; i--)
            FXInstantiated[i].DestroyNow();
        FXInstantiated.Clear();
    }

    static SceneObject Hang(SceneObject template, SceneObject bone, bool isUI)
    {
        var effect = template.Clone(bone).At(0, 0).Rotated(0).Scaled(1);
        if (isUI)
            effect.Get<ParticleEmitter>()?.SortingLayer = SortingLayerNames.PopupSystem;
        return effect;
    }
}
