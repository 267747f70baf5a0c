namespace Tavlox.Objects;

/// <summary>Gives points, and stays taken until the level is reset.</summary>
public sealed class Coin : Consumable, IReinitializable
{
    readonly int PointsToAdd = 1;

    public void Enable() => SceneObject.Active = true;

    protected override void Give(CharacterBehavior player)
    {
        if (Settings.state == Settings.State.Play)
        {
            Quest.UpdateDailyQuestsIfNeeded(Quest.GET_X_COINS_IN_LEVELS, Quest.eGameMode.COMMUNITY_LEVEL);
            AchievementManager.Instance.IncrementCounter(CONDITIONS.collectCollectibles, 1);
        }

        GameManager.Instance.AddPoints(PointsToAdd);
        ProfilManagement.instance?.AddScore(PointsToAdd);
        FxCreator.Play(Effect, Transform.Position);
    }
}
