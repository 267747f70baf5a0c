namespace Tavlox.Testing;

/// <summary>Something that a test needs beyond the .NET SDK, and how to run the test with it.</summary>
/// <param name="Name">Also the value of the test's "Needs" trait, which a filter can pick or leave out.</param>
public sealed record Need(string Name, bool IsMet, string HowToRun)
{
    static bool InCi => Environment.GetEnvironmentVariable("CI") == "true";

    /// <summary>The reason to skip, on a developer's machine, or to fail, in CI; both null when the need is met.</summary>
    public (string? Skip, string? Unmet) Verdict()
    {
        if (IsMet)
            return (null, null);

        var reason = $"Needs {Name}: {HowToRun}";
        return InCi ? (null, $"CI must run this test. {reason}") : (reason, null);
    }
}
