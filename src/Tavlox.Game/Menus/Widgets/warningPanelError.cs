namespace Tavlox.Menus;

/// <summary>The marker that says what is wrong with a field.</summary>
public sealed class warningPanelError : Component
{
    [Copied] Label errorTxt = null!;

    /// <summary>A marker that sits over the top right of the field it is put under, clear of the field itself.</summary>
    public static SceneObject Build()
    {
        var marker = new warningPanelError();
        // Slim enough to fit in the gap between two fields.
        return Theme.Pill(Theme.Berry, Theme.Icon("warning", 13), Ui.Text("", Theme.CaptionSize).Bold().As(out marker.errorTxt))
            .Padded(Theme.Gap, 1).Set<RoundedBox>(pill => pill.Outline = 2)
            .At(Anchor.TopRight, -Theme.Gap, 1).Pivot(Anchor.BottomRight).With(marker).Named("ErrorMarker");
    }

    public void SetTxt(string pError, int nbChar) => errorTxt.Text = Localisation.Format(pError, nbChar);
}
