namespace Tavlox.Menus;

/// <summary>Fits the label beside it.</summary>
public sealed class BestFit : TextFitter
{
    protected override IReadOnlyList<Label> Labels => [Require<Label>()];

    public void FitFontToSize() => Fit();
}
