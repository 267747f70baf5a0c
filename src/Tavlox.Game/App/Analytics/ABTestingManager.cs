/*
 * Chooses the player's test groups and keeps them in step with the server. On creation it draws a
 * group for each test and packs them into currentABTesting. Once a profile is loaded,
 * setPlayerABTestingNumber either replaces that draw with the profile's groups or sends the draw
 * to the server. The position of a test in ABTestings is its category number, both in lookups and
 * inside the packed number.
 */
using Tavlox.Api;
using Tavlox.Core;

namespace Tavlox.App;

/// <summary>
/// Puts the player in one group of each test. The server keeps the groups as one number: a 1, then each category's index
/// and group as two digits, so groups 3 and 1 make 10311.
/// </summary>
public sealed class ABTestingManager : Singleton<ABTestingManager>
{
    /// <summary>
    /// Cast to an index into ABTestings, so the order here must match the order there.
    /// </summary>
    public enum ABCategories { ABTesting, ABTestingAdventurePresence }

    /// <summary>One test, and the group that the player is in.</summary>
    [CopiedByValue]
    public sealed class ABTestingInfo
    {
        public string name = "";
        public bool DisableRandom;
        /// <summary>
        /// Each group must be a single digit from 0 to 9, since the packed number gives it one
        /// decimal place.
        /// </summary>
        public int[] ABTestingIds = [];
        public int defaultValue, currentABTestingId;
    }

    const int NoGroup = -1;

    public bool TurnOnRandomABTesting;
    public bool NonEnglishABTesting1or2;
    public int currentABTesting;

    public ABTestingInfo[] ABTestings =
    [
        new() { name = "First steps", ABTestingIds = [1, 2, 3, 4, 5], defaultValue = 5 },
        new() { name = "Adventure button", ABTestingIds = [0, 1], defaultValue = 0 },
    ];

    public static ABTestingManager instance => Instance;

    public int GetCurrentABTestingForCategory(ABCategories category) => GetCurrentABTestingForCategory((int)category);

    public int GetCurrentABTestingForCategory(int categoryId)
    {
        if (categoryId >= 0 && categoryId < ABTestings.Length)
            return ABTestings[categoryId].currentABTestingId;

        Log.Warning("ABTesting CategoryId out of range!");
        return NoGroup;
    }

    /// <summary>
    /// Walks the packed number two digits at a time from the right. For 10311, category 1 matches
    /// the pair 11 and gives 1; category 0 matches at 103 and gives 3.
    /// </summary>
    public static int GetCurrentABTestingFromProfile(int categoryId)
    {
        var number = Main.UserData.profile.ABTestingNumber;
        if (number < 10)
            return NoGroup;

        for (; number > 0; number /= 100)
        {
            if (number / 10 % 10 == categoryId)
                return number % 10;
            // Only the leading 1 and its first pair are left, and the category was not found:
            // asking 105 for category 1 gives group 1, not NoGroup.
            if (number is >= 100 and <= 199)
                return 1;
        }

        return categoryId == 0 ? 0 : NoGroup;
    }

    public static int largeRandom(int max) => Rng.Range(0, max);

    public void createABTestingNumber()
    {
        foreach (var test in ABTestings)
            test.currentABTestingId =
                TurnOnRandomABTesting && !test.DisableRandom ? Rng.Pick(test.ABTestingIds) : test.defaultValue;
        // Runs after the loop because it overrides the group just chosen for the first test,
        // whether or not random groups are turned on.
        if (NonEnglishABTesting1or2 && ABTestings.Length > 0
            && !Localisation.Language.StartsWith("en", StringComparison.OrdinalIgnoreCase))
            ABTestings[0].currentABTestingId = 1 + largeRandom(2);

        // Groups 3 and 1 go from 1 to 103 to 10311. An int has room for four tests; the digits of
        // a fifth would overflow it.
        currentABTesting =
            ABTestings.Index().Aggregate(1, (number, test) => number * 100 + test.Index * 10 + test.Item.currentABTestingId);
    }

    /// <summary>
    /// Takes the groups the server put the player in; a player the server left without any gets this launch's draw.
    /// </summary>
    public void setPlayerABTestingNumber()
    {
        if (Main.UserData.profile.ABTestingNumber != 0)
        {
            // A test for which the number gives NoGroup keeps the group drawn at launch.
            foreach (var (index, test) in ABTestings.Index())
                if (GetCurrentABTestingFromProfile(index) is var group and not NoGroup)
                    test.currentABTestingId = group;
            currentABTesting = Main.UserData.profile.ABTestingNumber;
            return;
        }

        // The profile takes the number at once, without waiting for the server's answer.
        Main.UserData.profile.ABTestingNumber = currentABTesting;
        ApiConnection.UserSetABTesting(currentABTesting, CallBackABTestingSet);
    }

    static void CallBackABTestingSet(object? answer, int errorCode)
    {
        // Success is an answer together with the code -1; any other outcome passes silently.
        if (answer != null && errorCode == -1)
            Log.Info("AB Testing number is set on server.");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        createABTestingNumber();
    }
}
