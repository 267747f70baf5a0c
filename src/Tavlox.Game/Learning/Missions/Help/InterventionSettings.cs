/*
 * Lets a maker describe a help intervention, and keeps the mission's list, the rows on the board
 * and the server in step. CreateInterventionEvent checks the fields, appends to the list, adds a
 * row and sends the list; OnRemoveEvent drops the entry, renumbers the rows and sends again. Each
 * row's ID text holds the index of its intervention in the list, and removal relies on that. The
 * help character's hand is shared state: the slider turns it on screen, and its angle is read back
 * when an intervention is made.
 */
using System.Globalization;
using Tavlox.Api;
using Tavlox.Level;

namespace Tavlox.Learning;

/// <summary>
/// The makers' board of a mission's interventions: what the help character says, when, and where its hand points.
/// The hand points at a control named in the list, or at typed coordinates. The list is sent whole after each change.
/// </summary>
public sealed class InterventionSettings : Component
{
    const float HandTurnMax = 360;

    /// <summary>
    /// The order matters: the chosen index is cast straight back to the enum, which holds only
    /// while the enum's values run from 0 without gaps.
    /// </summary>
    static readonly string[] Moments = Enum.GetNames<EventIntervention.eEventIntervention>();

    // Controls that stand in the editor of every mission; the last option is the typed coordinates.
    static readonly string[] Places = ["EditorPlay", "Slot0(Lesson)", "Slot1(Lesson)", "HelpCharacterButton", "MakerCoordinates"];

    public Dropdown eventDropdown = null!, posDropdown = null!, targetDropdown = null!;
    public InputField valueField = null!, textField = null!, xPos = null!, yPos = null!, xTargetPos = null!, yTargetPos = null!;
    public SceneObject valuePanel = null!, posPanel = null!, targetPanel = null!, targetPosPanel = null!, board = null!;
    public Toggle hasHand = null!, isMoving = null!, playOnce = null!, addTips = null!;

    /// <summary>
    /// This is the loaded mission's own list, not a copy, so adding or removing here changes the
    /// mission at once.
    /// </summary>
    static List<EventIntervention> Interventions => Settings.levelData.adventure.eventsIntervention;

    static SceneObject? Hand => LessonsManager.instance?.helpCharacter.hand;

    public static SceneObject Build()
    {
        // The page is made before its controls, so that the out arguments can fill its fields
        // while the tree is built.
        var page = new InterventionSettings();
        return Ui.Column(Theme.SmallGap,
                Ui.Row(Theme.SmallGap,
                    Theme.Dropdown(new Dropdown { Action = _ => page.OnChangeEventDropdown() }, "Moment").Grow().As(out page.eventDropdown),
                    Theme.Field("MakerValueHint", InputContent.Decimal).Named("MomentValue").Width(90).As(out page.valueField)
                        .As(out page.valuePanel)),
                Theme.Field("MakerSays").Named("InterventionText").As(out page.textField),
                Ui.Row(Theme.Gap, Theme.Checkbox("MakerHand").As(out page.hasHand), Theme.Checkbox("MakerMoving", _ => page.OnChangeIsMoving()).As(out page.isMoving)),
                Theme.Dropdown(PlaceList(page.OnChangePosDropdown), "HandAt").As(out page.posDropdown),
                Coordinates("HandXY", out page.xPos, out page.yPos).As(out page.posPanel),
                Ui.Column(Theme.SmallGap,
                        Theme.Dropdown(PlaceList(page.OnChangeTargetDropdown), "HandTo").As(out page.targetDropdown),
                        Coordinates("HandToXY", out page.xTargetPos, out page.yTargetPos).As(out page.targetPosPanel))
                    .As(out page.targetPanel),
                Theme.Setting("MakerHandTurn", Theme.Slider("HandTurn", page.OnChangeHandOrientation, 0, HandTurnMax).Width(170)),
                Ui.Row(Theme.Gap, Theme.Checkbox("MakerOnce").As(out page.playOnce), Theme.Checkbox("MakerKeepTip").As(out page.addTips)),
                Theme.Button("MakerAddIntervention", page.CreateInterventionEvent, "plus").Primary().Small(),
                Ui.Column(Theme.SmallGap).Named("Board").As(out page.board))
            .With(page).Named("HelperPage");
    }

