using Tavlox.Api;
using Tavlox.App;
using Tavlox.Level;

namespace Tavlox.Learning;

/// <summary>
/// Puts a fresh copy of the tutorials' level in the player's first slot. A copy left there by an earlier tutorial is
/// replaced; a level that the player made is never touched, and then no copy is made.
/// </summary>
public static class TutorialLevelSlot
{
    public const int TemplateLevelId = 6, Slot = 1;

    /// <summary>Calls <paramref name="copied"/> with the copy, or with null when none could be made.</summary>
    public static void Prepare(Action<LevelData?> copied) => ApiConnection.LevelLoadAllPreview((answer, _) =>
    {
        if (answer is List<LevelData> levels)
            Main.UserData.levelData = levels;
        switch (Occupant(answer as List<LevelData>))
        {
            case null:
                Copy(copied);
                break;
            case { copiedFromId: TemplateLevelId } leftover:
                ApiConnection.LevelDelete(leftover.iD, (_, _) => Copy(copied));
                break;
            default:
                Log.Info("The first slot holds a level of the player's own, so the tutorial's level is not copied.");
                copied(null);
                break;
        }
    });

    /// <summary>Whether the level in the first slot is what an earlier tutorial left, and so may go.</summary>
    public static bool IsLeftover(LevelData level) => level is { mapIndex: Slot, copiedFromId: TemplateLevelId };

    static LevelData? Occupant(List<LevelData>? levels) => levels?.Find(level => level.mapIndex == Slot);

    static void Copy(Action<LevelData?> copied) =>
        ApiConnection.LevelDownload(TemplateLevelId, Slot, (answer, _) => copied(answer as LevelData));
}
