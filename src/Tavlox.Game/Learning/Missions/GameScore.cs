using Tavlox.Api;

namespace Tavlox.Learning;

/// <summary>A player's score of a mission or of a community level, as the server sends it.</summary>
public sealed class GameScore
{
    public enum GameType { LESSON, COMMUNITY_GAME }

    public int idGameScore = -1, Family_idFamily = -1, levelData_idlevelData = -1, idLesson = -1;
    public bool isUnlocked;
    public int stars, bestScore;
    public float bestTime = -1;
    public GameType gameType = GameType.LESSON;

    /// <summary>The server keeps a mission's score as it takes the finish, so the game has nothing to store here.</summary>
    public static void CreateOrUpdateGamescore(GameScore gs, int stars)
    {
    }

    /// <summary>Fills the record from the keys of the same names; the kind of game is not sent and stays a lesson.</summary>
    public GameScore loadFromJson(Json node)
    {
        (idLesson, idGameScore, Family_idFamily) = (node.Int("idLesson"), node.Int("idGameScore"), node.Int("Family_idFamily"));
        (levelData_idlevelData, stars, bestScore) = (node.Int("levelData_idlevelData"), node.Int("stars"), node.Int("bestScore"));
        isUnlocked = JsonUtilities.isJsonValueTrue(node["isUnlocked"]);
        bestTime = node.Float("bestTime");
        Log.Info("Get best score");
        return this;
    }
}
