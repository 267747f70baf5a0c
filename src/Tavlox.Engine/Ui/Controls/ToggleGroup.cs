namespace Tavlox.Engine;

/// <summary>Of the toggles on its object's children, one at most is on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>A click on the one that is on turns it off.</summary>
    public bool AllowsNone { get; set; }

    internal void TurnOffAllBut(Toggle kept)
    {
        foreach (var child in SceneObject.Children.ToArray())
        {
            if (child.TryGet(out Toggle? toggle) && toggle != kept)
                toggle.IsOn = false;
        }
    }
}
