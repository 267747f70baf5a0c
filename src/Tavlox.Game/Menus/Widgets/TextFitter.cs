/*
 * Finds one font size for all Labels and remembers the texts it was found for. OnStart does the
 * first fit and subscribes to language changes; OnEnable fits again if asked to or if the texts
 * differ.
 */
namespace Tavlox.Menus;

/// <summary>Gives labels the largest size at which all of them fit their rectangles, and again when their texts change.</summary>
public abstract class TextFitter : Component
{
    readonly int minFontSize = 2, maxFontSize = 50;
    public bool recalculateOnLanguageChanged = true, recalculateOnEveryOpening;

    string? fittedTexts;

    protected abstract IReadOnlyList<Label> Labels { get; }

    string Texts => string.Join('\n', Labels.Select(label => label.Text));

    protected void Fit()
    {
        fittedTexts = Texts;
        if (Labels.Count == 0)
            return;

        Labels[0].UiRect.RebuildLayout();
        // The tightest label decides: if one fits at 30 and another at 22, both get 22.
        var size = Labels.Min(label => label.SizeToFit(minFontSize, maxFontSize));
        foreach (var label in Labels)
            label.FontSize = size;
    }

    protected override void OnStart()
    {
        Fit();
        if (recalculateOnLanguageChanged)
            Localisation.LanguageChanged += Fit;
    }

    protected override void OnEnable()
    {
        // Null means OnStart has not run yet, and it will do the first fit itself.
        if (fittedTexts is not null && (recalculateOnEveryOpening || fittedTexts != Texts))
            Fit();
    }

    protected override void OnDestroy() => Localisation.LanguageChanged -= Fit;
}
