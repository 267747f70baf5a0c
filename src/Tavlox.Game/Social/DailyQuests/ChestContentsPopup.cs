/*
 * Shows a chest's contents in a popup made for that one opening, then plays a sound, bursts stars
 * from the chest's picture and adds the objects found to an achievement counter. The chest is only
 * read here, so its prizes must be credited by the caller's side.
 */
namespace Tavlox.Social;

/// <summary>Shows what a chest held.</summary>
public static class ChestContentsPopup
{
    /// <param name="closed">Runs once the popup has gone, however it was closed.</param>
    public static void Open(Chest chest, Action? closed = null)
    {
        var popup =
            new GenericPopup { data = { isPooling = false, isDestroy = true, mainText = Localisation.Translate("Chest/Found") } };
        if (closed is not null)
            popup.data.onResult = _ => closed();
        // Quantities are summed, not entries: elements of 3 and 2 give 5. The same sum feeds the
        // hammer's pill and the achievement counter.
        var objects = chest.elements.Sum(element => element.quantity);
        Scene.Add(PopupTypes.Window("ChestContents", popup, "WellDone",
            Ui.Stack(Ui.Image("ui/prizes:chest-open").Size(180, 160)).As(out var picture),
            Ui.Row(Theme.Gap,
                Prize(Theme.Token("coin"), chest.softCurrency),
                Prize(Theme.Token("gem"), chest.hardCurrency),
                Prize(Theme.Icon("hammer"), objects),
                Prize(Theme.Icon("palette"), chest.customizationObjects.Count)).Centred(),
            Theme.Button("OK", popup.PressClose).Primary()));
        PopupManager.instance.OpenPersonalPopin(popup);
        MenuSounds.Play(MusicManager.Instance.sfxGetAchievement);
        UiBurst.From(picture, "ui/tokens:star", count: 12, size: 30, reach: 170);
        AchievementManager.Instance.IncrementCounter(CONDITIONS.collectObjects, objects);
    }

    /// <summary>
    /// A count of zero gives null, so no "+ 0" pill is made for a prize the chest did not hold.
    /// </summary>
    static SceneObject? Prize(SceneObject symbol, int count) =>
        count > 0 ? Theme.Pill(Theme.Night, symbol, Ui.Text($"+ {count}", Theme.PanelTitleSize).Bold()) : null;
}
