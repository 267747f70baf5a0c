namespace Tavlox.Learning;

// What a locked island's tab says when the pointer comes to it: which island opens it.
public sealed partial class LearnMenuManager
{
    // Under the tab's foot, in pixels of the design.
    const float LockHintDropPixels = 10;

    public Label islandLockHint = null!;

    IslandTrackElement? hintedTab;

    public void ShowLockHint(IslandTrackElement tab)
    {
        if (tab.previousIsland is not { } before)
            return;

        hintedTab = tab;
        islandLockHint.Text = Localisation.Format("IslandLocked", IslandName(before.state));
        var hint = islandLockHint.SceneObject.Parent!;
        hint.Parent = tab.SceneObject;
        hint.UiRect!.IgnoreLayout = true;
        hint.UiRect.SetAnchors(Anchor.Bottom, Anchor.Bottom);
        (hint.UiRect.Pivot, hint.UiRect.AnchoredPosition) = (Anchor.Top, new Vector2(0, -LockHintDropPixels));
        hint.Active = true;
    }

    public void HideLockHint(IslandTrackElement tab)
    {
        if (hintedTab != tab)
            return;

        hintedTab = null;
        islandLockHint.SceneObject.Parent!.Active = false;
    }

    /// <summary>An island's name as its tab shows it; the partner island's is the same in every language.</summary>
    public static string IslandName(IslandState island) => island switch
    {
        IslandState.tuto => Localisation.Translate("Tutorial"),
        IslandState.build => Localisation.Translate("Creation"),
        IslandState.code => Localisation.Translate("Coding"),
        IslandState.brisko => "Brisko",
        _ => "",
    };
}
