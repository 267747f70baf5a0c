namespace Tavlox.Server.Chat;

/// <summary>
/// An operator's warnings and bans, given from the command line while the servers run. A player with as many warnings as
/// <see cref="ChatRoom.BanThreshold"/> may not chat; the servers close their open chats within <see cref="BanWatch.Interval"/>.
/// </summary>
static class ChatModeration
{
    /// <summary>
    /// Adds a warning to the player of that name, or as many as a ban takes, and returns what the operator is told. A
    /// missing database or player is an <see cref="ArgumentException"/>.
    /// </summary>
    public static async Task<string> WarnAsync(string setting, string name, bool ban)
    {
        if (string.IsNullOrWhiteSpace(name))
            throw new ArgumentException("Give the player's name.");
        if (!Database.IsConnectionString(setting) && !File.Exists(setting))
            throw new ArgumentException($"There is no database at {setting}.");

        using var database = Database.Open(setting);
        await database.UpgradeAsync(() => Task.CompletedTask);
        using var lease = await database.WriteAsync();
        var key = Registry.KeyOf(name);
        if (lease.Db.Players.FirstOrDefault(player => player.NameKey == key) is not { } player)
            throw new ArgumentException($"No player is named {name}.");

        player.ChatWarnings = ban ? Math.Max(player.ChatWarnings, ChatRoom.BanThreshold) : player.ChatWarnings + 1;
        await lease.CommitAsync();
        return player.ChatWarnings >= ChatRoom.BanThreshold
            ? $"{player.Name} may not chat any more; their open chats are closed."
            : $"{player.Name} has {player.ChatWarnings} chat warnings of {ChatRoom.BanThreshold}.";
    }
}
