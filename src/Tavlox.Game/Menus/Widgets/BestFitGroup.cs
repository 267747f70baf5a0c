namespace Tavlox.Menus;

/// <summary>Fits several labels with one size.</summary>
public sealed class BestFitGroup : TextFitter
{
    public Label[] Group = [];

    protected override IReadOnlyList<Label> Labels => Group;

    public void Recalculate() => Fit();
}
