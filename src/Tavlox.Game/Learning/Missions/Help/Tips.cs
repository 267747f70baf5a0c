using Tavlox.Core;

namespace Tavlox.Learning;

/// <summary>
/// A text that shows one tip drawn at random. The first tip is for the first start on a desktop: it is shown then, once,
/// and never on a phone.
/// </summary>
public sealed class Tips : Component
{
    public const string FirstRunKey = "TipsNotFirstRun";

    public string[] TipsContainer = [];
    public Label? textComp;
    public string PPkey = FirstRunKey;
    public bool isFirstRun;

    bool shown;

    protected override void OnCreate() => isFirstRun = !Prefs.Has(PPkey);

    protected override void OnEnable()
    {
        if (shown)
            return;

        shown = true;
        ShowTip();
    }

    // On a phone the first tip is left out; with no other tip there is nothing to draw from.
    void ShowTip()
    {
        var first = MobileHelper.Instance.IsPlatformMobile() ? 1 : 0;
        if (TipsContainer.Length <= first)
            return;

        textComp = Get<Label>();
        var term = TipsContainer[Rng.Range(first, TipsContainer.Length)];
        if (first == 0 && isFirstRun)
        {
            term = TipsContainer[0];
            Prefs.SetInt(PPkey, 1);
            Prefs.Save();
        }

        textComp?.Text = Localisation.TranslateOrTerm(term);
    }
}
