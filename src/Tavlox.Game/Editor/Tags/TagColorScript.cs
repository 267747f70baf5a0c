namespace Tavlox.Editor;

/// <summary>A tag's label, on that tag's colour. A text that is no tag's is black on a plain ground.</summary>
public sealed class TagColorScript : Component
{
    [Copied] Label Label = null!;

    /// <param name="label">A tag's name in the player's language.</param>
    public static SceneObject Build(string label)
    {
        var script = new TagColorScript();
        return Theme.Pill(Theme.Sand, Ui.Text(label, 13).Bold().SingleLine().As(out script.Label)).Named("Tag").With(script);
    }

    protected override void OnStart()
    {
        if (LevelTagManager.GetTagFromString(Label.Text) is >= 0 and var tag)
            SceneObject.Tint(LevelTagManager.GetColorOfTag(tag));
        else
            Label.Color = Color.Black;
    }
}
