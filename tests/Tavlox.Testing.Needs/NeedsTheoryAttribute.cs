using Xunit;
using Xunit.Sdk;

namespace Tavlox.Testing;

/// <summary>A theory that needs something beyond the .NET SDK, skipped or failed as <see cref="NeedsFactAttribute"/> is.</summary>
[XunitTestCaseDiscoverer("Tavlox.Testing.NeedsTheoryDiscoverer", "Tavlox.Testing.Needs")]
[TraitDiscoverer("Tavlox.Testing.NeedsTraitDiscoverer", "Tavlox.Testing.Needs")]
public abstract class NeedsTheoryAttribute : TheoryAttribute, ITraitAttribute
{
    protected NeedsTheoryAttribute(Need need)
    {
        Needs = need.Name;
        (Skip, Unmet) = need.Verdict();
    }

    public string Needs { get; }

    /// <inheritdoc cref="NeedsFactAttribute.Unmet"/>
    public string? Unmet { get; }
}
