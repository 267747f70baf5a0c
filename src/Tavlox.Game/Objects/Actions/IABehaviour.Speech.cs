/*
 * Lets an object express itself through dialog text, emojis and taunts. Text goes to the level
 * manager's dialog, while emojis and seasonal taunts are spawned on the object and share the
 * SpawnLimit.Expressions tally, so either can use up the other's room.
 */
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Objects;

public sealed partial class IABehaviour
{
    const float DialogSeconds = 3;
    const float SeasonalTauntSeconds = 3.5f;

    /// <summary>A local text is a nameless bubble over the object; the others use the level's dialog.</summary>
    public void DrawText(string text, float minDuration, bool local)
    {
        // The speaker is the level object with the same parent brick id; without a match the
        // dialog shows "???" and no thumbnail.
        var speaker = local
            ? null
            : LevelManager.LevelObjectCur.Find(entry => entry.idBrickParent == Record?.BrickParent_idBrickParent);
        // A mission's lines are terms; a level's author writes plain words.
        var isTerm = LevelMode.State == LevelState.Adventure && Localisation.Translate(text).Length > 0;

        LevelManager.Instance.DrawDialog(
            text, speaker?.readableName ?? "???", DialogSeconds, Vector3.Zero, minDuration,
            speaker?.thumbnail, true, local, Transform, isTerm);
    }

    public void DisplayEmoji(int emojiIndex)
    {
        if (!Enum.IsDefined((IAEmoticon)emojiIndex))
            Log.Warning($"Cannot display invalid emot of id {emojiIndex}");
        else if (!SpawnLimit.Expressions.IsReached)
            SceneObject.Containing(SpawnLimit.Expressions.Count(EmojiController.Build((IAEmoticon)emojiIndex)));
    }

    public void Taunt()
    {
        // An object without an Enemy also takes this branch, where nothing happens.
        if (Enemy is not { isHalloween: true })
            Enemy?.Animator?.SetTrigger("Taunt");
        else if (!SpawnLimit.Expressions.IsReached && Templates.Find("Halloween_Taunt").SpawnAt(Transform) is { } taunt)
            SpawnLimit.Expressions.Count(taunt).Destroy(SeasonalTauntSeconds);
    }
}
