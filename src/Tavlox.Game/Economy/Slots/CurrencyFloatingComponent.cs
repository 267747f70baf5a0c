using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Social;

namespace Tavlox.Economy;

/// <summary>
/// A coin or a gem that circles a published level until it is collected; then it bursts out, flies to its total in
/// the header and makes the header count up.
/// </summary>
public sealed class CurrencyFloatingComponent : UiComponent
{
    public enum CoinState { Rotating, GoToHUD, EXPLODE }

    // The float, the burst and the flight are reckoned in units of this many pixels of the design.
    const float PixelsPerUnit = 40;
    const float BurstLength = 0.15f, FlightPace = 0.3f, ArrivalUnits = 1;
    const int FlightOrder = 11, FewestOneByOne = 20, MostShown = 200;

    /// <summary>The reward sound now playing, shared so that many arrivals play it once.</summary>
    static AudioSource? currentSource;

    [Copied] Image sprite = null!;
    [Copied] readonly Sprite softSprite = Sprite.Named("ui/tokens:coin"), hardSprite = Sprite.Named("ui/tokens:gem");

    /// <summary>The point in the design that it floats around; once collected, the header's point on the screen.</summary>
    [Copied] Vector3 targetPos;

    public int levelID;
    [Copied] float offset1, offset2, offset3, multiplier1 = 1, multiplier2 = 1, multiplier3 = 1;
    [Copied] float scaler1 = 1, scaler2 = 1, scaler3 = 1, lambda = 0.2f, speed;
    [Copied] CoinState currentState;
    [Copied] Action? onTrajectFinished;

    /// <summary>How many pieces are on their way to the header.</summary>
    public static int InFlight { get; private set; }

    bool isHard;
    int worth;

    /// <param name="phase">Where on its orbit it starts, from 0 to 1.</param>
    public static CurrencyFloatingComponent Create(SceneObject slot, bool isHard, int worth, float phase)
    {
        var piece = new CurrencyFloatingComponent { worth = worth, offset1 = phase * MathF.Tau, targetPos = new(0, isHard ? 62 : 18) };
        slot.Containing(Theme.Token(isHard ? "gem" : "coin", isHard ? 28 : 22).At(Anchor.Centre).With(piece));
        piece.sprite = piece.Get<Image>()!;
        piece.Init(isHard);
        return piece;
    }

    /// <summary>Pieces that fly from the middle of the screen to a total that grew, unless they came from the island.</summary>
    public static void FlyFrom(Label total, bool isHard, int amount)
    {
        if (total.SceneObject.GetInParents<Canvas>() is not { } canvas || !total.SceneObject.ActiveInTree)
            return;

        var screenPoint = canvas.UiRect.ScreenRect.Center;
        for (var i = Math.Min(ComputeNbCurrenciesVFX(amount), FewestOneByOne); i > 0; i--)
        {
            var piece = new CurrencyFloatingComponent();
            canvas.SceneObject.Containing(Theme.Token(isHard ? "gem" : "coin", isHard ? 30 : 26).At(Anchor.Centre).With(piece));
            (piece.sprite, piece.targetPos) = (piece.Get<Image>()!, Centre(total.UiRect));
            piece.Init(isHard);
            piece.UiRect.MoveToScreenPoint(screenPoint);
            piece.Send();
        }
    }

    /// <summary>Shows one piece for each of a small amount, and fewer, up to 200, for more.</summary>
    public static int ComputeNbCurrenciesVFX(int nbCurrencies) =>
        nbCurrencies < FewestOneByOne ? nbCurrencies : Math.Min(MostShown, FewestOneByOne + nbCurrencies / 4);

    /// <summary>Sends the island's pieces to the header's totals; each adds its slot's worth on arrival.</summary>
    public static void CollectLootAnim(List<CurrencyFloatingComponent> pieces)
    {
        if (ProfilManagement.instance is not { } header)
            return;

        CollectLootAnim(pieces.FindAll(piece => !piece.isHard), pieces.FindAll(piece => piece.isHard),
            header.softCurrencyText.SceneObject, header.hardCurrencyText.SceneObject, [], [], isModeLevel: true);
    }

