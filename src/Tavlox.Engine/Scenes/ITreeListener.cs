namespace Tavlox.Engine;

/// <summary>A component that depends on where its object hangs in the tree. Dormant and inactive ones are told, too.</summary>
public interface ITreeListener
{
    /// <summary>The object or one of its ancestors has a new parent.</summary>
    void OnAncestryChanged() { }

    /// <summary>A child came, went or changed its place.</summary>
    void OnChildrenChanged() { }
}
