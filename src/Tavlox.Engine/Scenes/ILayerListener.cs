namespace Tavlox.Engine;

/// <summary>A component that depends on its object's physics layer.</summary>
public interface ILayerListener
{
    void OnLayerChanged();
}