    public static void CollectLootAnim(
        List<CurrencyFloatingComponent>? coins, List<CurrencyFloatingComponent>? diamonds, SceneObject coinTarget,
        SceneObject diamondTarget, List<CurrencyFloatingComponent> coinsList, List<CurrencyFloatingComponent> diamondList,
        bool isModeLevel)
    {
        foreach (var coin in coins ?? [])
        {
            coin.targetPos = Centre(coinTarget.UiRect!);
            coinsList.Remove(coin);
            var amount = isModeLevel ? coin.worth : 1;
            coin.onTrajectFinished = () => Arrive(isHard: false, amount);
            coin.Send();
        }
        foreach (var diamond in diamonds ?? [])
        {
            diamond.targetPos = Centre(diamondTarget.UiRect!);
            diamondList.Remove(diamond);
            var amount = isModeLevel ? diamond.worth : 1;
            diamond.onTrajectFinished = () => Arrive(isHard: true, amount);
            diamond.Send();
        }
    }

    public void Init(bool isHard)
    {
        this.isHard = isHard;
        sprite.Sprite = isHard ? hardSprite : softSprite;
    }

    public void Explode()
    {
        currentState = CoinState.EXPLODE;
        StartRoutine(Burst());
    }

    public void GoToHUD()
    {
        currentState = CoinState.GoToHUD;
        StartRoutine(Flight());
    }

    protected override void OnCreate()
    {
        offset1 = offset1 != 0 ? offset1 : Rng.Range(0.1f, 100f);
        (offset2, offset3) = (Rng.Range(0.1f, 100f), Rng.Range(0.1f, 100f));
        (multiplier1, multiplier2, multiplier3) = (Rng.Range(-1f, 1f), Rng.Range(0.1f, 2f), Rng.Range(0.1f, 2f));
        (scaler1, scaler2, scaler3) = (Rng.Range(1f, 1.8f), Rng.Range(0.1f, 0.3f), Rng.Range(0.1f, 0.3f));
        lambda = Rng.Range(0.5f, 1f);
        currentState = CoinState.Rotating;
    }

    protected override void OnUpdate()
    {
        if (currentState != CoinState.Rotating)
            return;

        var t = Time.Now;
        var x = MathF.Sin(t * multiplier1 + offset1) * scaler1 + MathF.Cos(t * multiplier3 + offset3) * scaler3;
        var y = MathF.Cos(t * multiplier1 + offset1) * scaler1 + MathF.Sin(t * multiplier2 + offset2) * scaler2;
        UiRect.AnchoredPosition = new Vector2(targetPos.X + x * PixelsPerUnit, targetPos.Y + y * PixelsPerUnit);
    }

    protected override void OnDestroy()
    {
        if (currentState != CoinState.Rotating)
            InFlight--;
    }

    static Vector3 Centre(UiRect rect) => new(rect.ScreenRect.Center.X, rect.ScreenRect.Center.Y);

    static void Arrive(bool isHard, int amount)
    {
        if (currentSource is null || !currentSource.Exists || !currentSource.IsPlaying)
            currentSource = SoundManager.Instance.PlaySound(MusicManager.Instance.sfxGetRewardLevel, Camera.MainView.Position, false);
        if (isHard)
            ProfilManagement.instance?.AddHardCurrency(amount);
        else
            ProfilManagement.instance?.AddSoftCurrency(amount);
    }

    void Send()
    {
        InFlight++;
        SceneObject.Sorted(SortingLayerNames.UI, FlightOrder);
        Explode();
    }

    IEnumerable<Wait> Burst()
    {
        var progress = 0f;
        speed = Rng.Range(15f, 20f);
        var angle = Rng.Range(0f, 360f) * MathF.PI / 180;
        var up = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
        while (progress < BurstLength)
        {
            progress += Time.UnscaledDelta * lambda;
            UiRect.MoveToScreenPoint(UiRect.ScreenRect.Center + up * Time.UnscaledDelta * speed * UnitOnScreen);
            yield return Wait.Frame;
        }
        GoToHUD();
    }

    // Each frame it covers a growing share of the way left, so it starts slowly and speeds up.
    IEnumerable<Wait> Flight()
    {
        var progress = 0f;
        speed = FlightPace;
        var target = new Vector2(targetPos.X, targetPos.Y);
        while (Vector2.Distance(target, UiRect.ScreenRect.Center) >= ArrivalUnits * UnitOnScreen)
        {
            progress += Time.UnscaledDelta * speed;
            var position = UiRect.ScreenRect.Center;
            UiRect.MoveToScreenPoint(position + (target - position) * Math.Min(1, progress));
            yield return Wait.Frame;
        }
        onTrajectFinished?.Invoke();
        SceneObject.Destroy();
    }

    float UnitOnScreen => PixelsPerUnit * (UiRect.Width > 0 ? UiRect.ScreenRect.Width / UiRect.Width : 1);
}
