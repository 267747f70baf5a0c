using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Learning;

/// <summary>
/// The mission's helper: a carousel of tips, and interventions that the mission's moments trigger. One intervention is
/// on screen at a time; the others wait their turn.
/// </summary>
public sealed partial class HelpCharacter : Component
{
    public SceneObject characterHelp = null!, bubbleHelp = null!, leftArrow = null!, rightArrow = null!;
    public SceneObject panelIndicators = null!, glowNotify = null!, bg = null!, bubbleIntervention = null!, hand = null!;

    /// <summary>The helper's sparkles, which keep out of the way in the edit view.</summary>
    public SceneObject particleCanvas = null!;
    public Label tipsText = null!, interventionText = null!;

    /// <summary>A tip of the game's own, for a mission that has none of its own.</summary>
    public SceneObject generalTip = null!;

    /// <summary>The tips, in the carousel's order.</summary>
    public List<string> tips { get; private set; } = [];

    /// <summary>Whether a press closes the intervention on screen: not in its first moments.</summary>
    public bool clickable { get; private set; } = true;

    /// <summary>The two flags that the character's animation follows.</summary>
    public bool HasNotif { get; private set; }

    public bool NeedToGoCenter { get; private set; }

    // The helper walks to the words it says, and back to its corner after.
    const float WalkSeconds = 0.35f;

    // The dot of the tip shown, and the others.
    readonly Color colorCurrent = Theme.Sun, colorBase = Theme.Dusk;

    // Seconds for which a new intervention cannot be closed; how many trips a second the moving hand makes.
    readonly float delayBeforeClickable = 0.6f, speedAnimHand = 1;

    bool alreadyPlayedFirstEdit, alreadyPlayedFirstPlay, alreadyPlayedFirstStarLost;
    List<Image> indicators = [];
    int currentStateBubbleHelp;
    EventIntervention? currentEvt;

    // Seconds counted towards the next timed intervention; the timed ones in order, and those waiting their turn.
    float timer;
    List<EventIntervention> timeEvents = [];
    List<EventIntervention> events = [];

    bool tipsOpen;
    Routine? handMotion, clickDelay;
    Vector2? home;

    static LevelData.Adventure Rules => Settings.levelData.adventure;

    public void Init()
    {
        indicators = [];
        events = [];
        panelIndicators.DestroyChildrenNow();
        panelIndicators.Active = false;
        timeEvents = Rules.GetAllEvtOfType(EventIntervention.eEventIntervention.TIME);
        timeEvents.Sort((a, b) => a.value.CompareTo(b.value));
        if (Settings.state == Settings.State.Adventure)
        {
            // The tips come open, so that the start's words play at once; a press on the helper puts them away.
            bubbleHelp.Active = tipsOpen = true;
            leftArrow.Active = rightArrow.Active = false;
            tips = [];
            currentStateBubbleHelp = 0;
            foreach (var tip in Rules.GetAllEvtOfType(EventIntervention.eEventIntervention.TIPS))
                AddTip(tip.text);
            ShowTip();
            glowNotify.Active = hand.Active = false;
            HasNotif = NeedToGoCenter = false;
        }
        else
            bubbleHelp.Parent?.Active = false;

        if (Rules.GetFirstEvtOfType(EventIntervention.eEventIntervention.START) is { } start)
            NewTipNotification(start);
    }

    void AddTip(string text)
    {
        tips.Add(text);
        var dot = Ui.Image("ui/learn:dot").Size(14).Clone(panelIndicators);
        indicators.Add(dot.Require<Image>());
        dot.Require<Image>().Color = colorBase;
        panelIndicators.Active = true;
    }

    void ShowTip()
    {
        generalTip.Active = tips.Count == 0;
        tipsText.SceneObject.Active = tips.Count > 0;
        if (tips.Count == 0)
            return;

        currentStateBubbleHelp = Math.Clamp(currentStateBubbleHelp, 0, tips.Count - 1);
        tipsText.Text = Localisation.TranslateOrTerm(tips[currentStateBubbleHelp]);
        for (var index = 0; index < indicators.Count; index++)
            indicators[index].Color = index == currentStateBubbleHelp ? colorCurrent : colorBase;
        leftArrow.Active = currentStateBubbleHelp > 0;
        rightArrow.Active = currentStateBubbleHelp < tips.Count - 1;
    }

    public void NextTip()
    {
        currentStateBubbleHelp++;
        ShowTip();
    }

    public void PreviousTip()
    {
        currentStateBubbleHelp--;
        ShowTip();
    }

    protected override void OnUpdate()
    {
        if (bg.Active)
            return;

        if (timeEvents.Count > 0)
        {
            timer += Time.Delta;
            if (timer >= timeEvents[0].value)
            {
                timer = 0;
                var due = timeEvents[0];
                if (due.once)
                    timeEvents.RemoveAt(0);
                NewTipNotification(due);
            }
        }

        if (events.Count > 0 && !bg.Active)
        {
            var waiting = events[0];
            events.RemoveAt(0);
            NewTipNotification(waiting);
        }
    }

    public void NewTipNotification(EventIntervention evt)
    {
        if (bg.Active)
        {
            events.Add(evt);
            return;
        }

        interventionText.Text = Localisation.TranslateOrTerm(evt.text);
        currentEvt = evt;
        if (tipsOpen)
            PlayIntervention();
        else
        {
            HasNotif = true;
            glowNotify.Active = true;
        }
    }

