/*
 * Reads e-mail addresses from forms, finds accounts by address or name, and adds new ones.
 * Addresses are compared exactly, which works because ReadEmail lowers their case first; names are
 * compared by KeyOf, whose result Create stores in NameKey. Create only adds the player to
 * call.Db, so saving is left to the caller's write.
 */
using System.Net.Mail;
using System.Text;
using static System.Globalization.UnicodeCategory;

namespace Tavlox.Server.Accounts;

/// <summary>Finds and creates accounts.</summary>
static class Registry
{
    const int MaxEmailLength = 254;

    public static string ReadEmail(Form form, string field) => form.Line(field, 0, MaxEmailLength).ToLowerInvariant();

    public static string ReadNewEmail(Form form, string field)
    {
        var email = ReadEmail(form, field);
        // The parser also accepts a display name followed by the address in angle brackets. The
        // address it finds then differs from the input, and the comparison refuses that form.
        Refusal.If(!MailAddress.TryCreate(email, out var parsed) || parsed.Address != email, "That is not an e-mail address.");
        return email;
    }

    public static Player? FindByEmail(GameDb db, string email) => db.Players.FirstOrDefault(player => player.Email == email);

    /// <summary>
    /// What names are compared by. Case and invisible characters do not count, so that nobody passes for another with them.
    /// </summary>
    public static string KeyOf(string name) =>
        string.Concat(name.EnumerateRunes().Where(rune => Rune.GetUnicodeCategory(rune) != Format)).Trim().ToLowerInvariant();

    public static bool IsNameTaken(GameDb db, string name)
    {
        // "Bob" and " BOB" share the key "bob", so one blocks the other. A name of nothing but
        // spaces or invisible characters has an empty key and counts as taken.
        var key = KeyOf(name);
        return key == "" || key == KeyOf(Publication.HouseAuthor) || db.Players.Any(player => player.NameKey == key);
    }

    public static Player Create(Call call, string name)
    {
        Refusal.If(IsNameTaken(call.Db, name), "That name is taken.");
        var economy = call.Economy;
        var language = call.Form.Has("Language") ? call.Form.Line("Language", 0, 32) : "";
        return call.Db.Add(new Player
        {
            Id = Guid.NewGuid().ToString("N"),
            Name = name,
            NameKey = KeyOf(name),
            Language = language,
            AbTestingNumber = call.Backend.Options.FirstSteps.NumberFor(language),
            Coins = economy.StarterCoins,
            Gems = economy.StarterGems,
            Season = Calendar.Month(call.Now),
            EditTutorialStep = economy.FirstTutorialStep,
            AdventureTutorialStep = economy.FirstTutorialStep,
            ShopTutorialStep = economy.FirstTutorialStep,
            FastPublishStep = economy.FirstTutorialStep,
        }).Entity;
    }
}
