namespace Tavlox.Api;

public sealed partial class UserData
{
    /// <summary>Currencies, rank and progress. A tutorial's step is -1 once it is over.</summary>
    public sealed class Profile
    {
        public int softCurrency, hardCurrency, xp, level;
        public int levelUnlockedCount, levelBoughtCount;
        public int editTutorialStep, playTutorialStep, adventureTutorialStep, fastPublishTutorialStep, shopTutorialStep;

        /// <summary>What the level just finished paid.</summary>
        public int softCurrencyReward;

        public int ABTestingNumber;
        public int rank, honor, honorToNextLevel;
        public int nbSpin, warningChat;
        public bool hasEndSeasonRewards, dailyOfferLocked;
    }
}
