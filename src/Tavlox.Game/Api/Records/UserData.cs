using Tavlox.Level;

namespace Tavlox.Api;

/// <summary>The signed-in player, as the server last described them.</summary>
public sealed partial class UserData
{
    /// <summary>A saved object template, with its program as text.</summary>
    public sealed record ElementPrefab(int iD, string? name, string? content, int iDElementReference);

    const int LocalPlayers = 4;

    public string? token, iD, username, emailUser;

    /// <summary>May use the level-design mode.</summary>
    public bool god;

    /// <summary>0 for an ordinary player.</summary>
    public int userType;

    public bool isJustRegister;

    /// <summary>Whether the three account flags came with this record.</summary>
    public bool AccountInfosJustUpdated;

    public bool hasSteamAccount, hasAndroidAccount, hasTavloxAccount;

    /// <summary>1 while the reward for all of the day's quests waits to be shown.</summary>
    public int dailyQuestsRewardCollected;

    public int spinsUnlocked, numberOfGrovin;
    public int localMultiplayerMaxNumber = LocalPlayers;
    public Profile profile = new();
    public Statistics statistics = new();

    /// <summary>Previews of the player's own levels.</summary>
    public List<LevelData> levelData = [];

    /// <summary>How many of each catalogue id the player owns.</summary>
    public Dictionary<int, int> inventory = [];

    public List<LevelObject.Custom> elementPrefab = [];
    public List<BlocsPrefabs> codePrefab = [];
    public List<PlayerAchievement> playerAchievements = [];
    public List<CustomizationObject> customizationObjects = [];

    /// <summary>What each local player wears.</summary>
    public List<List<CustomizationObject>> equippedCustomizationObjects =
        [.. Enumerable.Range(0, LocalPlayers).Select(_ => new List<CustomizationObject>())];

    public List<int> ambiances = [], enviro = [];

    public bool HAS_UNLIMITED_LEVELS_SLOTS => false;
}
