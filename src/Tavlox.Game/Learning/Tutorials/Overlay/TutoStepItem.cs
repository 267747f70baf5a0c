using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Learning;

/// <summary>
/// The overlay that every bubble tutorial shows its steps on: a veil, a lifted copy of one element, a few bubbles, and a
/// way out. The tutorials fill it through <see cref="ShowStep"/> and <see cref="EndStep"/>.
/// </summary>
public sealed class TutoStepItem : Component
{
    public const string TemplatePath = "Prefab/TutoStep";
    public const int SortingOrder = 20, BubbleCount = 3;

    static readonly Color Veil = Color.Black.WithAlpha(0.5f);

    // Pixels of the design from the overlay's top right corner, and between the way out and what it keeps clear of.
    static readonly Vector2 QuitCorner = new(-20, -20);
    const float QuitGap = 12;

    // A row of bars and buttons is crossed in as many steps as it has pieces standing in the corner.
    const int MostSidesteps = 4;

    public Button bgBtn = null!, quitBtn = null!;
    public SceneObject popup = null!, bubbleContainer = null!;
    public List<SceneObject> bubbles = [];

    SceneObject? lifted, liftedFrom;
    bool noticed;

    /// <summary>The copy lifted above the veil, which the way out keeps clear of.</summary>
    public SceneObject? Lifted { get => lifted.OrNull(); set => lifted = value; }

    /// <summary>
    /// What the screen beneath keeps in the overlay's top right corner, such as a bar of buttons: the way out waits to
    /// the left of it rather than cover it.
    /// </summary>
    public Func<IEnumerable<SceneObject?>>? KeepClearOf { get; set; }

    /// <summary>Makes an overlay under that parent, covering it.</summary>
    public static TutoStepItem Create(SceneObject parent) =>
        Templates.Require(TemplatePath).Clone(parent).Require<TutoStepItem>();

    /// <summary>Destroys the bubbles, which may be placed elsewhere, then the overlay.</summary>
    public void Abort()
    {
        foreach (var bubble in bubbles)
            bubble.Destroy();
        bubbles.Clear();
        SceneObject.Destroy();
    }

    /// <summary>Shows a step; a press on the veil of an undimmed step ends it with <paramref name="ended"/>.</summary>
    public void ShowStep(TutoStepData step, Action? ended)
    {
        SceneObject.Active = true;
        SceneObject.Stretch();
        Transform.LocalScale = Vector3.One;
        var dims = step.highlightTarget is not null || step.bubbleList.FirstOrDefault()?.hasButton == true;
        bgBtn.Require<Image>().Color = dims ? Veil : Color.Black.WithAlpha(0);
        bgBtn.Action = dims ? null : ended;
        popup.Active = false;
        Lift(step.highlightTarget);
        for (var index = 0; index < step.bubbleList.Count && index < bubbles.Count; index++)
            bubbles[index].Require<BubbleTutoItem>().Show(step.bubbleList[index], bubbleContainer.Transform);
    }

    /// <summary>The bubble object that shows bubble <paramref name="index"/> of a step.</summary>
    public BubbleTutoItem Bubble(int index) => bubbles[index].Require<BubbleTutoItem>();

    public void EndStep()
    {
        bgBtn.Action = null;
        foreach (var bubble in bubbles)
            bubble.Require<BubbleTutoItem>().Release(bubbleContainer);
        Lift(null);
    }

    public void AskQuit()
    {
        popup.Active = !popup.Active;
    }

    // A copy of the element stands where it stands, above the veil, and keeps there; pressing it presses the original.
    void Lift(SceneObject? target)
    {
        if (lifted.Exists)
            lifted.Destroy();
        (lifted, liftedFrom) = (null, null);
        if (target is null || target.UiRect is null)
            return;

        lifted = target.Clone(bubbleContainer).Named(target.Name + "(Lifted)");
        lifted.UiRect!.IgnoreLayout = true;
        liftedFrom = target;
        KeepOver(lifted.UiRect, target.UiRect);
        lifted.MoveToFirst();
        var originals = target.GetAllInChildren<Control>();
        foreach (var (index, control) in lifted.GetAllInChildren<Control>().Index())
            PressThrough(control, originals.ElementAtOrDefault(index));
    }

    static void KeepOver(UiRect copy, UiRect original)
    {
        copy.Size = original.Size;
        copy.MoveToScreenPoint(original.ScreenRect.Center);
    }

    // A tab of the copy would turn itself as well as the original: its own state is of no account.
    static void PressThrough(Control copy, Control? original)
    {
        copy.Navigation = NavigationMode.None;
        Action press = () => original?.Submit();
        if (copy is Button button)
            button.Action = press;
        else if (copy is Toggle toggle)
            (toggle.Action, toggle.Chosen) = (_ => press(), null);
    }

    // The copy may stand in the corner of the way out, as the editor's play button does: the cross then waits just
    // below it rather than hide under it. A bar of the screen beneath that stands there sends it to its left instead.
    // Checked each frame, as the copy may still be moving into place and the bars change with what the player does.
    protected override void OnLateUpdate()
    {
        if (Lifted?.UiRect is { } copy && liftedFrom is { Exists: true, UiRect: { } original })
            KeepOver(copy, original);
        var (quit, area) = (quitBtn.SceneObject.UiRect!, SceneObject.UiRect!);
        var bounds = area.Rect;
        var corner = QuitCorner;
        Rect Spot() => new(bounds.Right + corner.X - quit.Width, bounds.Top + corner.Y - quit.Height, quit.Width, quit.Height);

        var standing = (KeepClearOf?.Invoke() ?? []).Where(thing => thing is { ActiveInTree: true, UiRect: not null })
            .Select(thing => thing!.UiRect!.RectIn(area)).Where(rect => !rect.IsEmpty).ToList();
        for (var sidestep = 0; sidestep < MostSidesteps && standing.Find(rect => rect.Overlaps(Spot())) is { IsEmpty: false } met;
             sidestep++)
        {
            corner.X = met.Left - QuitGap - bounds.Right;
        }

        if (Lifted?.UiRect?.RectIn(area) is { IsEmpty: false } shown && shown.Overlaps(Spot()))
            corner.Y = shown.Bottom - QuitGap - bounds.Top;
        quit.AnchoredPosition = corner;
    }

    protected override void OnEnable()
    {
        if (noticed)
            return;

        noticed = true;
        SceneObject.Require<Canvas>().SortingOrder = SortingOrder;
        SceneObject.Require<Canvas>().SortingLayer = SortingLayerNames.Loader;
        ControllerSystem.Instance.ReceptTutos();
        Log.Info(SceneObject.Require<Canvas>().SortingLayer);
    }

    [Template(TemplatePath)]
    internal static SceneObject Build()
    {
        var item = new TutoStepItem();
        var bubbles = Enumerable.Range(0, BubbleCount).Select(BubbleTutoItem.Build).ToArray();
        var overlay = Ui.Canvas("TutoStep", SortingLayerNames.Loader, SortingOrder,
                Ui.Fill(Veil).Stretch().OnClick(null).Unnavigable().Named("Veil").As(out Button veil),
                Ui.Layer("Bubbles", bubbles).As(out item.bubbleContainer),
                Theme.IconButton("close", null).At(Anchor.TopRight, -20, -20).Named("QuitTuto").As(out item.quitBtn),
                PopupQuitTuto.Build().As(out item.popup))
            .With(item);
        item.bgBtn = veil;
        item.bubbles.AddRange(bubbles);
        item.quitBtn.Action = item.AskQuit;
        return overlay;
    }
}
