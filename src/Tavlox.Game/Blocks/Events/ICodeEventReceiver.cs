namespace Tavlox.Blocks;

/// <summary>A subscriber of <see cref="CodeEventManager"/>.</summary>
public interface ICodeEventReceiver
{
    void OnReceiveEvent(EventCode toProcess);
}
