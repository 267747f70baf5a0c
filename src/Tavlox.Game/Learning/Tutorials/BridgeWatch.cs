namespace Tavlox.Learning;

/// <summary>While the adventure tutorial's guide is out, lets it take back its praise of a bridge that an undo has opened.</summary>
sealed class BridgeWatch : Component
{
    protected override void OnUpdate() => TutoAdventureManager.Instance.FollowTheBridge();
}
