namespace Tavlox.Social;

/// <summary>One line of the credits: a heading, or a name, which is shown as it was written.</summary>
public sealed class CreditsCreatorInfo : Component
{
    [Copied] Label CreatorName = null!;

    public static SceneObject Build(string text, bool isTerm, bool heading)
    {
        var line = new CreditsCreatorInfo();
        var label = isTerm ? Ui.Term(text, heading ? Theme.PanelTitleSize : Theme.BodySize) : Ui.Text(text);
        return Ui.Row(0, label.Centred().Grow().As(out line.CreatorName).Set<Label>(name => name.Font = heading ? Font.Bold : name.Font))
            .Padded(0, heading ? 8 : 1).With(line).Named("CreatorInfo");
    }
}
