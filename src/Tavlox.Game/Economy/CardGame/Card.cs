using Tavlox.Menus;

namespace Tavlox.Economy;

/// <summary>
/// One card of the deck. It grows under the pointer; once a card is picked, the picked one flies to the left of the
/// panel and turns over, and the others shrink away.
/// </summary>
public sealed class Card : Component
{
    // Half a turn, in degrees, and how close a move or a turn comes before it counts as done.
    const float TurnedDegrees = 180, ArrivedPixels = 0.5f, ArrivedDegrees = 0.5f;
    const float EndSequenceSeconds = 1.5f;

    public static readonly Vector2 CentrePosition = new(-230, -10);

    public CardInfo info;
    public Button selectable = null!;
    [Copied] Vector3 minScale = Vector3.One, maxScale = new(1.12f, 1.12f, 1), chosenScale = new(1.7f, 1.7f, 1);
    readonly float hoverLerpSpeed = 12, hideLerpSpeed = 8, rotateLerpSpeed = 6, MoveToCenterLerpSpeed = 7;
    public SceneObject back = null!, front = null!, fx = null!;
    public Image iconMeshRenderer = null!, borderMeshRenderer = null!;
    public Label amount = null!;
    public CardGameBehaviour cardGameBehaviour = null!;

    float angle;
    bool endStarted;

    UiRect Place => SceneObject.UiRect!;

    /// <summary>The degrees it has turned, 0 face down and 180 face up.</summary>
    public float Angle => angle;

    public bool IsTurned => angle >= TurnedDegrees - ArrivedDegrees;

    public void InitVariables(int rarity, Sprite border)
    {
        info = new CardInfo { cardID = info.cardID };
        SetBorderTexture(border, rarity);
        amount.Text = "";
        (angle, endStarted) = (0, false);
        Place.AnchoredPosition = Home;
        SceneObject.Transform.LocalScale = minScale;
        ShowFace(faceUp: false);
        fx.Active = false;
        SceneObject.Active = true;
        Rest(FrameHook.Update);
    }

    /// <summary>Where the deal puts it.</summary>
    public Vector2 Home { get; private set; }

    protected override void OnCreate() => Home = Place.AnchoredPosition;

    public void SetIconTexture(Sprite? picture, int id) => (iconMeshRenderer.Sprite, info.objectTexture, info.ObjectID) =
        (picture, picture, id);

    public void SetBorderTexture(Sprite? border, int rarity) =>
        (borderMeshRenderer.Sprite, info.borderTexture, info.rarety) = (border, border, rarity);

    public void SetPrizeAmount(int amount) => info.prizeAmount = amount;

    public void SetDoubleAfterAd(bool doubles) => info.doubleAfterAd = doubles;

    /// <summary>The deal is over: the card listens to the pointer.</summary>
    public void MakeClickable()
    {
        info.clickable = true;
        Wake(FrameHook.Update);
    }

    public void OnCardClicked()
    {
        if (!info.clickable || info.clicked)
            return;

        info.clicked = true;
        cardGameBehaviour.OnCardSelected();
    }

    /// <summary>A card was picked: this one flies or shrinks.</summary>
    public void EnterFinalPhase()
    {
        (info.clickable, info.finalPhase) = (false, true);
        Wake(FrameHook.Update);
    }

    /// <summary>The prize is known: the picked card shows it when it turns.</summary>
    public void CardIsSelected(CardInfo prize)
    {
        if (!info.clicked)
            return;

        SetBorderTexture(prize.borderTexture, prize.rarety);
        SetIconTexture(prize.objectTexture, prize.ObjectID);
        (info.prizeAmount, info.doubleAfterAd) = (prize.prizeAmount, prize.doubleAfterAd);
        amount.Text = IntDisplay.separateNumbers(prize.prizeAmount);
    }

    protected override void OnUpdate()
    {
        var step = Time.UnscaledDelta;
        if (!info.finalPhase)
            Hover(step);
        else if (info.clicked)
            FlyAndTurn(step);
        else
            Shrink(step);
    }

    void Hover(float step)
    {
        info.hover = info.clickable && (selectable.State is ControlState.Hovered or ControlState.Pressed
            || UiFocus.Selected == selectable.SceneObject);
        var target = info.hover ? maxScale : minScale;
        SceneObject.Transform.LocalScale = Vector3.Lerp(SceneObject.Transform.LocalScale, target, hoverLerpSpeed * step);
    }

    // It grows on its way, and turns only once the game knows what it shows.
    void FlyAndTurn(float step)
    {
        var position = Place.AnchoredPosition;
        var arrived = Vector2.Distance(position, CentrePosition) <= ArrivedPixels;
        Place.AnchoredPosition = arrived ? CentrePosition
            : Vector2.Lerp(position, CentrePosition, Math.Min(1, MoveToCenterLerpSpeed * step));
        if (arrived && cardGameBehaviour.PrizeIsKnown && !endStarted)
            Turn(step);
        ShowTurn(Maths.Lerp(SceneObject.Transform.LocalScale.Y, chosenScale.Y, Math.Min(1, hoverLerpSpeed * step)));
    }

    void Turn(float step)
    {
        angle += (TurnedDegrees - angle) * Math.Min(1, rotateLerpSpeed * step);
        if (!IsTurned)
            return;

        (angle, endStarted) = (TurnedDegrees, true);
        fx.Active = true;
        StartRoutine(EndSequence());
    }

    void Shrink(float step)
    {
        var scale = Vector3.Lerp(SceneObject.Transform.LocalScale, Vector3.Zero, Math.Min(1, hideLerpSpeed * step));
        SceneObject.Transform.LocalScale = scale;
        if (scale.X < 0.01f)
        {
            SceneObject.Active = false;
            Rest(FrameHook.Update);
        }
    }

    // The turn is drawn flat: the card narrows to its edge and widens again with its other face.
    void ShowTurn(float height)
    {
        var width = MathF.Abs(MathF.Cos(angle * MathF.PI / TurnedDegrees));
        SceneObject.Transform.LocalScale = new Vector3(height * width, height, 1);
        ShowFace(faceUp: angle > TurnedDegrees / 2);
    }

    void ShowFace(bool faceUp) => (back.Active, front.Active) = (!faceUp, faceUp);

    IEnumerable<Wait> EndSequence()
    {
        yield return Wait.UnscaledSeconds(EndSequenceSeconds);
        Rest(FrameHook.Update);
        cardGameBehaviour.StopCardGame();
    }
}
