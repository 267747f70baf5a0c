using Tavlox.Menus;

namespace Tavlox.Journeys;

public sealed class SelectorTests
{
    // On the lessons map the keys steer the missions, so no control was selected before Escape.
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.PadStart)]
    public void Escape_on_the_lessons_map_opens_the_settings_with_their_selection_shown(Key escape)
    {
        using var game = Journey.SignedIn().Click("Menu/Learn").Wait(1).Settle();
        Assert.False(UiFocus.UsesKeys);

        game.Press(escape).Wait(1).Settle();

        Assert.True(MenuSettings.IsVisible());
        Assert.True(UiFocus.UsesKeys && UiFocus.Current is { IsInView: true }, $"{UiFocus.Selected?.Name} {UiFocus.UsesKeys}");
    }
}
