/*
 * Builds the profile panel, with the hero, name and customise button on the left and the rank,
 * currencies, figures and links on the right. Build joins Portrait and Facts into one popup, and
 * the two fill the component's fields through As as they go. The figures start empty or at zero
 * and are written through those fields later. The order in Build matters: the navigation's default
 * button is found from a node that Facts creates.
 */
using Tavlox.Character;
using Tavlox.Economy;
using Tavlox.Menus;
using Tavlox.Objects;

namespace Tavlox.Social;

public sealed partial class MenuProfil
{
    const float Width = 900, PortraitWidth = 250, HeroScale = 1.9f;

    /// <summary>
    /// The path ends in the name of the PopupManager member, so renaming that member changes the
    /// path as well.
    /// </summary>
    [Template(PopupManager.PanelPath + nameof(PopupManager.Profil))]
    internal static SceneObject Build()
    {
        var profile = new MenuProfil();
        var panel = Theme.Popup("Profile/Title", profile.HideProfile,
                Ui.Row(Theme.LargeGap, profile.Portrait(), profile.Facts().Grow()))
            .Width(Width).MaxSize(Width);
        panel.As(out Button close);
        // One order below the level details popin, which takes PanelOrder - 1, so that popin lies
        // over the profile. DefaultButton is read here, once the panel is complete.
        return OpenAndClosePopupManager.Around("Profil", panel, PopupManager.PanelOrder - 2).As(out profile.manager)
            .With(profile, NavigationModulePopup.For(ControllerSystem.State.Profil, profile.DefaultButton, close));
    }

    /// <summary>
    /// The achievements button, reached from the notification dot inside it. The dot must stay its
    /// direct child, or Require looks for a Button on the wrong node.
    /// </summary>
    Button DefaultButton => AchievementNotif.Parent!.Require<Button>();

    SceneObject Portrait()
    {
        // The figure is scaled by ArtPixelsPerUnit to suit the interface, then made 1.9 times
        // larger.
        var hero = new SceneObject("Hero", HeroFigure.Build(isUI: true).As(out ccm)).With(new AnimPlayerMenu()).Scaled(HeroScale * Sprite.ArtPixelsPerUnit);
        // The layers go from back to front: lawn, hero, then a clear box with only an outline, so
        // that the hero does not cover the frame. Clipping cuts off what reaches past the 250 by
        // 260 picture. The customise button shows only where PopupManager has the character panel.
        return Ui.Column(Theme.Gap,
                Ui.Stack(
                        Ui.Image("ui/backdrops:lawn", ImageMode.Covering).Stretch(),
                        Ui.Node("Stage", hero.At(0, -112)).Size(PortraitWidth, 260).As(out Character),
                        Ui.Box(Color.Clear, Theme.CardRadius, Theme.OutlineWidth).Stretch().Named("Frame"))
                    .Clipped().Size(PortraitWidth, 260).Surface(Theme.Sky, Theme.CardRadius, Theme.OutlineWidth),
                Ui.Text("", Theme.HeadingSize).Bold().SingleLine().Centred().As(out Username),
                Theme.Button("Profile/Customise", OpenCharacterScreen, "palette")
                    .Shown(PopupManager.HasPanel(nameof(PopupManager.MenuCharacter))).As(out CustomizeButtonText))
            .Width(PortraitWidth);
    }

    /// <summary>
    /// Of the four figures only the collection is given something to open. The achievement dot
    /// starts hidden, but its field is set at once, as DefaultButton depends on it.
    /// </summary>
    SceneObject Facts() =>
        Ui.Column(Theme.Gap,
            Ui.Row(Theme.Gap,
                SelectDivisionRank.Build().Grow().As(out rank),
                Theme.Button("Profile/Ranking", OpenRankingsPanel, "trophy").Small())
                .Padded(Theme.Gap + 4, 10).Surface(Theme.Sand, Theme.ButtonRadius),
            Ui.Row(Theme.Gap, Total("coin", out SoftCurrency), Total("gem", out HardCurrency)),
            Ui.Grid(2, new Vector2(290, 74), Theme.Gap,
                Stat("check", Theme.Leaf, "Profile/LevelsWon", out NbLevelSucceed),
                Stat("play", Theme.Sky, "Profile/PlaysByOthers", out NbLevelPlayByOthers),
                Stat("book", Theme.Violet, "Profile/Missions", out NbTutoSucceed),
                Stat("gift", Theme.Peach, "Profile/Collection", out NbObjectCollectionText, MenuCollection.Open)),
            Theme.Actions(
                Theme.Button("Profile/MyLevels", OpenLevelsPanel, "grid"),
                Theme.Button("Profile/Achievements", OpenAchievementsPanel, "trophy").Primary().With<AchievementBtnMenu>().Containing(
                    Ui.Box(Theme.Berry, Theme.Round, 2).Size(18).At(Anchor.TopRight, 4, 4).Named("AchievementNotif")
                        .Inactive().As(out AchievementNotif))));

    /// <summary>
    /// Shows 0 until an amount is written to the label handed out.
    /// </summary>
    static SceneObject Total(string token, out Label amount) =>
        Ui.Row(Theme.SmallGap, Theme.Token(token, 34), Ui.Text("0", Theme.PanelTitleSize).Bold().SingleLine().As(out amount))
            .Padded(Theme.Gap, 6).Surface(Theme.Night, Theme.Round).Grow();

    /// <param name="open">Makes the figure a button that opens what it counts.</param>
    static SceneObject Stat(string icon, Color colour, string term, out Label value, Action? open = null)
    {
        var stat = Ui.Row(10,
                Theme.Badge(icon, colour, 44),
                Ui.Column(0,
                    Ui.Text("", Theme.HeadingSize).Bold().SingleLine().As(out value),
                    Theme.Caption(term).SingleLine()).Grow())
            .Padded(Theme.Gap, 8).Named(term);
        // Only a figure that opens something gets the raised face with an outline and a lip; the
        // others stay flat, so that they do not look like buttons.
        return open is null ? stat.Surface(Theme.Sand, Theme.ButtonRadius)
            : stat.Face(Theme.Sand, Theme.ButtonRadius, Theme.OutlineWidth, Theme.Lip).OnClick(open);
    }
}
