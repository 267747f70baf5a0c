using Tavlox.App;
using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Learning;

// From the bridge to the first publication the guide follows what the level shows rather than the order it expected:
// each frame it moves on past what the player has already done their own way, and an undo that opens the gap again
// brings the marked spots back until it is bridged once more.
public sealed partial class FTUEFastPublish
{
    // The steps of that stretch that the flow goes back to or on to.
    const string BridgeTalk = "BridgeTalk", PlaceStep = "PlaceBridge", TestStep = "TestBridge", RunStep = "RunOverBridge";
    const string PublishArrow = "PublishArrow", ShareStep = "SharePublished", OutTalk = "LevelIsOut";

    bool mending, wonOverBridge, pointedBackAtPlatform;

    bool Bridged => FirstLevelGap.IsBridged(MarkedSpots, ghost);

    // The test's line speaks of the platforms only where the level holds them; ground painted over the gap has none.
    string TestLine => FirstLevelGap.AreAllFilled(MarkedSpots, ghost) ? "FTUEFastPublish_15" : "FTUEFastPublish_GroundTest";

    static bool InLevel => LevelManager.State is LevelState.Edit or LevelState.PlayTest;

    FTUEStep PublishArrowStep => Step(PublishArrow);

    // Where the stretch of the first build begins and ends in the script, found once.
    (int From, int To)? buildStretch;

    (int From, int To) BuildStretch => buildStretch ??= (steps.IndexOf(Step(BridgeTalk)), steps.IndexOf(Step(ShareStep)));

    protected override void OnUpdate()
    {
        if (!Main.inFTUEFastPublish || !InLevel || steps.Count == 0 || FTUEManager.Current?.FTUEActiveSteps is not [var at, ..])
            return;

        FollowTheEndOfPlay(at);
        HoldTheShop(at);
        FollowTheClosedShop(at);
        FollowTheChest(at);
        FollowTheTakenCards(at);
        FollowTheBuild(at);
        FollowTheToolInHand(at);
        KeepWordsWithTheArrow();
        DropTheCallToPublish(at);
        FollowAPutOffPublication(at);
        FollowTheMedal(at);
    }

    // The call to publish, left on screen, goes once the player is taking the level's picture or has published it.
    void DropTheCallToPublish(FTUEStep at)
    {
        if (at == Step(ShareStep) && (Editor.isInScreenshot || Editor.btnCloseSharePopup.ActiveInTree)
            && TutoSceneUtil.Current is { Speaks: true } overlay && overlay.dialogMessage == Localisation.Translate("FTUEFastPublish_17"))
            TutoSceneUtil.HideDialogQuietly();
    }

    // The step waiting for the named event; the script waits for each of these names once.
    FTUEStep Awaiting(string key) => steps.First(step => step is FTUEStep_WaitForTrigger waiting && waiting.keyStr == key);

    // The medal pressed while the guide still asked for it: the achievements are open, and the guide waits for them to
    // close rather than for a press already made.
    void FollowTheMedal(FTUEStep at)
    {
        var showing = Awaiting(ShowAchievements);
        if (at != steps[steps.IndexOf(showing) - 1] || PopupManager.instance.achievementPanel?.manager.IsOpen != true)
            return;

        SkipTo(showing, () => showing.Complete(StepStatus.SUCCESS));
    }

    void FollowTheBuild(FTUEStep at)
    {
        var index = steps.IndexOf(at);
        if (index < BuildStretch.From || index > BuildStretch.To)
            return;

        var bridged = Bridged;
        NoteWin(bridged);
        ClearFilledSpots();
        if (Fitting(index, bridged) is var (step, entry) && steps.IndexOf(step) > index)
            SkipTo(step, entry);
        else
            Mend(at, bridged);
        MarkUndoneSpots(at, bridged);
        PointBackAtThePlatform(at, bridged);
    }

    // While the guide still waits for the bridge, an undo that empties a spot marks it again.
    void MarkUndoneSpots(FTUEStep at, bool bridged)
    {
        if ((at == Step(SpotsTalk) || at == Step(PlaceStep)) && !bridged && LevelManager.State == LevelState.Edit
            && ghost.Count < MarkedSpots.Length)
            MarkOpenSpots();
    }