    static Dropdown PlaceList(Action changed) => new() { Action = _ => changed(), Options = [.. Places], Translates = true };

    static SceneObject Coordinates(string name, out InputField x, out InputField y) =>
        Ui.Row(Theme.SmallGap,
                Theme.Field("MakerX", InputContent.Decimal).Grow().As(out x),
                Theme.Field("MakerY", InputContent.Decimal).Grow().As(out y))
            .Named(name);

    protected override void OnCreate()
    {
        eventDropdown.Options = [.. Moments];
        eventDropdown.RefreshCaption();
        // The value is parsed for every moment, even while its field is hidden; an empty field
        // would stop the intervention from being added.
        valueField.SetSilently("0");
        ApplyPanelRules();
    }

    /// <summary>Shows the board of a mission as it stands.</summary>
    public void Refresh()
    {
        // The old rows must be gone before AddRow runs, because it numbers a row by counting the
        // board's children.
        board.DestroyChildrenNow();
        foreach (var said in Interventions)
            AddRow(said);
    }

    public void OnChangeEventDropdown() => ApplyPanelRules();
    public void OnChangeIsMoving() => ApplyPanelRules();
    public void OnChangePosDropdown() => ApplyPanelRules();
    /// <summary>
    /// The moving checkbox needs no test here, as this dropdown stands inside targetPanel, which
    /// shows only while that box is ticked.
    /// </summary>
    public void OnChangeTargetDropdown() => targetPosPanel.Active = IsTyped(targetDropdown);

    void ApplyPanelRules()
    {
        // DEATH and TIME are the only moments whose value is shown for editing.
        valuePanel.Active = Moment is EventIntervention.eEventIntervention.DEATH or EventIntervention.eEventIntervention.TIME;
        targetPanel.Active = isMoving.IsOn;
        targetPosPanel.Active = isMoving.IsOn && IsTyped(targetDropdown);
        posPanel.Active = IsTyped(posDropdown);
    }

    EventIntervention.eEventIntervention Moment => (EventIntervention.eEventIntervention)eventDropdown.Value;

    /// <summary>
    /// Typed coordinates are known by being the last option: with five places, index 4. A new place
    /// must go before it.
    /// </summary>
    static bool IsTyped(Dropdown places) => places.Value == places.Options.Count - 1;

    /// <summary>
    /// Null sends TryPoint to the typed coordinates.
    /// </summary>
    static SceneObject? Named(Dropdown places) => IsTyped(places) ? null : Scene.Find(places.Options[places.Value]);

    /// <summary>Adds the intervention that the board describes; a value or coordinate that is no number adds nothing.</summary>
    public void CreateInterventionEvent()
    {
        var (at, to) = (Named(posDropdown), Named(targetDropdown));
        // All three checks come before any change, so a refused input leaves the list, the board
        // and the server as they were.
        if (!TryNumber(valueField, out var value)
            || !TryPoint(at, xPos, yPos, out var posHand, reach: true)
            || !TryPoint(to, xTargetPos, yTargetPos, out var targetPosHand, reach: false))
            return;

        // The angle comes from the hand itself, as the slider has turned it, and is 0 when there
        // is no hand.
        var said = new EventIntervention
        {
            type = Moment, value = value, text = textField.Text, hasHand = hasHand.IsOn,
            dir = Hand?.Transform.LocalAngle ?? 0, posHand = posHand, isMovingHand = isMoving.IsOn,
            targetPosHand = targetPosHand, once = playOnce.IsOn, addToTips = addTips.IsOn,
        };
        Interventions.Add(said);
        AddRow(said);
        Send();
    }

    /// <summary>
    /// A comma counts as the decimal point, so "1,5" gives 1.5 whatever the system's language.
    /// Empty text fails, and so do NaN and infinity, which the parser alone would let through.
    /// </summary>
    static bool TryNumber(InputField field, out float value) =>
        float.TryParse(field.Text.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out value)
        && float.IsFinite(value);

