namespace Tavlox.Game.Tests;

public sealed class EndScreenFiguresTests : IDisposable
{
    // The language is a setting of the test process's shared data folder: later tests must find English there.
    public void Dispose() => Localisation.Language = Localisation.English;

    [Theory]
    [InlineData("en", 40, "40.00%")]
    [InlineData("en", 66.666f, "66.67%")]
    [InlineData("fr-FR", 40, "40,00%")]
    [InlineData("ru", 66.666f, "66,67%")]
    [InlineData("zh-CN", 0, "0.00%")]
    public void The_tutorials_progress_has_two_decimals_in_the_languages_manner(string language, float percent, string shown)
    {
        Localisation.Language = language;

        Assert.Equal(shown, FinishLessonManager.Percent(percent));
    }
}