    // The palette's arrow goes once pressed: a player who puts the platform down again before the gap is bridged is shown
    // where to pick it up once more.
    void PointBackAtThePlatform(FTUEStep at, bool bridged)
    {
        if (at != Step(PlaceStep) || bridged || LevelEditor.IsBuilding)
        {
            pointedBackAtPlatform = false;
            return;
        }
        if (pointedBackAtPlatform || LevelManager.State != LevelState.Edit || TutoSceneUtil.Current is { Speaks: true })
            return;

        pointedBackAtPlatform = true;
        Arrow(Quickbar.Current?.slots.ElementAtOrDefault(1)?.self, 0, 4, 0, -90, 0.2f);
    }

    // A test won over a bridge counts until an undo opens the gap again.
    void NoteWin(bool bridged)
    {
        if (!bridged)
            wonOverBridge = false;
        else if (LevelManager.State == LevelState.PlayTest && LevelManager.hasWon)
            wonOverBridge = true;
    }

    /// <summary>The step that what the player has done calls for, with what to say or show as it starts.</summary>
    (FTUEStep Step, Action? Entry)? Fitting(int index, bool bridged)
    {
        if (idLevelPublished != 0)
            return Editor.btnCloseSharePopup.ActiveInTree ? (Step(ShareStep), null) : (Step(OutTalk), () => Dialog("FTUEFastPublish_19", top: true));
        // A win heard in its own time is answered by the test's steps themselves.
        if (wonOverBridge && index < steps.IndexOf(Step(RunStep)))
            return (PublishArrowStep, CallToPublish);
        if (!bridged)
            return null;

        return LevelManager.State == LevelState.PlayTest
            ? (Step(RunStep), () => SayInRun(TestLine))
            : (Step(TestStep), BridgeBuilt);
    }

    // The win came before the guide asked for it: it asks at once for the publication, from the panel if it is open.
    void CallToPublish()
    {
        Dialog("FTUEFastPublish_17", top: false);
        if (Editor.levelEndPanel.isOpen())
            AnnounceOpenPublishPanel();
        else
            Arrow(Editor.btnPublish, 0, -2, 0, 90, 0.2f);
    }

    void SkipTo(FTUEStep step, Action? entry)
    {
        mending = false;
        TutoSceneUtil.HideDialogQuietly();
        TutoSceneUtil.HideArrowQuietly();
        SetCoverScale(1);
        RemoveMarkedSpots();
        FTUEManager.Instance.JumpToStep(step);
        entry?.Invoke();
    }

    // Waiting for the test, the guide sends a player whose undo opened the gap back to the marked spots.
    void Mend(FTUEStep at, bool bridged)
    {
        if (at != Step(TestStep) && at != Step(RunStep) || LevelManager.State != LevelState.Edit)
            return;
        // A further undo opens another spot.
        if (mending && !bridged && ghost.Count < MarkedSpots.Length)
            MarkOpenSpots();
        if (mending != bridged)
            return;

        mending = !bridged;
        if (mending)
            ShowMarkedSpots();
        else
            BridgeBuilt();
    }

    void ShowMarkedSpots()
    {
        TutoSceneUtil.HideArrowQuietly();
        SetCoverScale(0.5f);
        PlaceMarkedSpots();
        Arrow(Quickbar.Current?.slots.ElementAtOrDefault(1)?.self, 0, 4, 0, -90, 0.2f);
    }

    /// <summary>The gap is bridged: its spots go, and the guide asks for the test.</summary>
    void BridgeBuilt()
    {
        SetCoverScale(1);
        RemoveMarkedSpots();
        AskForTheTest();
    }

    // A spot that the player has filled loses its marker; the other keeps it.
    void ClearFilledSpots()
    {
        for (var i = ghost.Count - 1; i >= 0; i--)
        {
            if (!FirstLevelGap.IsFilled(ghost[i].Position, ghost))
                continue;

            RemoveMarker(ghost[i]);
            ghost.RemoveAt(i);
        }
    }
}
