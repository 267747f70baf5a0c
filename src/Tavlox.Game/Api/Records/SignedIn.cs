namespace Tavlox.Api;

/// <summary>The signed-in player's record, which every call reads its token from; an empty record while nobody is.</summary>
public static class SignedIn
{
    public static UserData Player { get; set; } = new();
}
