/*
 * Mirrors one character's health, respawn wait and kills on screen. Initialize must come first: it
 * builds a pair of pictures per point of maximum health, and until then OnUpdate finds no
 * Character and returns. From then on OnUpdate compares the character's health with lastHealth
 * each frame and calls UpdateLife on a difference. The countdown label's Active flag doubles as
 * state: UpdateLife raises it and OnUpdate refreshes the countdown while it is up.
 */
using Tavlox.Character;
using Tavlox.Economy;
using Tavlox.Objects;

namespace Tavlox.Runtime;

/// <summary>One player's hearts, portrait, respawn countdown and kills.</summary>
public sealed partial class HealthBar : Component
{
    const float HeartSeconds = 0.3f;

    public SceneObject hearthContainer = null!;
    public HeroPortrait head = null!;
    [Copied] Label timerText = null!, killCounter = null!;
    readonly float speedFade = 2;

    /// <summary>
    /// The full pictures, laid over the empty ones; index i shows health point i + 1.
    /// </summary>
    readonly List<SceneObject> hearthList = [];
    int lastHealth;
    int killCount;
    string? shownCountdown;

    public CharacterBehavior? Character { get; private set; }

    public void Initialize(CharacterBehavior character)
    {
        Character = character;
        // Matches the hearts, drawn full below; a character with less health loses the surplus at
        // the next OnUpdate.
        lastHealth = character.DefaultBehaviorParameters.MaxHealth;
        hearthContainer.DestroyChildrenNow();
        hearthList.Clear();
        for (var i = 0; i < lastHealth; i++)
        {
            hearthContainer.Containing(Ui.Image("hud/play:heart_empty").Size(HeartWidth, HeartHeight)
                .Containing(Ui.Image("hud/play:heart").Stretch().Named("Full").As(out var full)));
            hearthList.Add(full);
        }

        timerText.SceneObject.Active = false;
        head.Show(null, character.PlayerId);
        ShowHead(alive: true);
        ResetKills();
        ShowKills(LevelManager.Instance.IsPVPActive);
    }

    public void IncreaseKills(int amount)
    {
        // The total stops at zero: 2 kills changed by -5 give 0.
        killCount = Math.Max(0, killCount + amount);
        killCounter.Text = killCount.ToString();
    }

    public void ResetKills() => IncreaseKills(-killCount);

    public void ShowKills(bool shown) => killCounter.SceneObject.Active = shown;

    protected override void OnUpdate()
    {
        if (!Character.Exists)
            return;

        if (Character.CurrentHealth != lastHealth)
            UpdateLife(Character.CurrentHealth);
        if (timerText.SceneObject.Active)
            UpdateCountdown(Character.GetRemainingTimeBeforeRespawn());
    }

    static void ModifyLife(SceneObject heart, bool isShow)
    {
        if (Camera.Main?.ScreenToPlane(heart.UiRect!.ScreenRect.Center) is { } behindHeart)
            FxCreator.AddFX("SoftFightAction", behindHeart);
        Tween.Scale(heart, isShow ? Vector3.One : Vector3.Zero, HeartSeconds).Eased(Ease.OutBack);
    }

    void UpdateLife(int newLife)
    {
        for (var i = 0; i < hearthList.Count; i++)
        {
            // True where a heart's state changes: from 3 health to 1, hearts 1 and 2 shrink and
            // heart 0 is left alone.
            if (i < newLife != i < lastHealth)
                ModifyLife(hearthList[i], i < newLife);
        }

        lastHealth = newLife;
        timerText.SceneObject.Active = newLife <= 0 && PlayerManager.Instance.IsMultiplayer;
        ShowHead(alive: newLife > 0);
    }

    void UpdateCountdown(string seconds)
    {
        // A win hides the label, which also ends these calls until UpdateLife raises it again.
        timerText.SceneObject.Active = !LevelManager.hasWon;
        if (seconds != shownCountdown)
            timerText.Text = $"{Localisation.Translate("RESPAWN_MULTI")} {shownCountdown = seconds}";
    }

    void ShowHead(bool alive)
    {
        // A fade still running would go on darkening the tint that is reset next.
        Tween.StopAll(head);
        head.Tint = Color.White;
        if (!alive)
            Tween.Value(head, 0, 1, 1 / speedFade, fade => head.Tint = Color.Lerp(Color.White, Color.Black, fade));
    }
}
