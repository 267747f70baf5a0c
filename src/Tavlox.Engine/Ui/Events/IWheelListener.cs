namespace Tavlox.Engine;

/// <summary>Told of the wheel turning over it, in notches, away from the player being positive.</summary>
public interface IWheelListener
{
    void OnWheel(float notches);
}
