using Tavlox.Core;
using Tavlox.Editor;
using Tavlox.Level;

namespace Tavlox.Runtime;

public sealed partial class LevelManager
{
    const float NoMoreObjectToastSeconds = 2;

    public static event LevelObjectEvent? event_NotEnoughtItems;

    /// <summary>How many more of an object the mission lets the player place; null when it does not list it.</summary>
    static int? Listed(LevelObject entry) =>
        Open.adventure.authorizedObjects.TryGetValue(entry.idBrickParent, out var count) ? count : null;

    static int Allowance(LevelObject entry) => Listed(entry) ?? 0;

    static void ChangeAllowance(LevelObject entry, int change)
    {
        if (Listed(entry) is not { } count)
            return;

        Open.adventure.authorizedObjects[entry.idBrickParent] = count + change;
        LevelEditor.ShowCount(entry.idBrickParent, count + change);
    }

    static void CheckIfNoMoreObject(LevelObject entry)
    {
        if (!InMission || Listed(entry) != 0)
            return;

        SayNoMoreObject(entry);

        // After an undo there is no preview, and the editor's current object may be a placed one.
        if (LevelEditor.LevelObjectInstance is { thumbnail: true } preview)
            Delete(preview);
        LevelEditor.StopState();
    }

    static void SayNoMoreObject(LevelObject entry)
    {
        var message = $"{Localisation.Translate("NoMoreObject")} {entry.DisplayName}";
        Shell.Current.ShowToast(message, NoMoreObjectToastSeconds);
        event_NotEnoughtItems?.Invoke(entry, null);
    }
}
