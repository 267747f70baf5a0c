using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Economy;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Social;

/// <summary>The header: in the menus the player's name and currencies, in a level the dial of fairies.</summary>
public sealed partial class ProfilManagement : Component
{
    /// <summary>Above the menus' screens; a popup of a screen takes a higher order, so that its dim covers the header.</summary>
    internal const int SortingOrder = 10;
    const float PillHeight = 42;
    const float FaceScale = 52f / HudLayout.MedalSize;

    /// <summary>Null in a level, as are the other parts of the menus' header.</summary>
    public Label? userName;
    public Label softCurrencyText = null!, hardCurrencyText = null!;

    Image division = null!;
    SceneObject avatarTundo = null!, avatarPufflins = null!;
    Routine? softCount, hardCount;
    readonly BtnProfil profileButton = new();
    readonly List<HeroPortrait> faces = [];

    public static ProfilManagement? instance { get => field.OrNull(); private set; }

    bool IsInMenus => userName is not null;

    public static SceneObject Build()
    {
        var header = new ProfilManagement();
        var totals = Ui.Row(Theme.Gap,
            Ui.Row(Theme.SmallGap,
                    header.Avatar().At(Anchor.Left, -4),
                    Ui.Text("", Theme.ButtonSize).Bold().SingleLine().MaxSize(170).As<Label>(out header.userName),
                    Ui.Image((Sprite?)null).Size(40, 34).As(out header.division))
                .Padded(new Insets(56, 0, 8, 0)).Height(PillHeight).Surface(Theme.Deep, Theme.Round)
                .With(header.profileButton).OnClick(header.profileButton.OpenProfil).Named("Player"),
            Total("coin", out header.softCurrencyText),
            Total("gem", out header.hardCurrencyText));
        return Ui.Canvas("Hud", SortingLayerNames.UI, SortingOrder, totals.At(Anchor.TopRight, -24, -14)).With(header);
    }

    /// <summary>
    /// With <paramref name="refreshHUD"/> the totals jump to the profile's; <paramref name="fromXP"/> leaves them.
    /// </summary>
    public void SetHudFromFamily(bool refreshHUD, bool fromXP)
    {
        if (!IsInMenus)
            return;

        SceneObject.Active = true;
        AchievementManager.Instance.CheckNotif();
        var profile = Main.UserData.profile;
        if (refreshHUD && !fromXP)
        {
            Write(softCurrencyText, profile.softCurrency, softCount);
            Write(hardCurrencyText, profile.hardCurrency, hardCount);
        }
        userName!.Text = Main.UserData.username ?? "";
        ShowHero();
        SetDivision(SelectDivisionRank.DivisionOf(profile.rank));
    }

    public void UpdateCurrenciesFromUserData()
    {
        AddSoftCurrency(0);
        AddHardCurrency(0);
    }

    /// <summary>Counts towards the profile's total, which holds the amount already.</summary>
    public void AddSoftCurrency(int amount) => CountTo(softCurrencyText, Main.UserData.profile.softCurrency, ref softCount);

    /// <inheritdoc cref="AddSoftCurrency"/>
    public void AddHardCurrency(int amount) => CountTo(hardCurrencyText, Main.UserData.profile.hardCurrency, ref hardCount);

    public void SetDivision(int currentDivision) => division.Sprite = SelectDivisionRank.MedalOf(currentDivision);

    /// <summary>Draws the face as the first local player is dressed now.</summary>
    public void ShowHero() => faces.ForEach(face => face.Show(null, 0));

    public void SwitchHUD() => avatarPufflins.Active = !(avatarTundo.Active = Settings.universe == Universe.tundo);

    /// <summary>Moves a total a tenth of the way and one more in each frame.</summary>
    public static IEnumerable<Wait> currencyAnime(Label text, int value, int target)
    {
        while (value != target)
        {
            value += Math.Sign(target - value) + (target - value) / 10;
            text.Text = IntDisplay.separateNumbers(value);
            yield return Wait.Frame;
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        if (!IsInMenus)
            return;

        SwitchHUD();
        SetHudFromFamily(true, false);
    }

    protected override void OnStart() => SceneObject.Active = !IsInMenus || (ApiConnection.dataLoaded && SceneObject.Active);

    static SceneObject Total(string token, out Label text) =>
        Ui.Row(Theme.SmallGap,
                Theme.Token(token, 32),
                Ui.Text("0", 19).Bold().SingleLine().Aligned(Anchor.Right).Grow().As(out text))
            .Padded(new Insets(7, 0, 18, 0)).MinSize(124).Height(PillHeight).Surface(Theme.Deep, Theme.Round)
            .Named(token + "Total");

    static void Write(Label text, int value, Routine? count)
    {
        count?.Stop();
        text.Text = IntDisplay.separateNumbers(value);
    }

    SceneObject Avatar() =>
        Ui.Node("AvatarBackground",
                Head("AvatarHeadTundo", Theme.Peach).As(out avatarTundo),
                Head("AvatarHeadPufflins", Theme.Sky).As(out avatarPufflins),
                Ui.Box(Theme.Berry, Theme.Round, 2).Size(16).At(Anchor.TopRight).Named("AchievementNotif").Inactive())
            .Size(52);

    SceneObject Head(string name, Color backdrop) =>
        Ui.Box(backdrop, Theme.Round, Theme.OutlineWidth, Face()).Stretch().Named(name);

    // The in-level portrait, scaled from its medal down to the header's circle.
    SceneObject Face()
    {
        var node = HeroPortrait.Build();
        var face = node.Require<HeroPortrait>();
        face.scale *= FaceScale;
        face.headAt *= FaceScale;
        faces.Add(face);
        return node.Stretch();
    }

    void CountTo(Label text, int target, ref Routine? count)
    {
        if (!IsInMenus)
            return;

        count?.Stop();
        if (IsRunning && int.TryParse(text.Text.Replace(" ", ""), out var shown))
        {
            if (target > shown && CurrencyFloatingComponent.InFlight == 0)
                CurrencyFloatingComponent.FlyFrom(text, text == hardCurrencyText, target - shown);
            count = StartRoutine(currencyAnime(text, shown, target));
        }
        else
        {
            Write(text, target, null);
        }
    }
}
