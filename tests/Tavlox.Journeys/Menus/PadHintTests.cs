/*
 * Walks through five menu screens with a gamepad connected, in every language and at three window
 * sizes, and looks for button hints that lie over a control they do not belong to. Look lets a
 * screen settle, photographs it and adds what CoveredControls finds to one list, which must be
 * empty at the end.
 */
using Tavlox.Menus;

namespace Tavlox.Journeys;

public sealed class PadHintTests
{
    static readonly (int Width, int Height)[] Sizes = [(1024, 768), (1280, 720), (1920, 1080)];

    public static TheoryData<string> Languages => [.. Localisation.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_gamepad_hints_cover_no_control_of_the_menus(string language)
    {
        using var game = Journey.SignedIn();
        Localisation.Language = language;
        Input.Devices.Pads[0].Connected = true;

        // Gathered over all sizes, so that one failure names every overlap by screen and size.
        var covered = new List<string>();
        foreach (var (width, height) in Sizes)
        {
            // The same game is resized, so each round has to end on the main menu, where the next
            // one begins.
            Screen.Resize(width, height);
            void Look(string screen)
            {
                // The wait between the two settles gives the screen time to come to rest before
                // rectangles are compared.
                game.Settle().Wait(0.6f).Settle().Screenshot($"pad-hints-{screen}-{width}-{language}");
                covered.AddRange(CoveredControls().Select(pair => $"{screen} {width}x{height}: {pair}"));
            }

            Look("main");
            game.Click("Menu/Create");
            Look("island");
            game.Click("Back");
            game.Click("Menu/Play");
            Look("browser");
            game.Click("Back");
            game.Click("Menu/Shop");
            Look("shop");
            game.Click("Close");
            game.Click("Player");
            Look("profile");
            game.Click("Close").Settle();
        }
        Assert.Empty(covered);
    }

    /// <summary>"hint over control" for each control that a shown hint lies over, other than the one it belongs to.</summary>
    static IEnumerable<string> CoveredControls() =>
        from sign in Canvas.Live.Where(canvas => canvas.IsRoot).SelectMany(canvas => canvas.GetAllInChildren<PadSign>())
        let hint = sign.SceneObject.Require<UiRect>().ScreenRect
        from control in Control.Live
        where control.SceneObject.ActiveInTree && control.IsInteractable && !sign.SceneObject.IsWithin(control.SceneObject)
            && (control.IsInView || Canvas.HitAt(control.UiRect.ScreenRect.Center)?.IsWithin(sign.SceneObject) == true)
            && control.UiRect.ScreenRect.Overlaps(hint)
        select $"{sign.SceneObject.Name} over {control.SceneObject.Name}";
}
