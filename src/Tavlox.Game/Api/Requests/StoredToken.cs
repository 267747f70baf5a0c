namespace Tavlox.Api;

/// <summary>The token that signs the player in at the next launch. It lies in the owner-only settings file.</summary>
public static class StoredToken
{
    const string Key = "token";

    public static bool Exists => Prefs.Has(Key);
    public static string Value => Prefs.GetString(Key);

    public static void Keep(string token)
    {
        Prefs.SetString(Key, token);
        Prefs.Save();
    }

    public static void Forget()
    {
        Prefs.Delete(Key);
        Prefs.Save();
    }
}
