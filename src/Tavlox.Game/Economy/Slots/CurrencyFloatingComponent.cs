namespace Tavlox.Economy;

/// <summary>A coin or a gem that circles a published level until it is collected.</summary>
public sealed class CurrencyFloatingComponent : UiComponent
{
    const float TurnSeconds = 7, FlightSeconds = 0.6f, StaggerSeconds = 0.06f;
    const int FlightOrder = 11;

    static readonly Vector2 CoinOrbit = new(78, 16), GemOrbit = new(44, 8);

    public int levelID;

    bool isHard;
    int worth;
    float phase;

    /// <param name="phase">Where on its orbit it starts, from 0 to 1.</param>
    public static CurrencyFloatingComponent Create(SceneObject slot, bool isHard, int worth, float phase)
    {
        var piece = new CurrencyFloatingComponent { isHard = isHard, worth = worth, phase = phase };
        slot.Containing(Theme.Token(isHard ? "gem" : "coin", isHard ? 28 : 22).At(Anchor.Centre).With(piece));
        return piece;
    }

    /// <summary>Flies the pieces to the header's totals, one after the other.</summary>
    public static void CollectLootAnim(List<CurrencyFloatingComponent> pieces)
    {
        MenuSounds.Play(MusicManager.Instance.sfxGetRewardLevel);
        foreach (var (place, piece) in pieces.Index())
            piece.FlyTo(ProfilManagement.instance!, place * StaggerSeconds);
    }

    protected override void OnUpdate()
    {
        var (angle, orbit) = (MathF.Tau * (phase + Time.Now / TurnSeconds), isHard ? GemOrbit : CoinOrbit);
        UiRect.AnchoredPosition = new Vector2(MathF.Cos(angle) * orbit.X, MathF.Sin(angle) * orbit.Y + (isHard ? 62 : 18));
    }

    void FlyTo(ProfilManagement header, float delay)
    {
        Enabled = false;
        SceneObject.Sorted(SortingLayerNames.UI, FlightOrder);
        var (from, to) =
            (UiRect.ScreenRect.Center, (isHard ? header.hardCurrencyText : header.softCurrencyText).UiRect.ScreenRect.Center);
        Tween.Value(SceneObject, 0, 1, FlightSeconds, progress => UiRect.MoveToScreenPoint(from + (to - from) * progress))
            .Delayed(delay).Eased(Ease.InBack).Then(() => Arrive(header));
    }

    void Arrive(ProfilManagement header)
    {
        if (isHard)
            header.AddHardCurrency(worth);
        else
            header.AddSoftCurrency(worth);
        SceneObject.Destroy();
    }
}
