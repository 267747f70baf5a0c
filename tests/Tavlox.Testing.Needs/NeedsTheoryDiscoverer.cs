using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tavlox.Testing;

/// <summary>Finds the cases of a <see cref="NeedsTheoryAttribute"/> theory, or one failure when CI lacks what it needs.</summary>
public sealed class NeedsTheoryDiscoverer(IMessageSink diagnostics) : TheoryDiscoverer(diagnostics)
{
    public override IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo theory)
    {
        SkipNotice.Tell(DiagnosticMessageSink, theory);
        return theory.GetNamedArgument<string?>(nameof(NeedsTheoryAttribute.Unmet)) is { } unmet
            ? [new ExecutionErrorTestCase(DiagnosticMessageSink, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method, unmet)]
            : base.Discover(options, method, theory);
    }
}
