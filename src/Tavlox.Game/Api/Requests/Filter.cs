namespace Tavlox.Api;

/// <summary>Ready-made values for <see cref="UriFactory.filter"/>.</summary>
public static class Filter
{
    public const string IncludeApiUserData = """{"include":"ApiUserData"}""";
}
