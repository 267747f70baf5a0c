using Tavlox.Learning;

namespace Tavlox.Testing;

// The helper of a mission, whose words hold the level still until the player closes them.
public sealed partial class Journey
{
    const int MostHelperWords = 5;

    /// <summary>Closes whatever the mission's helper is saying, one click for each of its words in a row.</summary>
    public Journey CloseHelpersWords()
    {
        for (var said = 0; said < MostHelperWords && CanClick("InterventionBubble"); said++)
            WaitUntil(() => LessonsManager.instance!.helpCharacter.clickable).Click("InterventionBubble").Wait(0.4f);
        return this;
    }
}
