namespace Tavlox.Economy;

/// <summary>A control's hook for counting towards the next video; counting is left to the level's end and deaths.</summary>
public sealed class MobileAdsHelper : Component
{
    public void CallAdIncrement() { }
}
