namespace Tavlox.Editor;

/// <summary>The row under the level's name: the tags chosen so far, and the way to the popup that changes them.</summary>
public sealed class SetLevelTag : Component
{
    [Copied] SceneObject ContentTag = null!, FirstButton = null!;

    [Template("Dialogs/DialogPromptLevel")]
    internal static SceneObject BuildPrompt()
    {
        var prompt = PromptDialog.Build("DialogPromptLevel");
        var field = prompt.Require<PromptDialog>().Field.SceneObject;
        var row = new SetLevelTag();
        var tags = Ui.Row(Theme.SmallGap,
            Ui.Row(Theme.SmallGap).Named("ContentTag").As(out row.ContentTag),
            Theme.Button("EditorAddTags", null, "tag").Small().As(out row.FirstButton)).MinSize(0, 38)
                .OnClick(row.ChooseTags).Named("Tags").With(row);
        row.FirstButton.OnClick(row.ChooseTags);
        field.Parent!.Containing(tags);
        tags.SiblingIndex = field.SiblingIndex + 1;
        return prompt;
    }

    protected override void OnStart()
    {
        var chosen = GuiEditManager.Instance?.popupLevelTagSelection.levelTags ?? [];
        foreach (var tag in chosen)
            ContentTag.Containing(TagColorScript.Build(LevelTagManager.GetLabelOfTag(tag)));
        FirstButton.Active = chosen.Count < PopupLevelTag.MAX_TAG;
    }

    // Dismissing the prompt keeps the name typed so far for when it opens again.
    void ChooseTags()
    {
        GetInParents<PromptDialog>()!.Dismiss();
        LevelEditor.stateMachine.Switch(LevelEditor.stateMachine.levelTagSelection);
    }
}
