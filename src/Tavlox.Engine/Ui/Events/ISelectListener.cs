namespace Tavlox.Engine;

/// <summary>Told when its object becomes, and stops being, the selected one.</summary>
public interface ISelectListener
{
    void OnSelect();

    void OnDeselect();
}
