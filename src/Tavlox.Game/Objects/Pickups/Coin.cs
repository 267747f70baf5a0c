namespace Tavlox.Objects;

/// <summary>Gives points, and stays taken after a respawn.</summary>
public sealed class Coin : Consumable, IReinitializable
{
    public int PointsToAdd = 1;

    public void Enable() => SceneObject.Active = true;

    protected override void Give(CharacterBehavior player)
    {
        if (Settings.state == Settings.State.Play)
            AchievementManager.Instance.IncrementCounter(CONDITIONS.collectCollectibles, 1);

        GameManager.Instance.AddPoints(PointsToAdd);
        ProfilManagement.instance?.AddScore(PointsToAdd);
        FxCreator.Play(Effect, Transform.Position);
    }
}
