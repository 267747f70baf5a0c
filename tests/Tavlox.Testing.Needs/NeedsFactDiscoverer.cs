using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tavlox.Testing;

/// <summary>Finds a <see cref="NeedsFactAttribute"/> test, or a failure in its place when CI lacks what it needs.</summary>
public sealed class NeedsFactDiscoverer(IMessageSink diagnostics) : FactDiscoverer(diagnostics)
{
    protected override IXunitTestCase CreateTestCase(ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo fact)
    {
        SkipNotice.Tell(DiagnosticMessageSink, fact);
        return fact.GetNamedArgument<string?>(nameof(NeedsFactAttribute.Unmet)) is { } unmet
            ? new ExecutionErrorTestCase(DiagnosticMessageSink, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method, unmet)
            : base.CreateTestCase(options, method, fact);
    }
}
