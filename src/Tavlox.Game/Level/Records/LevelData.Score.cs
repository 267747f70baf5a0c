namespace Tavlox.Level;

public sealed partial class LevelData
{
    /// <summary>The signed-in player's result on a level.</summary>
    public sealed class Score
    {
        public int stars;
        public float bestTime;
        public DateTime lastPlayedDate;
        public DateTime lastRewardDate;
        public int possibleReward;
        public int nbVote;
    }
}