    public void PlayFirstTime(EventIntervention? evt)
    {
        switch (evt?.type)
        {
            case EventIntervention.eEventIntervention.FIRST_EDITOR when !alreadyPlayedFirstEdit:
                alreadyPlayedFirstEdit = true;
                break;
            case EventIntervention.eEventIntervention.FIRST_PLAY when !alreadyPlayedFirstPlay:
                alreadyPlayedFirstPlay = true;
                break;
            case EventIntervention.eEventIntervention.LOST_STAR when !alreadyPlayedFirstStarLost:
                alreadyPlayedFirstStarLost = true;
                break;
            default:
                return;
        }

        NewTipNotification(evt);
    }

    public void OnPressHelpCharacter()
    {
        if (!clickable || NeedToGoCenter)
            return;

        if (glowNotify.Active)
            PlayIntervention();
        else
        {
            tipsOpen = bubbleHelp.Active = !bubbleHelp.Active;
            if (tipsOpen)
                (glowNotify.Active, HasNotif) = (false, false);
        }
    }

    void PlayIntervention()
    {
        timer = 0;
        HoldClicks();
        (HasNotif, NeedToGoCenter) = (false, true);
        if (!InEditView)
            LevelManager.Freeze(true);
        bg.Active = true;
        bubbleHelp.Active = false;
        var speaks = !string.IsNullOrEmpty(currentEvt?.text);
        bubbleIntervention.Active = characterHelp.Active = speaks;
        glowNotify.Active = false;
        ShowHand(currentEvt);
        if (speaks)
            WalkToTheWords();
    }

    UiRect Walker => characterHelp.Parent!.UiRect!;

    // The place beside the bubble is asked again as the helper walks, as the bubble is laid out after it appears.
    void WalkToTheWords()
    {
        var figure = Walker;
        home ??= figure.AnchoredPosition;
        var from = PivotOf(figure, figure.ScreenRect.Center);
        Tween.Value(figure, 0, 1, WalkSeconds,
            t => figure.MoveToScreenPoint(Vector2.Lerp(from, BesideTheWords(figure), t)), "walk").Eased(Ease.OutCubic);
    }

    // Where its pivot goes for the figure to stand just left of the bubble, feet level with the bubble's foot.
    Vector2 BesideTheWords(UiRect figure)
    {
        var (words, size) = (bubbleIntervention.UiRect!.ScreenRect, figure.ScreenRect.Size);
        return PivotOf(figure, new Vector2(words.X - size.X * 0.6f, words.Y + size.Y / 2));
    }

    static Vector2 PivotOf(UiRect rect, Vector2 centre) => centre + (rect.Pivot - new Vector2(0.5f, 0.5f)) * rect.ScreenRect.Size;

    void WalkHome()
    {
        if (home is not { } corner)
            return;

        var figure = Walker;
        var from = figure.AnchoredPosition;
        Tween.Value(figure, 0, 1, WalkSeconds, t => figure.AnchoredPosition = Vector2.Lerp(from, corner, t), "walk")
            .Eased(Ease.OutCubic);
    }

    void ShowHand(EventIntervention? evt)
    {
        hand.Active = evt is { hasHand: true };
        if (evt is not { hasHand: true })
            return;

        hand.UiRect!.AnchoredPosition = new Vector2(evt.posHand.X, evt.posHand.Y);
        hand.Transform.LocalAngle = evt.dir;
        if (evt.isMovingHand)
            handMotion = StartRoutine(MoveHand(evt));
    }

    IEnumerable<Wait> MoveHand(EventIntervention evt)
    {
        var rect = hand.UiRect!;
        var start = rect.AnchoredPosition;
        var end = new Vector2(evt.targetPosHand.X, evt.targetPosHand.Y);
        if (end != start)
            hand.Transform.LocalAngle = MathF.Atan2(end.Y - start.Y, end.X - start.X) * Maths.RadiansToDegrees - 90;
        for (var t = 0f; ; t += Time.UnscaledDelta * speedAnimHand)
        {
            if (t >= 1)
                t = 0;
            rect.AnchoredPosition = Vector2.Lerp(start, end, t);
            yield return Wait.Frame;
        }
    }

    public void StopIntervention()
    {
        if (!clickable || currentEvt is not { } shown)
            return;

        handMotion?.Stop();
        clickDelay?.Stop();
        if (shown.addToTips)
        {
            AddTip(shown.text);
            ShowTip();
        }

        if (shown.idFollowedBy != -1 && Rules.eventsIntervention.ElementAtOrDefault(shown.idFollowedBy) is { } next)
        {
            currentEvt = next;
            interventionText.Text = Localisation.TranslateOrTerm(next.text);
            HoldClicks();
            return;
        }

        NeedToGoCenter = false;
        bg.Active = bubbleIntervention.Active = hand.Active = false;
        // The tips stand open after the helper has spoken, so that its next words play at once.
        bubbleHelp.Active = tipsOpen = true;
        characterHelp.Active = true;
        WalkHome();
        if (!InEditView)
            LevelManager.Freeze(false);
    }

    void HoldClicks()
    {
        clickable = false;
        clickDelay?.Stop();
        clickDelay = After(delayBeforeClickable, () => clickable = true);
    }

    static bool InEditView => MainManager.instance?.isInEditMode == true;

    const float EditSparkleScale = 0.25f, PlaySparkleScale = 0.5f;

    public void UpdateParticleCanvas()
    {
        if (particleCanvas.Children is not [var sparkles, ..])
            return;

        var scale = InEditView ? EditSparkleScale : PlaySparkleScale;
        foreach (var sparkle in sparkles.Children)
            sparkle.Transform.LocalScale = new Vector3(scale, scale, scale);
    }
}
