namespace Tavlox.Engine.Tests;

public class LocalisationTests : EngineTest
{
    [Fact]
    public void A_term_falls_back_on_English_and_an_unknown_one_is_empty()
    {
        Assert.True(Content.Mount("text", ArtTest.Zip("ru.tsv", "Settings\tНастройки\n")));
        Localisation.Language = "ru";

        Assert.Equal(("Настройки", "Space"), (Localisation.Translate("Settings"), Localisation.Translate("Keyboard/Space")));
        Assert.Equal(("", "nothing"), (Localisation.Translate("nothing"), Localisation.TranslateOrTerm("nothing")));
    }
}
