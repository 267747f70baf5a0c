using Tavlox.Api;
using Tavlox.App;
using Tavlox.Menus;

namespace Tavlox.Learning;

// When the shop tutorial comes, and what its guide says. It follows the first tutorials of the groups that take the
// adventure or the edit tutorial: their chests have just filled the player's pockets, and the shop is where they go.
// It comes on the main menu, where the shop button is, once the server holds that the account has not had it yet.
public sealed partial class TutoShop
{
    const int Over = -1, FirstGroup = 1, LastGroup = 4, CreationTutorialGroup = 1, LastCreationStep = 10;

    // From the centre of the element, in pixels of the design: above and left of the shop button, beside the tile.
    static readonly Vector2 ShopBubbleOffset = new(-160, 130), ChestBubbleOffset = new(340, 0);
    const float BubbleWidth = 420, BubbleHeight = 150;

    static bool asking;

    /// <summary>
    /// The account has not had the shop tutorial, the tutorials before it are finished, and none other runs. A player who
    /// quit one of them is spared this one too: quitting the adventure or the edit tutorial closes it on the server, and
    /// quitting the creation tutorial marks it over rather than finished.
    /// </summary>
    public static bool IsDueFor(UserData.Profile profile) =>
        MayCome() && profile.shopTutorialStep == 0
        && (profile.adventureTutorialStep is Over || profile.adventureTutorialStep >= TutoAdventureManager.nbMissions)
        && (Main.TestGroup != CreationTutorialGroup || profile.editTutorialStep >= LastCreationStep);

    // A signed-in player of a group whose road leads here, with no tutorial on the screen.
    static bool MayCome() =>
        instance is null && !Main.playAsGuest && Main.UserData.token is { Length: > 0 }
        && Main.TestGroup is >= FirstGroup and <= LastGroup && !AnotherFlowRuns();

    /// <summary>
    /// The main menu has come: the shop tutorial starts there when the server's progress says it is due. The profile
    /// held here may lag behind the end of the tutorial before, so the server is asked.
    /// </summary>
    public static void StartIfDue()
    {
        if (asking || Main.UserData.profile.shopTutorialStep != 0 || !MayCome())
            return;

        asking = true;
        ApiConnection.UserLoadProfile((answer, _) =>
        {
            asking = false;
            if (answer is UserData { profile: { } served } && IsDueFor(served) && OnMainMenu)
                Start();
        });
    }

    static bool OnMainMenu => MainSceneGuiManager.instance is { MainMenu.ActiveInTree: true };

    static void Start()
    {
        var tutorial = new TutoShop();
        Scene.Add(new SceneObject(nameof(TutoShop)).With(tutorial));
        tutorial.Init();
        tutorial.LaunchTuto();
    }

    static bool AnotherFlowRuns() =>
        Main.inFTUEFastPublish || TutoEditManager.Instance.tutoEditActivated || TutoCreateManager.instance is not null
        || ControllerSystem.Instance.isInTuto || PopupManager.Top is not null;

    // A line of the guide, standing by the element that the step lifts.
    static BubbleTuto Say(string term, SceneObject? target, Vector2 offset)
    {
        var centre = target?.UiRect?.ScreenRect.Center ?? Vector2.Zero;
        var from = Screen.Size / Canvas.ScreenScale / 2;
        var at = target is null ? Vector2.Zero : centre - from + offset;
        return InitBubble(new Vector3(at.X, at.Y, 0), Localisation.Translate(term), BubbleWidth, BubbleHeight, false, false,
            Vector3.Zero, 0, Vector2.Zero, null);
    }
}
