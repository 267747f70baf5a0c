using Tavlox.Character;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Objects;

/// <summary>What happens to a player or an object at each edge of the level.</summary>
public sealed class PlayerBounds : Component, ITransformWatcher
{
    public BoundsBehavior Above;
    [Copied] readonly BoundsBehavior Below = BoundsBehavior.Kill;
    public BoundsBehavior Left;
    public BoundsBehavior Right;

    /// <summary>How far above the level it may go before <see cref="Above"/> applies.</summary>
    readonly float ScreenTopKillMargin = 10;

    CharacterBehavior? player;
    IABehaviour? iABehaviour;
    Vector2 half;

    // A walker moves in nearly every frame, and resting only to be woken by its next move costs more than a check: so it
    // stays awake while it moves, and rests in the first frame in which it has not moved and was inside when last checked.
    bool movedSinceCheck, insideAtCheck;

    public enum BoundsBehavior
    {
        Nothing,
        Constrain,
        Kill,
    }

    Vector2 Position => Transform.Position;
    bool IsDead => player is { BehaviorState.IsDead: true } || iABehaviour?.LifeLessThan(1) == true;

    public void ApplyBoundsBehavior(BoundsBehavior behavior, Vector2 constrainedPosition)
    {
        if (behavior == BoundsBehavior.Nothing || IsDead)
            return;

        if (behavior == BoundsBehavior.Kill && player.Exists)
            PlayerManager.Instance.KillPlayer(player.PlayerId, false);
        else if (behavior == BoundsBehavior.Kill)
            iABehaviour?.KillObject();
        Transform.Position = constrainedPosition;
    }

    protected override void OnStart()
    {
        (player, iABehaviour) = (Get<CharacterBehavior>(), Get<IABehaviour>());
        half = GetInChildren<BoxCollider>() is { } box ? box.Size * box.Transform.Scale.XY / 2 : default;
        half = Vector2.Max(half, -half);
        Transform.Watch(this);
    }

    protected override void OnDestroy() => Transform.Unwatch(this);

    // A level's bounds are measured before any of its objects is placed, so only a move can take this one out of them.
    void ITransformWatcher.OnMoved()
    {
        movedSinceCheck = true;
        Wake(FrameHook.Update);
    }

    protected override void OnUpdate()
    {
        var level = LevelMode.Bounds;
        if (LevelObjects.InEditor)
            return;

        // Outside a level there is nothing to keep it in.
        if (level.Size == Vector3.Zero)
        {
            Rest(FrameHook.Update);
            return;
        }

        if (insideAtCheck && !movedSinceCheck)
        {
            Rest(FrameHook.Update);
            return;
        }

        movedSinceCheck = false;
        var (min, max) = (level.Min.XY + half, level.Max.XY - half);
        if (Position.Y > max.Y + ScreenTopKillMargin)
            ApplyBoundsBehavior(Above, Position with { Y = max.Y });
        if (Position.Y < -half.Y)
            ApplyBoundsBehavior(Below, Position with { Y = -half.Y });
        if (Position.X > max.X)
            ApplyBoundsBehavior(Right, Position with { X = max.X });
        if (Position.X < min.X)
            ApplyBoundsBehavior(Left, Position with { X = min.X });

        insideAtCheck = IsInside(min, max);
    }

    bool IsInside(Vector2 min, Vector2 max) =>
        Position.Y <= max.Y + ScreenTopKillMargin && Position.Y >= -half.Y && Position.X <= max.X && Position.X >= min.X;
}
