/*
 * Checks the services around the game: analytics, the tracker, test groups, music and effects, the
 * input hub, the social SDK and the server's managers. Fakes or altered answers are put into
 * static slots such as Platform and Mixpanel after the game has started, and the test then
 * triggers one action and reads what was recorded. Tests of stored settings save, start the game
 * again and fetch the manager afresh, so that the value can only come from storage.
 */
using System.Text;
using System.Web;
using Tavlox.App;
using Tavlox.Core;

namespace Tavlox.Game.Tests;

public class ServiceTests
{
    [Fact]
    public void An_event_gains_the_defaults_without_losing_what_the_caller_said()
    {
        using var game = Journey.SignedIn();
        // Two separate fakes show which of the two services received what.
        var (engine, product) = (new FakeServices(), new FakeServices());
        (Platform.EngineAnalytics, Platform.ProductAnalytics) = (engine, product);

        AnalyticsCustom.sendEvent("Game", "PlayLevel", "", -1, new() { ["id"] = 42, ["category"] = "own", ["user_id"] = "own" });

        // The engine's service gets two events for one call. The first carries three properties;
        // the second carries the caller's own with the missing defaults added, all as text, so
        // category stays "own" and valeur becomes "-1".
        Assert.Equal(3, engine.Events[0].Properties.Count);
        Assert.Equal(["42", "own", "-1"], new[] { "id", "category", "valeur" }.Select(key => engine.Events[1].Properties[key]));
        // The player's id is the exception to the caller's say: "own" is replaced by the id of the
        // signed-in account.
        Assert.Equal(Main.UserData.iD, Assert.Single(product.Events).Properties["user_id"]);
    }

    [Theory]
    [InlineData("Acme\n", "Laptop 7\n", "Acme Laptop 7")]
    [InlineData(null, "Laptop 7", "Laptop 7")]
    [InlineData(null, null, "")]
    public void Analytics_name_the_computer_as_its_firmware_does_and_nothing_else(string? maker, string? model, string named)
    {
        using var game = Journey.SignedIn();
        var firmware = Directory.CreateTempSubdirectory();
        // A null leaves the file out altogether, so the reader has to cope with either or both
        // missing.
        foreach (var (file, text) in new[] { ("sys_vendor", maker), ("product_name", model) })
        {
            if (text is not null)
                File.WriteAllText(Path.Combine(firmware.FullName, file), text);
        }
        DeviceModel.FirmwareFolder = firmware.FullName;
        var product = new FakeServices();
        Platform.ProductAnalytics = product;

        AnalyticsCustom.sendEvent("Game", "PlayLevel");

        // Deleted before the check, so that a failing check leaves no folder behind.
        firmware.Delete(recursive: true);
        Assert.Equal(named, product.UserProperties["deviceModel"]);
    }

    [Fact]
    public void The_tracker_sends_nothing_without_an_endpoint_and_escaped_ascii_with_one()
    {
        using var game = Journey.Launch();
        game.Network.Tamper = exchange => exchange.Answer(200, "1");
        // No endpoint is set yet. The Single further down proves that this event was neither sent
        // nor kept for later.
        Mixpanel.SendEvent("unheard");
        (Mixpanel.Endpoint, Mixpanel.Token) = ("https://example.org", "project");

        // In this position three of the ">" signs form a base64 group of their own, "Pj4+". A plus
        // sign left unescaped in the address would be parsed as a space and the decoding would
        // fail. The token passed here must lose to the project's.
        Mixpanel.SendEvent("é>>>>", new Dictionary<string, object?> { ["token"] = "own", ["speed"] = 1.5f });

        var data = HttpUtility.ParseQueryString(Assert.Single(game.Network.Sent).Request.Address.Query)["data"]!;
        Assert.Equal(
            """{"event":"?>>>>","properties":{"distinct_id":"-1","token":"project","speed":1.5}}""",
            Encoding.ASCII.GetString(Convert.FromBase64String(data)));
    }

    [Fact]
    public void Test_groups_are_packed_into_one_number_and_read_back()
    {
        using var game = Journey.Launch();
        var tests = ABTestingManager.instance;
        (tests.ABTestings[0].defaultValue, tests.ABTestings[1].defaultValue) = (3, 1);

        // The groups 3, 1 and 1 become 10311: 100 + 3, followed by one digit for each of the
        // others. The leading 1 keeps the zero of 03 from being lost in a number.
        tests.createABTestingNumber();
        // Reading back goes through the profile, so the number has to be put there first.
        Main.UserData.profile.ABTestingNumber = tests.currentABTesting;

        Assert.Equal(10311, tests.currentABTesting);
        Assert.Equal([3, 1, 1], Enumerable.Range(0, 3).Select(ABTestingManager.GetCurrentABTestingFromProfile));
        Assert.Equal(-1, tests.GetCurrentABTestingForCategory(2));
    }

