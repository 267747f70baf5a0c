namespace Tavlox.Engine;

/// <summary>The pointer at the moment of an event. Positions are pixels of the screen.</summary>
public readonly record struct PointerEvent(Vector2 Position, PointerButton Button = PointerButton.Left)
{
    /// <summary>How far the pointer moved in this frame.</summary>
    public Vector2 Delta { get; init; }

    public Vector2 PressPosition { get; init; }

    /// <summary>The topmost object under the pointer.</summary>
    public SceneObject? Hit { get; init; }

    /// <summary>The object that is being dragged.</summary>
    public SceneObject? Dragged { get; init; }
}
