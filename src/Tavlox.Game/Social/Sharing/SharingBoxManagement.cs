namespace Tavlox.Social;

/// <summary>The box of rewards for inviting friends, at rest: no screen holds one, so <see cref="instance"/> is null.</summary>
public sealed class SharingBoxManagement : Component
{
    public static SharingBoxManagement? instance { get => field.OrNull(); private set; }

    public void activateSharingBoxIfNeeded() => SceneObject.Active = Main.UserData.statistics.sharingRewardToGet > 0;

    protected override void OnCreate() => instance = this;
}
