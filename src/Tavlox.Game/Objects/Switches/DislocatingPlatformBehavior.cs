namespace Tavlox.Objects;

/// <summary>A platform that builds itself when switched on.</summary>
public sealed class DislocatingPlatformBehavior : DislocatingBehavior
{
    public void BuildPlatform() => Build();
}
