/*
 * Damages files in the game's data folder while it is closed and checks that it can still be used.
 * One test writes broken copies over a file in turn and expects the game to keep the broken bytes
 * under a .damaged name and put other content in their place. The other leaves the files well
 * formed but fills them with absurd numbers, then repairs them through the settings screens.
 */
using System.Text.RegularExpressions;
using Tavlox.Runtime;

namespace Tavlox.Journeys.Faults;

public sealed class DamagedFileTests
{
    /// <summary>Emptied, cut short, wiped, and with a hole in it.</summary>
    static byte[][] DamagedCopies(byte[] file) =>
    [
        [],
        file[..(file.Length / 2)],
        new byte[file.Length],
        [.. file[..(file.Length / 3)], .. new byte[16], .. file[(file.Length / 3 + 16)..]],
    ];

    [Theory]
    [InlineData("settings.json")]
    [InlineData("KeyBindings.xml")]
    [InlineData("ld_ai.*.zip")]
    public void A_damaged_file_is_set_aside_and_the_game_starts(string name)
    {
        using var game = Journey.SignedIn();
        var path = Directory.GetFiles(game.DataPath, name, SearchOption.AllDirectories).Single();

        // The file is read once, before the first damage, so the copies all come from the intact
        // content.
        foreach (var damaged in DamagedCopies(File.ReadAllBytes(path)))
        {
            game.Relaunch(whileClosed: () => File.WriteAllBytes(path, damaged)).WaitForMenus();

            Assert.True(game.CanClick("Menu/Play") || game.CanClick("Start/Start"));
            Assert.Equal(damaged, File.ReadAllBytes(path + ".damaged"));
            Assert.NotEqual(damaged, File.ReadAllBytes(path));
        }
    }

    [Theory]
    [InlineData("-1")]
    [InlineData("77")]
    [InlineData("2147483647")]
    public void Well_formed_files_full_of_nonsense_can_be_put_right_in_the_game(string nonsense)
    {
        using var game = Journey.SignedIn().OpenNewLevel().Pick("Dirt").BackToMenus();

        game.Relaunch(whileClosed: () =>
        {
            // The lookarounds keep the colon and quotes, so with 77 the text "a":"80" becomes
            // "a":"77". Numbers of more than four digits are left alone.
            Replace(game, "settings.json", """(?<=:")-?\d{1,4}(?=")""", nonsense);
            Replace(game, "KeyBindings.xml", """(?<==")-?\d+(?=")""", nonsense);
        });

        // The controls are reset before the run, since the right key can be relied on only once
        // its binding is restored.
        game.WaitForMenus().Click("Settings").Click("Settings/Video").Click("SettingsBack").Click("Settings/Controls")
            .Click("ControlsReset").OpenLevel().Click("EditorPlay").Wait(2).HoldFor(Key.Right, 0.2f);
        Assert.True(PlayerManager.Instance.Players[0].Transform.Position.X > 7);
    }

    static void Replace(Journey game, string file, string pattern, string replacement)
    {
        var path = Path.Combine(game.DataPath, file);
        File.WriteAllText(path, Regex.Replace(File.ReadAllText(path), pattern, replacement));
    }
}
