using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Economy;

/// <summary>
/// The editor's way to the card game: ten minutes after the player first builds, it offers a video, and whatever came
/// of a video that was shown, a game of one spin. It comes back ten minutes after each game. Where no video can be
/// shown it is never offered.
/// </summary>
public sealed class ButtonLaunchRoulette : Component
{
    /// <summary>In minutes.</summary>
    readonly float delay = 10;

    [Copied] Button? btn;
    public SceneObject? UIrootTransform;

    [Copied] CardGameBehaviour? cardGame;

    Routine? waiting;

    float DelaySeconds => delay * 60;

    public static SceneObject Build()
    {
        var button = Theme.Button("CardGame/EditorButton", null, "gift").Tint(Theme.Violet).Height(50).Audible();
        return Ui.Stack(button).Named("CardGameButton").With(new ButtonLaunchRoulette { btn = button.Get<Button>() });
    }

    protected override void OnStart()
    {
        btn ??= Get<Button>();
        if (btn is null)
            return;

        ShowButton(false);
        LevelMode.OnEnterEditMode += EnteredEditMode;
        if (LevelManager.State == LevelState.Edit)
            EnteredEditMode();
    }

    protected override void OnDestroy() => LevelMode.OnEnterEditMode -= EnteredEditMode;

    public void ShowButton(bool state)
    {
        btn!.Interactable = state;
        foreach (var child in SceneObject.Children)
            child.Active = state;
    }

    /// <summary>Only the first entry into edit mode starts the wait.</summary>
    public void EnteredEditMode()
    {
        LevelMode.OnEnterEditMode -= EnteredEditMode;
        btn!.Action = Press;
        if (waiting is null && this.Exists)
            waiting = StartRoutine(WaitForDelay(ShowIfVideosCanBeShown));
    }

    public void OnVideoResult(AdsManager.ShowResult result)
    {
        Log.Info(AdsManager.Describe(result, "Skippable"));
        AllowRouletteUsage();
        waiting = StartRoutine(WaitForDelay(ShowIfVideosCanBeShown));
    }

    /// <summary>A fresh game of one spin in place of the last one.</summary>
    public void AllowRouletteUsage()
    {
        if (cardGame.Exists)
            cardGame!.SceneObject.DestroyNow();
        cardGame = Templates.Find(CardGameBehaviour.TemplatePath)!.Clone(UIrootTransform ?? SceneObject.Root)
            .Get<CardGameBehaviour>()!;
        SetAmbiencePanelShown(false);
        cardGame.SetSingleSpin();
        cardGame.SetAfterCardGameAction(ReEnablePanelCanvas);
        cardGame.Popup.SetModeVisible();
    }

    public void ReEnablePanelCanvas() => SetAmbiencePanelShown(true);

    public IEnumerable<Wait> WaitForDelay(Action then)
    {
        yield return Wait.UnscaledSeconds(DelaySeconds);
        waiting = null;
        then();
    }

    // A video that could not be shown opens no game, and the button stays away.
    void Press()
    {
        ShowButton(false);
        var shown = AdsManager.Instance.CanShow(AdsManager.VideoPlacement);
        AdsManager.Instance.RespawnWatchAd(shown ? OnVideoResult : _ => { });
    }

    void ShowIfVideosCanBeShown() => ShowButton(AdsManager.Instance.AdsActivated);

    static void SetAmbiencePanelShown(bool shown)
    {
        var group = GuiEditManager.Instance.rectTransformAmbiencePanel.SceneObject.GetOrAdd<CanvasGroup>();
        (group.Alpha, group.BlocksPointer, group.Interactable) = (shown ? 1 : 0, shown, shown);
    }
}
