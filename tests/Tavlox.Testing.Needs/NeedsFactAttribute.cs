using Xunit;
using Xunit.Sdk;

namespace Tavlox.Testing;

/// <summary>
/// A test that needs something beyond the .NET SDK. Where that is missing it is skipped, with one line on how to run it;
/// in CI, which has everything, it fails instead. It carries the trait "Needs" with the name of what it needs.
/// </summary>
[XunitTestCaseDiscoverer("Tavlox.Testing.NeedsFactDiscoverer", "Tavlox.Testing.Needs")]
[TraitDiscoverer("Tavlox.Testing.NeedsTraitDiscoverer", "Tavlox.Testing.Needs")]
public abstract class NeedsFactAttribute : FactAttribute, ITraitAttribute
{
    protected NeedsFactAttribute(Need need)
    {
        Needs = need.Name;
        (Skip, Unmet) = need.Verdict();
    }

    public string Needs { get; }

    /// <summary>Why the test fails without running: set only in CI, where nothing may be missing.</summary>
    public string? Unmet { get; }
}
