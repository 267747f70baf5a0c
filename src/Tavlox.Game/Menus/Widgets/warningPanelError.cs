namespace Tavlox.Menus;

/// <summary>The marker that says what is wrong with a field.</summary>
public sealed class warningPanelError : Component
{
    public Label errorTxt = null!;

    /// <summary>A marker that sits on the top right edge of the field it is put under.</summary>
    public static SceneObject Build()
    {
        var marker = new warningPanelError();
        return Theme.Pill(Theme.Berry, Theme.Icon("warning", 13), Ui.Text("", Theme.CaptionSize).Bold().As(out marker.errorTxt))
            .Set<RoundedBox>(pill => pill.Outline = 2).At(Anchor.TopRight, -Theme.Gap, Theme.Gap).With(marker)
            .Named("ErrorMarker");
    }

    public void SetTxt(string pError, int nbChar) => errorTxt.Text = Localisation.Format(pError, nbChar);
}
