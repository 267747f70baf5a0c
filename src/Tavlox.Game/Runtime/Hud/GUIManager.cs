using Tavlox.Api;
using Tavlox.Core;
using Tavlox.Editor;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.Runtime;

/// <summary>The screen of a level in play. Others reach its objects through these fields.</summary>
[RunOrder(LevelManager.StartOrder + 1)]
public sealed partial class GUIManager : Singleton<GUIManager>
{
    const float PulseScale = 1.2f, PulseGrowSeconds = 1 / 5f, PulseShrinkSeconds = 1 / 3f;
    const int FairyId = 7;

    public static bool needToAnimateEditBtn;

    public SceneObject HUD = null!, Play = null!, PauseScreen = null!, PauseBtn = null!, panelHurt = null!;
    public SceneObject? TimeSplash, TutoEditPopUp, canvasLeconAnim;
    public CanvasGroup? Buttons, Joystick;
    public Label PointsText = null!, timerMulti = null!;
    public Image Fader = null!;
    public Button btnGoToEdit = null!;
    public PlayTimer timerSolo = null!;
    public PopupRespawn respawnPopup = null!;
    public MovePanel gradePanel = null!;
    public AskLoginPanel askLoginWebGL = null!;
    public FinishLessonManager? finishLessonMgr;

    /// <summary>The fairy dial, which the profile header fills.</summary>
    public SceneObject grovinContainer = null!;
    public Label grovinText = null!;
    public Image grovinRadial = null!;
    [Copied] int nbGrovin;
    public int maxSpinPerDay = 5;

    float initialJoystickAlpha, initialButtonsAlpha;

    public SceneObject btnGoEdit => btnGoToEdit.SceneObject;

    static bool IsTimed => Settings.state == Settings.State.Play;

    // Only someone else's level that holds fairies has any to catch, so only such a level shows the dial.
    static bool HasFairiesToCatch => Settings.levelData.authorID != SignedIn.Player.iD
        && Settings.levelData.objectInstance.Any(layer => layer.Exists(item => item.BrickParent_idBrickParent == FairyId));

    public static IEnumerable<Wait> animEditBtn(Button button)
    {
        var rest = button.Transform.LocalScale.X;
        while (needToAnimateEditBtn)
        {
            yield return Wait.For(Resize(button.Transform, rest, PulseScale, PulseGrowSeconds));
            yield return Wait.For(Resize(button.Transform, PulseScale, rest, PulseShrinkSeconds));
        }
    }

    public void SetHUDActive(bool state)
    {
        HUD.Active = PointsText.Enabled = state;
        if (nbGrovin > 0)
            grovinContainer.Active = state;
    }

    public void SetAvatarActive(bool state) => HUD.Active = state;

    public void SetMobileControlsActive(bool state)
    {
        foreach (var (group, alpha) in new[] { (Joystick, initialJoystickAlpha), (Buttons, initialButtonsAlpha) })
        {
            group?.SceneObject.Active = state;
            group?.Alpha = state ? alpha : 0;
        }
    }

    public void SetPause(bool state) => PauseScreen.Active = state;

    public void SetTimeSplash(bool state) => TimeSplash?.Active = state;

    public void ShowFinishCountdown(bool shown) => timerMulti.SceneObject.Active = shown;

    public void RefreshPoints()
    {
        PointsText.Text = $"${GameManager.Instance.Points:000000}";
    }

    public void FaderOn(bool state, float duration)
    {
        Fader.SceneObject.Active = true;
        Tween.Value(Fader, Fader.Alpha, state ? 1 : 0, duration, alpha => Fader.Alpha = alpha, "alpha")
            .Then(() => Fader.SceneObject.Active = state);
    }

    public void InitNbGrovin() =>
        nbGrovin = Settings.levelData.objectInstance[ObjectLayer.Back].Count(item => item.BrickParent_idBrickParent == FairyId);

    /// <summary>The chronometer times a published level played alone.</summary>
    public void RestartTimer()
    {
        if (IsTimed && !PlayerManager.Instance.IsMultiplayer)
            timerSolo.StartTimer();
        else
            timerSolo.Stop();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (initialJoystickAlpha, initialButtonsAlpha) = (Joystick?.Alpha ?? 0, Buttons?.Alpha ?? 0);
        ShowFinishCountdown(false);
    }

    protected override void OnStart()
    {
        finishLessonMgr ??= SceneObject.Find("LeconAnim/Finish")?.Get<FinishLessonManager>();
        RefreshPoints();
        RestartTimer();
        grovinContainer.Active = IsTimed && HasFairiesToCatch;
        ProfilManagement.instance?.SetDedodLevel(SignedIn.Player.profile.nbSpin);
        nbGrovin = SignedIn.Player.spinsUnlocked;
        if (Settings.InMission)
        {
            TutoAdventureManager.Instance.setTutoCharacter();
            TutoAdventureManager.Instance.setTutoBg();
        }
    }

    protected override void OnUpdate()
    {
        if (IsTimed)
            LevelManager.HoldPlayTime(respawnPopup.IsShown);
        if (timerMulti.SceneObject.Active)
            timerMulti.Text = Utils.FormatTime(GameManager.Instance.timerMulti);
        timerSolo.SceneObject.Active = IsTimed && !timerSolo.IsStopped() && !PlayerManager.Instance.IsMultiplayer;
    }

    static IEnumerable<Wait> Resize(Transform target, float from, float to, float seconds)
    {
        for (var progress = 0f; progress < 1;)
        {
            progress += Time.Delta / seconds;
            var scale = Maths.SmoothStep(from, to, progress);
            target.LocalScale = new Vector3(scale, scale, 1);
            yield return Wait.Frame;
        }
    }

    [OnBoot]
    internal static void Reset() => needToAnimateEditBtn = false;
}
