using Tavlox.Level;

namespace Tavlox.Api;

// Playing a published level and reporting how it went. Unless a call says otherwise it gives true or false.
public static partial class ApiConnection
{
    /// <summary>Gives the <see cref="LevelData"/>, or fails with the code 1.</summary>
    /// <param name="iD">The published level.</param>
    /// <param name="userId">The player who shared it, if anybody did.</param>
    /// <param name="callback">The completion.</param>
    public static void LevelPlay(int iD, string? userId, Callback? callback = null) =>
        Get("APILevelScores", "play", SharedLevel(iD, userId)).Send(PlayedLevelReply, callback);

    /// <inheritdoc cref="LevelPlay"/>
    public static void LevelPlayAsGuest(int iD, string? userId, Callback? callback = null) =>
        Get("APILevelScores", "playAsGuest", SharedLevel(iD, userId)).WithoutToken().Send(PlayedLevelReply, callback);

    /// <summary>Gives a <see cref="UserData"/> that holds only the new profile and statistics.</summary>
    public static void LevelSucceed(int iD, int score, float seconds, Callback? callback = null) =>
        Patch("APILevelScores", "levelSucceed", new() { { "IdLevelData", iD }, { "Score", score }, { "Time", seconds } })
            .Send(Reply.From(answer => new UserData
            {
                profile = UserReader.Profile(ResultOf(answer).RequireObject("ApiUserData")),
                statistics = UserReader.Statistics(ResultOf(answer).RequireObject("ApiUserStat")),
            }), callback);

    public static void LevelRate(int iD, int grade, Callback? callback = null) =>
        Patch("APILevelScores", "giveAFunGradeToALevel", new() { { "IdLevelData", iD }, { "FunGrade", grade } })
            .Send(Reply.TrueOrFalse, callback);

    public static void LevelBuyRespawn(int iD, Callback? callback = null) =>
        Patch("APILevelScores", "buyRespawn", LevelId(iD)).Send(Reply.TrueOrFalse, callback);

    /// <summary>Gives a <see cref="RespawnPrice"/>; true when the answer names none, false when the call failed.</summary>
    public static void LevelGetRespawnPriceForLevel(int iD, Callback? callback = null) =>
        Get("APILevelScores", "getRespawnPriceByLevel", LevelId(iD))
            .Send(Reply.From(PriceOrTrue) with { Failure = Reply.TrueOrFalse.Failure }, callback);

    public static void LevelResetNbRespawnForLevel(int iD, Callback? callback = null) =>
        Patch("APILevelScores", "resetNbRespawn", LevelId(iD)).Send(Reply.TrueOrFalse, callback);

    /// <summary>A guest's deaths are not counted: nothing is sent and the callback never runs.</summary>
    public static void LevelDeath(int iD, Callback? callback = null)
    {
        if (!string.IsNullOrEmpty(Token))
            Patch("ApiLevelScores", "death", LevelId(iD)).Send(Reply.TrueOrFalse, callback);
    }

    public static void LevelReport(int iD, int reason, string commentary, Callback? callback = null) =>
        Post("ApiLevelReports", "reportLevelData",
            new() { { "IdLevelData", iD }, { "Reason", reason }, { "Commentary", commentary } })
            .Send(Reply.TrueOrFalse, callback);

    /// <summary>Gives whether the player has played the level, and no result when the call failed.</summary>
    public static void LevelAlreadyPlayed(int iD, Callback? callback = null) =>
        Get("ApiLevelScores", "hasAlreadyPlayThisLevel", LevelId(iD))
            .Send(Reply.From(answer => answer.Bool("hasPlay")), callback);

    /// <summary>Gives true only when the server counted the play: each account has one.</summary>
    public static void IncrementNbFakePlays(int idLevelData, Callback? callback = null) =>
        Patch("ApiLevelDataPublishes", "incrementNbFakePlays", LevelId(idLevelData))
            .Send(Reply.From(answer => answer.Bool("counted")) with { Failure = _ => (false, Reply.Usual) }, callback);

    static object PriceOrTrue(Json answer) =>
        answer["ApiLevelScore"] is { IsObject: true } price
            ? new RespawnPrice(price.Int("quantity"), price.Text("currency"))
            : true;

    static Form SharedLevel(int iD, string? sharerId)
    {
        var fields = LevelId(iD);
        if (!string.IsNullOrEmpty(sharerId))
            fields.Add("IdUserShare", sharerId);
        return fields;
    }
}
