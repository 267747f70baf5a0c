using Tavlox.App;

namespace Tavlox.Social.Old;

/// <summary>
/// The profile screen of earlier versions, at rest: the menu scene holds none, so <see cref="instance"/> stays null and
/// the shell's refresh after a profile load reaches nothing.
/// </summary>
public sealed class MenuProfil : Component
{
    public Label? username, softCurrencyText, hardCurrencyText, level;

    public static MenuProfil? instance { get => field.OrNull(); private set; }

    public static bool IsVisible() => instance is { SceneObject.Active: true };

    public void Init()
    {
        var player = Main.UserData;
        username?.Text = player.username ?? "";
        softCurrencyText?.Text = player.profile.softCurrency.ToString();
        hardCurrencyText?.Text = player.profile.hardCurrency.ToString();
        level?.Text = player.profile.level.ToString();
    }

    public void Hide() => SceneObject.Active = false;

    protected override void OnCreate() => instance = this;
}
