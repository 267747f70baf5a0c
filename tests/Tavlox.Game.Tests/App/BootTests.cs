/*
 * Follows the boot from launch to menus: which bundles it downloads, when the cache spares it
 * that, and how it recovers from a lost request or a stopped server. Downloads reads the bundle
 * requests from the network record in the order they were sent, and Zip builds a bundle in memory.
 * Handlers must be in place before the boot is stepped to the menus, since the downloads happen on
 * the way there.
 */
using System.IO.Compression;
using Tavlox.Api;
using Tavlox.App;

namespace Tavlox.Game.Tests;

public class BootTests
{
    [Fact]
    public void The_game_boots_from_a_list_that_holds_every_boot_method_and_template_it_declares() =>
        Assert.Empty(BootLists.Differences(typeof(Main).Assembly));

    [Fact]
    public void The_second_launch_signs_in_by_itself_and_downloads_nothing()
    {
        using var game = Journey.SignedIn("Alice");
        // The first launch has no cache and fetches the whole list, in its order.
        Assert.Equal(RessourcesBank.assetBundleList, Downloads(game));

        game.Restart();

        // Restart begins a new record of sent requests, so this sees the second launch only.
        Assert.Empty(Downloads(game));
        Assert.Equal("Alice", Main.UserData.username);
        Assert.True(ApiConnection.dataLoaded);
    }

    [Fact]
    public async Task A_greeting_asks_the_server_for_the_versions_that_the_boot_asks_for_first()
    {
        using var game = Journey.Launch();

        var greeting = (await ApiConnection.Greet(game.ServerAddress)).Answer!;

        Assert.Equal(RessourcesBank.assetBundleList,
            Json.Parse(greeting.Body).RequireArray("ApiInfoAssetBundle").Items.Select(record => record.Text("device")));
    }

    [Fact]
    public void A_damaged_or_outdated_bundle_is_downloaded_again_and_replaces_the_cached_one()
    {
        using var game = Journey.AtStart();
        var cache = new DirectoryInfo(Path.Combine(game.DataPath, "bundles"));
        // One bundle keeps its name but has unreadable contents; the other is intact but carries
        // another version in its file name. Each must be noticed on its own.
        File.WriteAllText(cache.GetFiles("ld_ai.*").Single().FullName, "not a zip");
        cache.GetFiles("emots.*").Single().MoveTo(Path.Combine(cache.FullName, "emots.-7.zip"));

        game.Restart();

        Assert.Equal(["ld_ai", "emots"], Downloads(game));
        // The count shows that the outdated file was replaced and not left beside the new one.
        Assert.Equal(RessourcesBank.assetBundleList.Length, cache.GetFiles("*.zip").Length);
    }

    [Fact]
    public void What_only_a_bundle_holds_is_found_by_its_path_in_any_case_and_as_its_own_kind()
    {
        const string Box = "viewBox='0 0 8 8'";
        using var game = Journey.Launch();
        var bundle = Zip(
            ("Faces/Big.Smile.svg", $"<svg xmlns='http://www.w3.org/2000/svg' {Box}/>"),
            ("Moods_Atlas.svg",
                $"<svg xmlns='http://www.w3.org/2000/svg'><symbol id='Glad' {Box}/><symbol id='Sad' {Box}/></svg>"));
        game.Network.On("emots", exchange => exchange.Answer(200, bundle));

        game.WaitForMenus();

        // Keys ignore case and the dots within a file name, so Big.Smile is found as bigsmile. A
        // colon picks one symbol out of an atlas.
        Assert.All(["faces/bigsmile", "MOODS_atlas:glad"], key => Assert.True(RessourcesBank.GetAsset<Sprite>(key)!.Exists));
        // The path exists but holds a sprite; asking for it as another kind gives null, just like
        // an unknown path.
        Assert.Null(RessourcesBank.GetAsset<SceneObject>("faces/bigsmile"));
        Assert.Null(RessourcesBank.GetAsset<Sprite>("faces/frown"));
    }

    [Theory]
    [InlineData("getAllInfoAssetBundle", "BootNoServer", "BootRefresh")]
    [InlineData("ld_object", "BootDownloadFailed", "BootRetry")]
    public void A_lost_request_shows_a_panel_whose_button_recovers(string lost, string panel, string button)
    {
        using var game = Journey.Launch();
        game.Network.On(lost, exchange => exchange.Drop());

        game.WaitFor(panel).Wait(2).Screenshot($"boot-{panel}");
        Assert.True(BootScene.IsActive);

        // Clearing Tamper also ends the drop that On set up, so the button's new request can
        // succeed.
        game.Network.Tamper = null;
        game.Click(button).Wait(0.1f).Screenshot("boot").WaitForMenus();
    }

    [Fact]
    public void A_server_that_is_down_shows_the_panel_until_a_refresh_finds_it()
    {
        using var game = Journey.Launch().StopServer();

        // The steps after the click let the old panel go, so that the second wait is for the panel
        // of the failed refresh.
        game.WaitFor("BootNoServer").Click("BootRefresh").Step(5).WaitFor("BootNoServer");

        game.RestartServer().Click("BootRefresh").WaitForMenus();
    }

    static byte[] Zip(params (string Name, string Text)[] files)
    {
        using var bytes = new MemoryStream();
        // The archive must be disposed before the bytes are taken, because the zip directory is
        // written only then.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, text) in files)
            {
                // Closed at the end of each round, since an archive being created allows only one
                // open entry at a time.
                using var entry = new StreamWriter(archive.CreateEntry(name).Open());
                entry.Write(text);
            }
        }

        return bytes.ToArray();
    }

    static IEnumerable<string> Downloads(Journey game) =>
        game.Network.Sent.Select(exchange => exchange.Name).Where(RessourcesBank.assetBundleList.Contains);
}