    [Fact]
    public void A_volume_set_just_before_the_game_is_closed_is_there_at_the_next_start()
    {
        using var game = Journey.SignedIn();
        game.Click("Settings").Click("Settings/Audio").Wait(0.5f).Click("Audio/Music");
        var chosen = MusicManager.Instance.musicVolume;

        game.Relaunch().WaitForMenus();

        // Shows that the click landed somewhere along the slider, so that the comparison below is
        // not between two volumes at an end of the range.
        Assert.InRange(chosen, 0.2f, 0.8f);
        Assert.Equal(chosen, MusicManager.Instance.musicVolume);
    }

    [Fact]
    public void Music_cross_fades_between_contexts_at_the_volume_that_was_stored()
    {
        using var game = Journey.AtStart();
        MusicManager.Instance.ModifySoundMusic(0.5f);
        MusicManager.Instance.SaveSound();
        game.Restart();
        // Fetched after the restart, which is when the stored volume is read.
        var music = MusicManager.Instance;

        music.ChangeMusic(MusicManager.eMusic.EDIT);
        // With nothing playing before it, the first track starts at its full volume without a
        // fade.
        Assert.Equal([("music/edit", 0.5f)], Playing());

        music.ChangeMusic(MusicManager.eMusic.PLAY);
        game.Wait(0.1f);
        // A tenth of a second in, the outgoing and incoming tracks are all part of the way; a
        // second later only the new ones remain.
        Assert.All(Playing(), source => Assert.InRange(source.Volume, 0.01f, 0.49f));
        game.Wait(1);
        Assert.Equal([("ambience/day", 0.5f), ("music/day", 0.5f)], Playing());

        // Ending a level silences its music for good: PlayMusic afterwards brings back the
        // ambience alone.
        music.StopMusic(endLevel: true);
        music.PlayMusic();
        Assert.Equal([("ambience/day", 0.5f)], Playing());

        // Sorted by name and then volume, so the order of the sources in the scene does not
        // matter.
        List<(string Name, float Volume)> Playing() =>
            [.. music.GetAllInChildren<AudioSource>().Where(source => source.IsPlaying)
                .Select(source => (source.Clip!.Name, source.Volume)).Order()];
    }

    [Fact]
    public void The_hub_reports_the_mouse_and_lets_escape_fall_back_on_back()
    {
        using var game = Journey.AtStart().MoveTo(new(5, 5));
        var heard = new List<string>();
        InputManager.MouseLeftDown += () => heard.Add("down");
        InputManager.MouseLeft += () => heard.Add("held");
        InputManager.MouseLeftUp += () => heard.Add("up");
        InputManager.MouseRightDown += () => heard.Add("right");
        InputManager.Back += () => heard.Add("back");
        // With no listener left on Escape, the first press is passed to Back. Once a listener is
        // added, the second press reaches it and Back stays quiet.
        InputManager.ClearEscape();

        game.Press(Key.Escape);
        InputManager.Escape += () => heard.Add("escape");
        game.Press(Key.Escape).Hold(Key.MouseLeft).Step(2).Release(Key.MouseLeft).Press(Key.MouseRight);

        Assert.Equal(["back", "escape", "down", "held", "held", "up", "right"], heard);
    }

    [Fact]
    public void The_social_sdk_hears_of_the_launch_and_then_of_every_event()
    {
        using var game = Journey.Launch();
        var sdk = new FakeServices();
        Platform.Social = sdk;
        // Sent before the launch has been reported, so it must not reach the SDK at all.
        AnalyticsCustom.sendEvent("Game", "TooEarly");

        game.WaitForMenus();
        AnalyticsCustom.sendEvent("Game", "PlayLevel", "", 7);

        Assert.Equal(["activated", "PlayLevel: 7"], sdk.Messages);
    }

    [Fact]
    public void Effects_play_at_the_stored_volume_and_clear_up_after_themselves()
    {
        using var game = Journey.AtStart();
        MusicManager.Instance.ModifySoundEffect(0.25f);
        MusicManager.Instance.SaveSound();
        game.Restart();

        var source = SoundManager.Instance.PlaySound(MusicManager.Instance.sfxLose)!;

        Assert.Equal((true, 0.25f), (source.IsPlaying, source.Volume));
        // The source has to remove itself when its clip is over; otherwise this wait never
        // succeeds.
        game.WaitUntil(() => !source.Exists);
    }

    [Fact]
    public void The_servers_managers_that_a_button_switched_off_come_back_with_a_sign_in()
    {
        using var game = Journey.SignedIn();
        // Taken while the group can be found, and used again after the button and after the
        // sign-in, so both checks look at the same managers.
        var managers = ManagerEnabler.FindServerGroup()!.SceneObject.Children;

        SceneObject.Create("Button").Add<ServerDependantManagerBtnDisable>().OnClick();
        Assert.DoesNotContain(managers, manager => manager.Active);

        Main.ReAuthentificate();
        game.Settle();
        Assert.All(managers, manager => Assert.True(manager.Active));
    }
}
