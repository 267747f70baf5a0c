using Tavlox.Level;

namespace Tavlox.Editor;

/// <summary>Lets the player choose up to three tags for the level, by moving them between two areas.</summary>
public sealed class PopupLevelTag : Component
{
    public const int MAX_TAG = 3;

    static readonly Vector2 TagSize = new(132, 44);

    /// <summary>The validated tags, which the level is published with.</summary>
    public List<LevelTag> levelTags = [];

    SceneObject viewportMyTags = null!, viewportAvailableTags = null!;
    Label tagNumber = null!;

    public static SceneObject Build()
    {
        var popup = new PopupLevelTag();
        return Ui.Layer("PopupLevelTag",
            Theme.Dim(),
            Theme.Popup("AddTagsTitle", popup.ValidateTag,
                Ui.Grid(MAX_TAG, TagSize, 8, [.. LevelTagManager.tags.Select(row => LevelTagSelector.Build(row.type, popup))])
                    .MinSize(0, 148).Named("AvailableTags").As(out popup.viewportAvailableTags),
                Ui.Text("").Bold().As(out popup.tagNumber),
                Ui.Stack(Ui.Grid(MAX_TAG, TagSize, 8).Size(412, TagSize.Y).Named("MyTags").As(out popup.viewportMyTags))
                    .Padded(8).Surface(Theme.Sand, Theme.ButtonRadius),
                Theme.Button("EditorDone", popup.ValidateTag, "check").Primary().Named("ValidateTags"))).With(popup).Inactive();
    }

    public void OpenPopUp()
    {
        SceneObject.Active = true;
        ShowCount();
    }

    public void ClosePopUp() => SceneObject.Active = false;

    /// <summary>
    /// Moves a tag's button to the other area; a fourth tag stays where it is. A chosen tag leaves a gap behind, so that the
    /// others stay under the pointer, and goes back into it.
    /// </summary>
    public void ChangeZone(LevelTagSelector button)
    {
        var tag = button.SceneObject;
        if (tag.Parent == viewportMyTags)
        {
            int place = button.gap?.SiblingIndex ?? viewportAvailableTags.Children.Count;
            button.gap?.DestroyNow();
            tag.SetParent(viewportAvailableTags, keepWorldPlacement: false);
            tag.SiblingIndex = place;
            levelTags.Remove(button.tag);
        }
        else if (viewportMyTags.Children.Count < MAX_TAG)
        {
            button.gap = Ui.Node("TagGap").Size(TagSize.X, TagSize.Y);
            button.gap.SetParent(viewportAvailableTags, keepWorldPlacement: false);
            button.gap.SiblingIndex = tag.SiblingIndex;
            tag.SetParent(viewportMyTags, keepWorldPlacement: false);
        }
        ShowCount();
    }

    /// <summary>Takes the chosen tags, and goes back to the name.</summary>
    public void ValidateTag()
    {
        levelTags = [.. levelTags.Union(TagsIn(viewportMyTags))];
        LevelEditor.stateMachine.Switch(LevelEditor.stateMachine.publish);
    }

    static IEnumerable<LevelTag> TagsIn(SceneObject area) =>
        area.Children.Select(button => button.Require<LevelTagSelector>().tag);

    void ShowCount() => tagNumber.Text = $"{Localisation.Translate("my tags")} ( {viewportMyTags.Children.Count} / {MAX_TAG} )";
}
