/*
 * Moves a player's tutorial steps on request and answers with the player's profile. Advance, Reset
 * and Abort differ only in the function they hand to Change, which picks the step by the form's
 * TutorialType, applies the function to it and stores the result on the player.
 */
namespace Tavlox.Server.Progress;

/// <summary>A player's step in each tutorial.</summary>
static class Tutorials
{
    public const int Over = -1;

    const int LastAdventureStep = 5;

    // The creation tutorial has ten steps; its end, or leaving it, brings the chest of the first achievement's first level.
    const int CreationTutorialEnd = 10, CreationTutorialAchievement = 1;
    const int LastStep = 1000;

    /// <summary>
    /// A tutorial that is over stays so, since -1 + 1 would start it again at 0. Other steps stop
    /// at the last: an adventure step of 5 gives min(6, 5) = 5.
    /// </summary>
    public static object Advance(Call call) => Change(call, (step, last) => step == Over ? Over : Math.Min(step + 1, last));

    public static object Reset(Call call) => Change(call, (_, _) => 0);

    public static object Abort(Call call) => Change(call, (_, _) => Over);

    public static bool EarnsFirstAchievement(Player player, int achievement, int level) =>
        achievement == CreationTutorialAchievement && level == 1
        && player.EditTutorialStep is Over or >= CreationTutorialEnd;

    static object Change(Call call, Func<int, int, int> next)
    {
        var player = call.Player;
        // Type 2 and other unlisted numbers are refused before a step changes.
        switch (call.Form.Int("TutorialType"))
        {
            case 1: player.EditTutorialStep = next(player.EditTutorialStep, LastStep); break;
            case 3: player.AdventureTutorialStep = next(player.AdventureTutorialStep, LastAdventureStep); break;
            case 4: player.ShopTutorialStep = next(player.ShopTutorialStep, LastStep); break;
            case 5: player.FastPublishStep = next(player.FastPublishStep, LastStep); break;
            default: throw new Refusal("No such tutorial.");
        }

        return new { ApiUserData = PlayerJson.Profile(call) };
    }
}