    // A named control gives the point where the hand's tip touches it; typed coordinates are taken as they are.
    static bool TryPoint(SceneObject? named, InputField x, InputField y, out Vector3 point, bool reach)
    {
        point = default;
        if (named?.UiRect is { } rect && Hand?.UiRect is { } hand)
        {
            var touch = AnchoredAt(hand, rect.ScreenRect.Center);
            // The hand's width is taken as its reach along its up direction. With up (0, 1), width
            // 80 and a touch at (300, 200), the stored point is (300, 120). Without reach the
            // touch point itself is stored.
            var tip = reach ? new Vector2(hand.SceneObject.Transform.Up.X, hand.SceneObject.Transform.Up.Y) * hand.Width : Vector2.Zero;
            point = new Vector3(touch.X - tip.X, touch.Y - tip.Y, 0);
            return true;
        }

        if (!TryNumber(x, out var px) || !TryNumber(y, out var py))
            return false;

        point = new Vector3(px, py, 0);
        return true;
    }

    /// <summary>
    /// Converts a screen point to the hand's anchored coordinates by moving the real hand there,
    /// reading its position and putting it back before returning.
    /// </summary>
    static Vector2 AnchoredAt(UiRect hand, Vector2 screenPoint)
    {
        var was = hand.AnchoredPosition;
        hand.MoveToScreenPoint(screenPoint);
        var at = hand.AnchoredPosition;
        hand.AnchoredPosition = was;
        return at;
    }

    /// <summary>
    /// The angle also decides where the tip falls in TryPoint, so the hand must be turned before
    /// the intervention is added; a later turn leaves stored ones unchanged.
    /// </summary>
    public void OnChangeHandOrientation(float val) => Hand?.Transform.LocalAngle = val;

    void AddRow(EventIntervention said)
    {
        var row = EventInterventionItem.Build(this).Clone(board).Require<EventInterventionItem>();
        // The new row is already among the children: with two rows before it the count is 3 and
        // its ID is 2, the index just appended to the list.
        row.ID.Text = (board.Children.Count - 1).ToString(CultureInfo.InvariantCulture);
        row.text.Text = said.text;
        row.type.Text = said.type.ToString();
        row.value.Text = said.type is EventIntervention.eEventIntervention.DEATH or EventIntervention.eEventIntervention.TIME
            ? said.value.ToString(CultureInfo.InvariantCulture)
            : "NONE";
        (row.hasHand.Text, row.once.Text, row.addToTips.Text) = (YesNo("MakerHand", said.hasHand), YesNo("MakerOnce", said.once), YesNo("MakerKeepTip", said.addToTips));
        row.pos.Text = Point(said.posHand);
        row.target.Text = said.isMovingHand ? "→ " + Point(said.targetPosHand) : "NONE";
    }

    static string YesNo(string term, bool value) => $"{Localisation.TranslateOrTerm(term)} {(value ? "OUI" : "NON")}";

    static string Point(Vector3 point) =>
        point.X.ToString("0.#", CultureInfo.InvariantCulture) + ";" + point.Y.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>Takes the row's intervention out; those that followed later ones keep following them.</summary>
    public void OnRemoveEvent(EventInterventionItem item)
    {
        // The index is read before the row that holds it is destroyed.
        var place = int.Parse(item.ID.Text, CultureInfo.InvariantCulture);
        item.SceneObject.DestroyNow();
        if (place < Interventions.Count)
        {
            Interventions.RemoveAt(place);
            // Links are indexes too, so they shift with the list. When 2 is removed, a link to 2
            // becomes -1, 5 becomes 4, and 1 or -1 stays.
            foreach (var said in Interventions)
                said.idFollowedBy = said.idFollowedBy == place ? -1 : said.idFollowedBy > place ? said.idFollowedBy - 1 : said.idFollowedBy;
        }

        UpdateIds();
        Send();
    }

    /// <summary>
    /// Closes the gap that a removed row leaves; with old numbers the next removal would take out
    /// the wrong intervention.
    /// </summary>
    public void UpdateIds()
    {
        foreach (var (index, row) in board.Children.Select(child => child.Require<EventInterventionItem>()).Index())
            row.ID.Text = index.ToString(CultureInfo.InvariantCulture);
    }

    static void Send() => ApiConnection.LevelMissionUpdateInterventions(Settings.levelData.iD, Interventions);
}
