using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Game.Tests;

public sealed class LevelNameTests : IDisposable
{
    const string GuideName = "First Level";
    const int Guide = TutorialLevelSlot.TemplateLevelId, OwnLevel = 0;

    // The language is a setting of the test process's shared data folder: later tests must find English there.
    public void Dispose() => Localisation.Language = Localisation.English;

    [Theory]
    [InlineData("ru", GuideName, Guide, "Первый уровень")]
    [InlineData("fr-FR", GuideName, Guide, "Premier niveau")]
    [InlineData("en", GuideName, Guide, GuideName)]
    [InlineData("ru", GuideName, OwnLevel, GuideName)]
    [InlineData("ru", "Mossy Leap", Guide, "Mossy Leap")]
    [InlineData("ru", "MyFirstLevel", OwnLevel, "Мой первый уровень")]
    public void The_guides_first_level_shows_its_name_in_the_players_language_until_the_player_names_it(
        string language, string name, int copiedFrom, string shown)
    {
        Localisation.Language = language;

        Assert.Equal(shown, LevelElement.NameOf(new LevelData { name = name, copiedFromId = copiedFrom }));
    }

    // The publish box offers the shown name only where a level's name may be that long.
    [Fact]
    public void The_guides_first_level_name_fits_a_published_name_in_every_language()
    {
        foreach (var language in Localisation.Languages)
        {
            Localisation.Language = language;
            var shown = LevelElement.NameOf(new LevelData { name = GuideName, copiedFromId = Guide });
            Assert.InRange(shown.Length, 1, 15);
        }
    }
}
