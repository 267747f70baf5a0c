namespace Tavlox.Social;

/// <summary>The main menu's card for a level-making contest. No contest is running, so it takes itself out at once.</summary>
public sealed class LevelCreationContestPromo : Component
{
    public static SceneObject Build() =>
        Ui.Node("ContestCard",
            Ui.Column(Theme.SmallGap, Theme.Badge("trophy", Theme.Sun, 48), Theme.PanelTitle("Contest/Title"))
                .Padded(Theme.Gap).Surface(Theme.Cream, Theme.CardRadius, Theme.OutlineWidth)
                .With<LevelCreationContestPromo>());

    protected override void OnCreate() => checkIfAvailability();

    public void checkIfAvailability() => (SceneObject.Parent ?? SceneObject).Destroy();
}
