using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Social;

namespace Tavlox.Menus;

/// <summary>Opens and closes a popup: its panel pops while its background fades.</summary>
public sealed class OpenAndClosePopupManager : Component
{
    public SceneObject panel = null!, background = null!;

    /// <summary>Raised when it starts to close.</summary>
    public event Action? Hiding;

    /// <summary>Shown, and not on its way out.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>A hidden popup of that panel over a dimmed screen.</summary>
    public static SceneObject Around(string name, SceneObject panel, int order = PopupManager.PanelOrder)
    {
        var opener = new OpenAndClosePopupManager { panel = panel };
        return Ui.Canvas(name, SortingLayerNames.Popup, order, Theme.Dim().As(out opener.background), panel).With(opener)
            .Inactive();
    }

    public static IEnumerable<Wait> FadeBG(bool isOpening, SceneObject a) => PanelMotion.FadeAsRoutine(a, isOpening);

    public void SetModeVisible()
    {
        SceneObject.Active = panel.Active = background.Active = IsOpen = true;
        panel.GetOrAdd<CanvasGroup>().BlocksPointer = true;
        PanelMotion.PopIn(panel);
        PanelMotion.Fade(background, isOpening: true);
    }

    public void SetModeHide()
    {
        if (Has<ShareLevelPopup>())
            FTUEEventManager.TriggerEvent("Api_LevelPublished_ClosePopupShare");

        IsOpen = panel.GetOrAdd<CanvasGroup>().BlocksPointer = false;
        MenuSounds.Close();
        PanelMotion.Fade(background, isOpening: false);
        PanelMotion.PopOut(panel).Then(() => SceneObject.Active = false);
        Hiding?.Invoke();
    }

    protected override void OnDisable() => IsOpen = false;
}
