using Tavlox.Level;

namespace Tavlox.Editor;

/// <summary>The button of one tag in the <see cref="PopupLevelTag"/>.</summary>
public sealed class LevelTagSelector : Component
{
    public LevelTag tag;

    /// <summary>What keeps the tag's place among the others while it is chosen.</summary>
    public SceneObject? gap;

    public static SceneObject Build(LevelTag tag, PopupLevelTag popup)
    {
        var selector = new LevelTagSelector { tag = tag };
        return Theme.Button("LevelTag_" + LevelTagManager.GetNameOfTag(tag), () => popup.ChangeZone(selector)).Small()
            .Tint(LevelTagManager.GetColorOfTag(tag)).Audible().With(selector);
    }
}
