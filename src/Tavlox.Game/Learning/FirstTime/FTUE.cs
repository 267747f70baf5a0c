namespace Tavlox.Learning;

/// <summary>A first-time flow: it builds its steps on its own object and hands them to the manager in order.</summary>
public abstract class FTUE : Component
{
    public abstract void LoadFTUESteps();
}
