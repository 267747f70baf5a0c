/*
 * Checks that preferences survive a save, that unreadable files are kept aside, and that paths
 * stay within the data folder. Each test opens a new temporary folder, which is deleted
 * afterwards.
 */
namespace Tavlox.Engine.Tests;

public sealed class PrefsTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tavlox-");

    public PrefsTests() => DataFolder.Open(folder.FullName);

    static string SettingsFile => DataFolder.PathOf("settings.json");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Saved_values_come_back_from_a_file_that_only_its_owner_can_read()
    {
        Prefs.SetString("token", "é\"x");
        Prefs.SetFloat("volume", 0.25f);
        Prefs.SetInt("gone", 1);
        Prefs.Delete("gone");
        Prefs.Save();

        // Opens the folder again so that the values come from the file and not from memory.
        DataFolder.Open(folder.FullName);

        // The deleted key is absent, so its fallback of 7 is returned.
        Assert.Equal(("é\"x", 0.25f, 7), (Prefs.GetString("token"), Prefs.GetFloat("volume"), Prefs.GetInt("gone", 7)));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SettingsFile));
    }

    [Theory]
    [InlineData("{\"token\": ")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_damaged_file_is_set_aside(string damage)
    {
        File.WriteAllText(SettingsFile, damage);

        // The damaged file was written after the folder was opened, so this first query is what
        // reads it and moves it aside.
        Assert.False(Prefs.Has("token"));
        Assert.Equal(damage, File.ReadAllText(SettingsFile + ".damaged"));
    }

    [Fact]
    public void No_path_leads_out_of_the_data_folder() =>
        Assert.Throws<ArgumentException>(() => DataFolder.PathOf("../elsewhere"));
}
