using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tavlox.Testing;

/// <summary>Gives a test that needs something the trait "Needs", so that a run can pick those tests or leave them out.</summary>
public sealed class NeedsTraitDiscoverer : ITraitDiscoverer
{
    public IEnumerable<KeyValuePair<string, string>> GetTraits(IAttributeInfo attribute) =>
        [new("Needs", attribute.GetNamedArgument<string>(nameof(NeedsFactAttribute.Needs)))];
}
