/*
 * Builds the boot screen as one tree of interface objects and hands the parts that change to a
 * MainSceneLoader, which drives them from then on. The two panels differ only in their texts; on
 * both, the main button runs the loader's Retry.
 */
using Tavlox.Level;

namespace Tavlox.App;

/// <summary>The logo over a progress bar, and the two panels that offer another try.</summary>
static class BootScreen
{
    public static SceneObject Build()
    {
        // Made before the tree, because the As calls fill its fields while the tree is built, and
        // With then attaches it to the canvas.
        var loader = new MainSceneLoader();
        return Ui.Canvas("BootScreen", SortingLayerNames.UI, order: 0,
            Ui.Image("ui/backdrops:day", ImageMode.Covering).Stretch(),
            Ui.Column(Theme.LargeGap,
                Ui.Image("ui/menu:logo").Width(520),
                Ui.Space(24),
                Theme.Gauge(Theme.Sun, height: 28).Width(420).As(out loader.progressBar),
                Ui.Text("0%", Theme.PanelTitleSize).Bold().Outlined().Tint(Theme.Cream).As(out loader.progressText))
            .Centred().At(Anchor.Centre, 0, 20),
            ErrorPanel("BootDownloadFailed", "BootDownloadFailedHelp", "BootRetry", loader.Retry).As(out loader.ErrorPopup),
            ErrorPanel("BootNoServer", "BootNoServerHelp", "BootRefresh", loader.Retry).As(out loader.ServerErrorPopUp))
        .With(loader);
    }

    /// <summary>
    /// Starts hidden and gets no close handler, which leaves the player to quit or retry.
    /// </summary>
    static SceneObject ErrorPanel(string title, string help, string action, Action retry) =>
        Ui.Layer(title,
            Theme.Dim(),
            Theme.Popup(title, close: null,
                Theme.Body(help).Centred(),
                Theme.Actions(
                    Theme.Button("BootQuit", GameLoop.Quit),
                    Theme.Button(action, retry, icon: "restart").Primary())))
        .Inactive();
}
